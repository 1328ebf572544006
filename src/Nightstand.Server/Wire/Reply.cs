using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nightstand.Server.Wire;

/// <summary>Writes replies, which the calls build as anonymous records under the wire's own member names.</summary>
internal static class Reply
{
    public static readonly object Empty = new();

    private static readonly JsonSerializerOptions Json = new() { Converters = { new FlagConverter(), new WrittenConverter() } };

    /// <summary>One JSON object with the members of all the given records. Bytes stand for a record that is already written.</summary>
    public static byte[] Write(params ReadOnlySpan<object> records)
    {
        var buffer = new ArrayBufferWriter<byte>();
        foreach (var record in records)
        {
            var members = (record as byte[] ?? JsonSerializer.SerializeToUtf8Bytes(record, Json)).AsSpan(1..^1);
            if (!members.IsEmpty && buffer.WrittenCount > 0)
                buffer.Write(","u8);
            buffer.Write(members);
        }
        return [(byte)'{', .. buffer.WrittenSpan, (byte)'}'];
    }

    /// <summary>A record written ahead, such as on another thread, to stand in a larger one as if written there.</summary>
    public static object Written(object record) => new WrittenRecord(JsonSerializer.SerializeToUtf8Bytes(record, Json));

    /// <summary>A time in the app's format; "never" is the empty text.</summary>
    public static string Time(DateTimeOffset? time) => time?.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture) ?? "";

    private sealed record WrittenRecord(byte[] Json);

    private sealed class WrittenConverter : JsonConverter<WrittenRecord>
    {
        public override WrittenRecord Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, WrittenRecord value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Json, skipInputValidation: true);
    }

    /// <summary>Flags travel as 0 and 1.</summary>
    private sealed class FlagConverter : JsonConverter<bool>
    {
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value ? 1 : 0);
    }
}
