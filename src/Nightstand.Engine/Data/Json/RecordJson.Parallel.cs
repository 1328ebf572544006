using System.Text.Json;

namespace Nightstand.Engine;

// A catalogue of a thousand books is tens of megabytes of JSON, nearly all of it in a few long lists near the top. Their items are
// found by skipping over them, which is quick, and read on workers a batch at a time while the skipping goes on.
partial class RecordJson
{
    private const int ParallelTextBytes = 1 << 20;
    private const int MaxParallelDepth = 2;
    private const int BatchItems = 256;
    private const int BatchBytes = 256 << 10;

    /// <summary>The whole text being read on this thread, when it is large enough to have its lists read in parallel.</summary>
    [ThreadStatic]
    private static ReadOnlyMemory<byte>? parallelText;

    private static bool CanReadInParallel(ref Utf8JsonReader reader, RecordShape shape) => parallelText is not null
        && shape.Type.IsArray && shape.Element.Kind == RecordKind.Record && reader.CurrentDepth <= MaxParallelDepth;

    /// <summary>Makes <paramref name="text"/> the text whose lists are read in parallel when it is large; returns the one before.</summary>
    private static ReadOnlyMemory<byte>? EnterParallelText(ReadOnlyMemory<byte>? text)
    {
        var outer = parallelText;
        parallelText = text is { Length: >= ParallelTextBytes } ? text : null;
        return outer;
    }

    private static Array ReadSequenceInParallel(ref Utf8JsonReader reader, RecordShape shape)
    {
        var text = parallelText!.Value;
        List<Task<object[]>> batches = [];
        List<Range> batch = [];
        var batchStart = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            var end = (int)reader.BytesConsumed;
            if (batch.Count == 0)
                batchStart = start;
            batch.Add(start..end);
            if (batch.Count >= BatchItems || end - batchStart >= BatchBytes)
            {
                var ranges = batch;
                batches.Add(Background.Share(() => ReadBatch(text, ranges, shape.Element)));
                batch = [];
            }
        }

        // The last batch is read here while the workers finish theirs.
        var last = ReadBatch(text, batch, shape.Element);
        var items = batches.Select(task => task.GetAwaiter().GetResult()).Append(last).ToList();
        var array = Array.CreateInstanceFromArrayType(shape.Type, items.Sum(read => read.Length));
        var index = 0;
        foreach (var read in items)
        {
            Array.Copy(read, 0, array, index, read.Length);
            index += read.Length;
        }
        return array;
    }

    private static object[] ReadBatch(ReadOnlyMemory<byte> text, List<Range> ranges, RecordShape shape)
    {
        // A batch can run inline on the thread that waits for it, whose offsets are not the batch's.
        var items = new object[ranges.Count];
        var outer = EnterParallelText(null);
        try
        {
            for (var i = 0; i < items.Length; i++)
            {
                var reader = new Utf8JsonReader(text.Span[ranges[i]]);
                reader.Read();
                items[i] = ReadItem(ref reader, shape);
            }
        }
        finally
        {
            parallelText = outer;
        }
        return items;
    }
}
