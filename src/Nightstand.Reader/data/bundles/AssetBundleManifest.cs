using Nightstand.Formats;

namespace Nightstand.Reader.AssetBundles;

/// <summary>The content server's list of bundles, with the hash and the dependencies of each.</summary>
public sealed class AssetBundleManifest : IRecordHooks
{
    [Saved] private List<string> keys = [];
    [Saved] private List<Data> values = [];
    private Dictionary<string, Data> allAsets = [];

    /// <summary>Null when the bytes are no manifest.</summary>
    public static AssetBundleManifest? Load(byte[] bytes) =>
        EncipheredRecord.Read<AssetBundleManifest>(BuildSettings.Get("keys.manifest"), bytes);

    public IEnumerable<string> GetAllAssetBundles() => allAsets.Keys;

    public string[] GetAllDependencies(string bundleName) => allAsets.GetValueOrDefault(bundleName)?.dependencies ?? [];

    /// <summary>The MD5 digest of the bundle's file; null for a bundle that is not listed.</summary>
    public string? GetAssetBundleHash(string bundleName) => allAsets.GetValueOrDefault(bundleName)?.hash;

    /// <summary>The length of the bundle's file; 0 or less when it is not declared.</summary>
    public int GetAssetBundleSize(string bundleName) => allAsets.GetValueOrDefault(bundleName)?.fileSize ?? 0;

    public void OnBeforeSerialize() => Json.Utility.DictionaryToList(allAsets, out keys, out values);

    public void OnAfterDeserialize()
    {
        allAsets = Json.Utility.ListToDictionary(keys, values);
        (keys, values) = ([], []);
    }

    public sealed class Data
    {
        public string assetbundleName = "";
        public string hash = "";
        public int fileSize;
        public string[] dependencies = [];
    }
}
