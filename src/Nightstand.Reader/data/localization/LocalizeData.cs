namespace Nightstand.Reader;

/// <summary>A table of texts: a row for each key, a column for each language.</summary>
public sealed class LocalizeData : IRecordHooks
{
    private const string FallbackLanguage = nameof(Network.LanguageId.English);

    [Saved] private List<string> keys = [];
    [Saved] private List<string> _dicKeys = [];
    [Saved] private List<LangData> _dicValues = [];
    private Dictionary<string, LangData> values = [];
    private Dictionary<string, int> rows = [];

    public bool Contains(string key) => rows.ContainsKey(key);

    public string Get(string key) => Get(key, UserData.Language.ToString());

    /// <summary>A text that has not been translated is taken from the first language that has it.</summary>
    public string Get(string key, string language)
    {
        var column = values.GetValueOrDefault(language) ?? values.GetValueOrDefault(FallbackLanguage);
        if (!rows.TryGetValue(key, out var row) || column is null || row >= column.data.Count)
            return "";
        var candidates = values.Values.Prepend(column).Select(texts => texts.data.ElementAtOrDefault(row));
        return candidates.FirstOrDefault(text => text?.Length > 0) ?? "";
    }

    public void OnBeforeSerialize() => Json.Utility.DictionaryToList(values, out _dicKeys, out _dicValues);

    public void OnAfterDeserialize()
    {
        values = Json.Utility.ListToDictionary(_dicKeys, _dicValues);
        (_dicKeys, _dicValues) = ([], []);
        rows = keys.Index().DistinctBy(row => row.Item).ToDictionary(row => row.Item, row => row.Index);
    }

    /// <summary>One language's column.</summary>
    public sealed class LangData
    {
        public List<string> data = [];
    }
}
