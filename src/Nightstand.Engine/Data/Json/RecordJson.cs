using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nightstand.Engine;

/// <summary>
/// JSON for plain records: their public fields and those marked <see cref="SavedAttribute"/>, in declared order, the base's first.
/// Safe on any thread.
/// </summary>
public static partial class RecordJson
{
    /// <summary>Never writes null: an unset text is "", an unset array [] and an unset record a new one.</summary>
    public static string ToJson(object record, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = indented, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
            WriteRecord(writer, record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Members that are absent or null keep their initial values; unknown ones are ignored.</summary>
    /// <exception cref="JsonException">The text is malformed or does not fit the record.</exception>
    public static T FromJson<T>(string json) => FromJson<T>(Encoding.UTF8.GetBytes(json));

    /// <inheritdoc cref="FromJson{T}(string)"/>
    public static T FromJson<T>(ReadOnlySpan<byte> utf8) => (T)FromJson(utf8, typeof(T));

    /// <summary>As <see cref="FromJson{T}(ReadOnlySpan{byte})"/>, but the long lists of a large text are read on several threads.</summary>
    public static T FromJson<T>(byte[] utf8) => (T)FromJson(utf8, typeof(T));

    /// <inheritdoc cref="FromJson{T}(string)"/>
    public static object FromJson(ReadOnlySpan<byte> utf8, Type type)
    {
        var record = RecordShape.Of(type).Create();
        Overwrite(utf8, record);
        return record;
    }

    /// <inheritdoc cref="FromJson{T}(byte[])"/>
    public static object FromJson(byte[] utf8, Type type)
    {
        var record = RecordShape.Of(type).Create();
        Overwrite(utf8, utf8, record);
        return record;
    }

    /// <summary>Replaces the fields that the text holds. A text that cannot be read changes none of them.</summary>
    /// <exception cref="JsonException">The text is malformed or does not fit the record.</exception>
    public static void Overwrite(string json, object record) => Overwrite(Encoding.UTF8.GetBytes(json), record);

    /// <inheritdoc cref="Overwrite(string, object)"/>
    public static void Overwrite(ReadOnlySpan<byte> utf8, object record) => Overwrite(utf8, null, record);

    /// <summary>Reads the text, whose lists are read in parallel when <paramref name="whole"/> is given as the same text.</summary>
    private static void Overwrite(ReadOnlySpan<byte> utf8, ReadOnlyMemory<byte>? whole, object record)
    {
        var start = utf8.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        var reader = new Utf8JsonReader(utf8[start..]);
        var shape = RecordShape.Of(record.GetType());
        var draft = RecordShape.Copy(record);
        var outer = EnterParallelText(whole?[start..]);
        try
        {
            reader.Read();
            ReadFields(ref reader, draft, shape);
            reader.Read(); // Throws when anything follows the object.
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException)
        {
            throw new JsonException($"The text does not fit {record.GetType().Name} near byte {reader.TokenStartIndex}.", error);
        }
        finally
        {
            parallelText = outer;
        }
        foreach (var field in shape.Fields)
            field.Info.SetValue(record, field.Info.GetValue(draft));
        (record as IRecordHooks)?.OnAfterDeserialize();
    }
}
