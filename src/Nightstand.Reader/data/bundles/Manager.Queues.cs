namespace Nightstand.Reader.AssetBundles;

partial class Manager
{
    // Two queues, so that what is cached keeps loading while a download runs.
    private static readonly List<BundleRequest> DownloadQueue = [];
    private static readonly List<BundleRequest> LoadQueue = [];

    /// <summary>Brings a bundle and its dependencies into the cache without loading them.</summary>
    public static Operation DownloadAsset(string bundleName) =>
        IsExistManifest ? Begin(operation => Download(operation, bundleName)) : Failed(AssetBundleError.ManifestNotFound);

    /// <summary>
    /// Loads an asset, fetching its bundle first if need be; the bundle then stays loaded under <paramref name="tag"/>.
    /// With <paramref name="builtIn"/>, the bundle's name is a folder of the assets that ship with the app.
    /// </summary>
    public static Operation LoadAsset(string bundleName, string assetName, Type? type = null, string tag = "", bool builtIn = false)
    {
        if (!IsExistManifest)
            return Failed(AssetBundleError.ManifestNotFound);
        return Begin(operation => builtIn
            ? Take(operation, BuiltIn.Assets.LoadAsync($"{bundleName}/{assetName}", type))
            : Load(operation, bundleName, assetName, type, tag));
    }

    protected override void OnStart()
    {
        StartStep(Serve(DownloadQueue));
        StartStep(Serve(LoadQueue));
    }

    private static Operation Failed(AssetBundleError error)
    {
        var operation = new Operation();
        operation.Finish(error);
        return operation;
    }

    private static Step Download(Operation operation, string bundleName)
    {
        var requests = WithAllDependencies(bundleName).Select(name => Find(DownloadQueue, name) ?? Enqueue(DownloadQueue, name)).ToList();
        foreach (var request in requests)
            yield return request;
        operation.Finish(FirstError(requests));
    }

    private static Step Load(Operation operation, string bundleName, string assetName, Type? type, string tag)
    {
        // More than one round only if somebody unloads one of these bundles while another is still on its way.
        AssetBundle? bundle;
        while ((bundle = GetLoadedAssetbundle(bundleName)) is null)
        {
            var missing = GetDependencies(bundleName).Append(bundleName).Where(name => !Loaded.ContainsKey(name));
            var requests = missing.Select(name => RequestLoad(name, tag)).ToList();
            foreach (var request in requests)
                yield return request;
            if (FirstError(requests) is var error and not AssetBundleError.None)
            {
                operation.Finish(error);
                yield break;
            }
        }
        yield return Take(operation, bundle.LoadAsync(assetName, type));
    }

    private static Step Take(Operation operation, AssetRequest asset)
    {
        yield return asset;
        operation.Finish(AssetBundleError.None, asset);
    }

    private static BundleRequest RequestLoad(string name, string tag)
    {
        var queue = IsNeedDownload(name) ? DownloadQueue : LoadQueue;
        var request = Find(queue, name) ?? Enqueue(queue, name);
        request.LoadTag ??= tag;
        return request;
    }

    private static BundleRequest? Find(List<BundleRequest> queue, string name) => queue.Find(request => request.Name == name);

    private static BundleRequest Enqueue(List<BundleRequest> queue, string name)
    {
        queue.Add(new BundleRequest(name));
        return queue[^1];
    }

    private static AssetBundleError FirstError(List<BundleRequest> requests) =>
        requests.Select(request => request.Error).FirstOrDefault(error => error != AssetBundleError.None);

    private static Step Serve(List<BundleRequest> queue)
    {
        while (true)
        {
            while (queue is [var request, ..])
            {
                yield return request.Run();
                if (request is { Bundle: { } bundle, LoadTag: { } tag })
                    Loaded[request.Name] = (tag, bundle);
                queue.RemoveAt(0);
                request.IsDone = true;
            }
            yield return null;
        }
    }
}
