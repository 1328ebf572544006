using System.Text.Json;

namespace Nightstand.Reader.Developer;

partial class Test_AdvDebug
{
    private static readonly JsonSerializerOptions HistoryJson = new() { IncludeFields = true };

    /// <summary>One launched script.</summary>
    public sealed record HistoryData
    {
        public string path = "";
        public string name = "";
        public ExecuteType execType;
    }

    /// <summary>The launched scripts, the latest first; no menu lists them.</summary>
    public sealed class History
    {
        public List<HistoryData> datas = [];

        /// <summary>An empty history when there is none or it does not parse.</summary>
        public static History Parse(string json)
        {
            try
            {
                return JsonSerializer.Deserialize<History>(json, HistoryJson) ?? new();
            }
            catch (JsonException)
            {
                return new();
            }
        }

        /// <summary>Moves an equal entry to the front, or puts the new one there; the history has no limit.</summary>
        public void Add(HistoryData data)
        {
            datas.Remove(data);
            datas.Insert(0, data);
        }

        public string ToJson() => JsonSerializer.Serialize(this, HistoryJson);
    }
}
