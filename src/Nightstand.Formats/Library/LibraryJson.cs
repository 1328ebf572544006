using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Nightstand.Formats.Library;

/// <summary>
/// The library's JSON, worked out at build time. A large library is most of what the server does before it can listen, so each series
/// is read on a worker of its own while the rest of the text is still being read.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(StoryLibrary))]
[JsonSerializable(typeof(LibraryHead))]
internal sealed partial class LibraryJson : JsonSerializerContext
{
    private static JsonTypeInfo<StoryLibrary>? outline;

    public static StoryLibrary Read(ReadOnlyMemory<byte> json)
    {
        var series = new List<Task<Series>>();
        SeriesReader.Begin(json, series);
        try
        {
            var library = JsonSerializer.Deserialize(json.Span, outline ??= OutlineOf(Default.Options))
                ?? throw new JsonException("The library is empty.");

            // Waiting on each in turn runs one that no worker has begun on this thread, and throws the first failure as it is.
            library.Series = [.. series.Select(task => task.GetAwaiter().GetResult())];
            return library;
        }
        finally
        {
            SeriesReader.End();
        }
    }

    private static JsonTypeInfo<StoryLibrary> OutlineOf(JsonSerializerOptions options)
    {
        var outline = new JsonSerializerOptions(options);
        outline.Converters.Add(new SeriesReader());
        return (JsonTypeInfo<StoryLibrary>)outline.GetTypeInfo(typeof(StoryLibrary));
    }

    /// <summary>Hands each series to a worker, and leaves the list empty for the caller to fill.</summary>
    private sealed class SeriesReader : JsonConverter<List<Series>>
    {
        [ThreadStatic]
        private static (ReadOnlyMemory<byte> Json, List<Task<Series>> Series)? reading;

        public static void Begin(ReadOnlyMemory<byte> json, List<Task<Series>> series) => reading = (json, series);

        public static void End() => reading = null;

        public override List<Series> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var (json, series) = reading ?? throw new InvalidOperationException("The series can only be read with the library.");
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException($"Found {reader.TokenType} in place of the series.");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                var text = json[start..(int)reader.BytesConsumed];
                series.Add(Task.Run(() => JsonSerializer.Deserialize(text.Span, Default.Series)!));
            }
            return [];
        }

        public override void Write(Utf8JsonWriter writer, List<Series> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, Default.ListSeries);
    }
}

/// <summary>What of the library a server can answer with before the rest is read.</summary>
internal sealed record LibraryHead
{
    public string Version { get; set; } = StoryLibrary.UnknownVersion;
    public Dictionary<UrlType, string> Urls { get; set; } = [];
}
