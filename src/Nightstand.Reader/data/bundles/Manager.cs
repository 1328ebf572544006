using System.Text.RegularExpressions;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.AssetBundles;

/// <summary>The one entry to downloadable content: the manifest, the cache on disk and the bundles that are loaded.</summary>
public sealed partial class Manager : BehaviourSingleton<Manager>
{
    private static readonly Dictionary<string, (string Tag, AssetBundle Bundle)> Loaded = [];
    private static AssetBundleManifest? manifest;

    public static string AssetSavePath => Cache.Root;

    public static string ServerUrl => $"{ServerConfig.AssetUrl}{Utility.GetPlatformName()}/";

    public static bool IsExistManifest => manifest is not null;

    internal static CacheFolder Cache { get; } = new("assetbundle", ".hash");

    public static Operation DownloadManifest() => Begin(FetchManifest);

    public static void SetManifest(AssetBundleManifest? replacement) => manifest = replacement;

    public static bool IsListed(string bundleName) => GetHash(bundleName) is not null;

    /// <summary>The listed bundles in whose names the regular expression matches.</summary>
    public static string[] GetAssetNames(string pattern) =>
        [.. manifest?.GetAllAssetBundles().Where(name => Regex.IsMatch(name, pattern)) ?? []];

    public static bool IsExistFile(string bundleName) => Cache.Contains(bundleName);

    public static bool IsNeedDownload(string bundleName) => IsExistManifest && !WithAllDependencies(bundleName).All(IsCached);

    /// <summary>Null unless the bundle and everything it depends on are loaded.</summary>
    public static AssetBundle? GetLoadedAssetbundle(string bundleName) =>
        GetDependencies(bundleName).All(Loaded.ContainsKey) ? Loaded.GetValueOrDefault(bundleName).Bundle : null;

    /// <summary>Assets that have been taken from the bundle stay usable.</summary>
    public static void UnloadAsset(string bundleName)
    {
        if (Loaded.Remove(bundleName, out var entry))
            entry.Bundle.Unload();
    }

    public static void UnloadAssetByTag(string tag)
    {
        foreach (var name in Loaded.Keys.Where(name => Loaded[name].Tag == tag).ToList())
            UnloadAsset(name);
    }

    public static void UnloadAssetAll()
    {
        foreach (var name in Loaded.Keys.ToList())
            UnloadAsset(name);
    }

    /// <summary>Empties the cache on disk, but for the bundles in whose names one of the regular expressions matches.</summary>
    public static Step DeleteCache(params string[] excludes) => Cache.Delete(keep: name => excludes.Any(kept => Regex.IsMatch(name, kept)));

    internal static string? GetHash(string bundleName) => manifest?.GetAssetBundleHash(bundleName);

    /// <summary>
    /// The most that a download of the bundle may write: what the manifest declares, and never more than a body held in memory, since a
    /// bundle is read whole when it opens.
    /// </summary>
    internal static long GetLargestSize(string bundleName) =>
        manifest?.GetAssetBundleSize(bundleName) is > 0 and < WebRequest.MaxBufferedBytes and var declared
            ? declared
            : WebRequest.MaxBufferedBytes;

    internal static bool IsCached(string bundleName) =>
        GetHash(bundleName)?.Equals(Cache.GetStamp(bundleName), StringComparison.OrdinalIgnoreCase) ?? false;

    private static string[] GetDependencies(string bundleName) => manifest?.GetAllDependencies(bundleName) ?? [];

    /// <summary>Each bundle once and after those it depends on, even if the manifest has a cycle.</summary>
    private static IEnumerable<string> WithAllDependencies(string bundleName)
    {
        var seen = new HashSet<string>();
        return Walk(bundleName);

        IEnumerable<string> Walk(string name) => seen.Add(name) ? GetDependencies(name).SelectMany(Walk).Append(name) : [];
    }

    private static Operation Begin(Func<Operation, Step> work)
    {
        var operation = new Operation();
        StartStepByInstance(work(operation));
        return operation;
    }

    private static Step FetchManifest(Operation operation)
    {
        using var request = WebRequest.Get(ServerConfig.Versioned($"{ServerUrl}{Utility.GetPlatformName()}_manifest"));
        yield return request.UntilDoneOrStalled();
        if (request is not { IsSuccess: true, Bytes: { } bytes })
        {
            operation.Finish(AssetBundleError.DownloadFailed);
            yield break;
        }
        SetManifest(AssetBundleManifest.Load(bytes));
        operation.Finish(IsExistManifest ? AssetBundleError.None : AssetBundleError.ManifestNotFound);
    }
}
