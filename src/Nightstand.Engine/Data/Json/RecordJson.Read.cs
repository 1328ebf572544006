/*
 * Fills records from JSON by reflection. ReadFields matches an object's members to fields and
 * gives each value to ReadValue, which goes by the shape's kind and comes back to ReadFields for a
 * nested record, or through ReadSequence and ReadItem for a list. The reader is passed by
 * reference: each method starts with it on a value's first token and leaves it on the last, so
 * that the caller's next Read moves on.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Nightstand.Engine;

partial class RecordJson
{
    /// <summary>
    /// Counts capacity, so a buffer that one long list stretched past 4096 items is let go.
    /// </summary>
    private const int MaxSpareBufferItems = 1 << 12;

    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>
    /// A stack for each thread needs no lock. It can hold several buffers, because an array inside
    /// an array takes its own while the outer one is still filling.
    /// </summary>
    [ThreadStatic]
    private static Stack<List<object>>? spareBuffers;

    private static void ReadFields(ref Utf8JsonReader reader, object record, RecordShape shape)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = FindField(ref reader, shape.Fields, ref next);
            reader.Read();
            if (field is null || reader.TokenType == JsonTokenType.Null)
                reader.Skip();
            else
            {
                // A nested record starts from the one already there, so members that its text
                // leaves out keep their values; other kinds are replaced whole.
                var current = field.Shape.Kind == RecordKind.Record ? field.Info.GetValue(record) : null;
                field.Info.SetValue(record, ReadValue(ref reader, field.Shape, current));
            }
        }
    }

    // Members mostly come in the declared order, so the search begins after the last one found.
    private static RecordField? FindField(ref Utf8JsonReader reader, RecordField[] fields, ref int next)
    {
        // A name that fits nothing goes round the whole circle and leaves next where it was. With
        // fields a, b and c and next at 1, the name c is found on the second try and next wraps to
        // 0.
        for (var tried = 0; tried < fields.Length; tried++)
        {
            var field = fields[next];
            next = (next + 1) % fields.Length;
            if (reader.ValueTextEquals(field.Name))
                return field;
        }
        return null;
    }

    private static object ReadValue(ref Utf8JsonReader reader, RecordShape shape, object? current)
    {
        switch (shape.Kind)
        {
            case RecordKind.Text:
                return ReadText(ref reader);
            case RecordKind.Flag:
                return ReadWhole(ref reader) != 0 ? True : False;
            case RecordKind.Whole when shape.Type.IsEnum:
                return Enum.ToObject(shape.Type, ReadWhole(ref reader));
            case RecordKind.Whole:
                return shape.BoxWhole(ReadWhole(ref reader));
            case RecordKind.Real:
                return Convert.ChangeType(ReadReal(ref reader), shape.Type, CultureInfo.InvariantCulture);
            case RecordKind.Sequence:
                return ReadSequence(ref reader, shape);
            default:
                // Overwrite's draft is a shallow copy that still shares nested records with the
                // caller's, so filling this one in place would change them even when the text
                // later fails.
                var record = current is null ? shape.Create() : RecordShape.Copy(current);
                ReadFields(ref reader, record, RecordShape.Of(record.GetType()));
                (record as IRecordHooks)?.OnAfterDeserialize();
                return record;
        }
    }

    private static IList ReadSequence(ref Utf8JsonReader reader, RecordShape shape)
    {
        Expect(ref reader, JsonTokenType.StartArray);
        if (!shape.Type.IsArray)
        {
            var list = (IList)shape.Create();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                list.Add(ReadItem(ref reader, shape.Element));
            return list;
        }

        if (CanReadInParallel(ref reader, shape))
            return ReadSequenceInParallel(ref reader, shape);

        // Arrays are gathered in a buffer that is used again, since a large reply holds hundreds of thousands of them.
        var items = TakeBuffer();
        try
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                items.Add(ReadItem(ref reader, shape.Element));
            if (items.Count == 0)
                return (IList)shape.Create();
            var array = Array.CreateInstanceFromArrayType(shape.Type, items.Count);
            ((ICollection)items).CopyTo(array, 0);
            return array;
        }
        finally
        {
            GiveBack(items);
        }
    }

    /// <summary>
    /// A null item cannot be dropped without moving the rest, so it becomes an empty value: [1,
    /// null, 3] read as int[] gives 1, 0, 3.
    /// </summary>
    private static object ReadItem(ref Utf8JsonReader reader, RecordShape shape) =>
        reader.TokenType == JsonTokenType.Null ? shape.Create() : ReadValue(ref reader, shape, null);

    private static List<object> TakeBuffer() => spareBuffers is { Count: > 0 } spare ? spare.Pop() : [];

    private static void GiveBack(List<object> buffer)
    {
        // TakeBuffer relies on getting an empty list, and a spare one must not keep its old items
        // alive.
        buffer.Clear();
        if (buffer.Capacity <= MaxSpareBufferItems)
            (spareBuffers ??= new()).Push(buffer);
    }

    // Servers are loose about quoting numbers, so one kind of plain value is taken for another.
    private static string ReadText(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number ? Encoding.UTF8.GetString(reader.ValueSpan) : reader.GetString()!;

    /// <summary>
    /// 12.0, "12" and true miss the quick path and go through ReadReal. The cast drops a fraction,
    /// so 2.9 gives 2, and throws OverflowException beyond the range of long.
    /// </summary>
    private static long ReadWhole(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var whole) ? whole : checked((long)ReadReal(ref reader));

    private static double ReadReal(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => 1,
        JsonTokenType.False => 0,
        JsonTokenType.String => double.Parse(reader.GetString()!, CultureInfo.InvariantCulture),
        _ => reader.GetDouble(),
    };

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
            throw new FormatException($"Found {reader.TokenType} in place of {token}.");
    }
}
