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
        // A large library's home model is megabytes, so the reply is put together once, in place.
        List<byte[]> written = [];
        foreach (var record in records)
        {
            if ((record as byte[] ?? Serialize(record)) is { Length: > 2 } members)
                written.Add(members);
        }

        // Each record's members are followed by a comma, and the last comma makes way for the closing brace.
        var reply = new byte[Math.Max(2, 1 + written.Sum(members => members.Length - 1))];
        var end = 1;
        foreach (var members in written)
        {
            members.AsSpan(1..^1).CopyTo(reply.AsSpan(end));
            end += members.Length - 2;
            reply[end++] = (byte)',';
        }
        (reply[0], reply[^1]) = ((byte)'{', (byte)'}');
        return reply;
    }

    /// <summary>A record written ahead, such as on another thread, to stand in a larger one as if written there.</summary>
    public static object Written(object record) => new WrittenRecord(Serialize(record));

    // Apart from the shared pool of buffers, which would keep one of the largest reply's size, such as one with a player's saves, for
    // each thread that wrote one.
    private static byte[] Serialize(object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
            JsonSerializer.Serialize(writer, record, Json);
        return buffer.WrittenSpan.ToArray();
    }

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
