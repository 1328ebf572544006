using Nightstand.Reader.AssetBundles;

namespace Nightstand.Reader;

/// <summary>Answers every request for a text, from the tables that are loaded.</summary>
public sealed class LocalizeManager : BehaviourSingleton<LocalizeManager>
{
    public const string UiTable = "ui";

    private static readonly Dictionary<string, LocalizeData> datas = [];

    public static string GetUi(string key) => Get(UiTable, key);

    /// <summary>In the player's language unless another is named; empty when there is no such text.</summary>
    public static string Get(string table, string key, string? language = null)
    {
        if (!datas.TryGetValue(table, out var texts))
            return "";
        if (table == UiTable && !texts.Contains(key))
            Log.ReportDefect($"The \"{table}\" table has no text for {key}.");
        return language is null ? texts.Get(key) : texts.Get(key, language);
    }

    /// <summary>For texts that some entries lack on purpose: empty then, with no defect reported.</summary>
    public static string GetUiIfAny(string key) =>
        datas.TryGetValue(UiTable, out var texts) && texts.Contains(key) ? texts.Get(key) : "";

    public static bool IsLoaded(string table) => datas.ContainsKey(table);

    /// <summary>Loads a table from its bundle unless it is held. Calls back, and ends, whether or not that worked.</summary>
    public static StepHandle Load(string table, Action? onFinish = null) => StartStepByInstance(LoadFromBundle(table, onFinish));

    /// <summary>Takes the "ui" table that ships with the app, for the time before bundles can be had.</summary>
    public static void LoadFromResources() => Store(UiTable, BuiltIn.Assets.Load<LocalizeData>("Common/ui"));

    public static void Unload(string table) => datas.Remove(table);

    private static Step LoadFromBundle(string table, Action? onFinish)
    {
        if (!IsLoaded(table))
        {
            var bundleName = Utility.GetLocalizeAssetBundleName(table);
            var loading = Manager.LoadAsset(bundleName, table, typeof(LocalizeData));
            yield return loading;
            Store(table, loading.GetAsset<LocalizeData>());
            Manager.UnloadAsset(bundleName);
        }
        onFinish?.Invoke();
    }

    private static void Store(string table, LocalizeData? texts)
    {
        if (texts is not null)
            datas[table] = texts;
    }
}
