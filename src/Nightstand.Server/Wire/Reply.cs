using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nightstand.Server.Wire;

/// <summary>Writes replies, which the calls build as anonymous records under the wire's own member names.</summary>
internal static class Reply
{
    public static readonly object Empty = new();

    private static readonly JsonSerializerOptions Json = new() { Converters = { new FlagConverter() } };

    /// <summary>One JSON object with the members of all the given records.</summary>
    public static byte[] Write(params ReadOnlySpan<object> records)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var record in records)
            {
                using var document = JsonSerializer.SerializeToDocument(record, Json);
                foreach (var member in document.RootElement.EnumerateObject())
                    member.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A record with the members of one that is already written, and those of another.</summary>
    public static object Join(byte[] written, object record) => JsonElement.Parse(Write(JsonElement.Parse(written), record));

    /// <summary>A time in the app's format; "never" is the empty text.</summary>
    public static string Time(DateTimeOffset? time) => time?.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture) ?? "";

    /// <summary>Flags travel as 0 and 1.</summary>
    private sealed class FlagConverter : JsonConverter<bool>
    {
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value ? 1 : 0);
    }
}
