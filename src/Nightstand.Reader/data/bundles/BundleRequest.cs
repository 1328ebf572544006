using Nightstand.Reader.Network;

namespace Nightstand.Reader.AssetBundles;

/// <summary>Brings one bundle into the cache unless it is there, and opens it if anybody has asked for that by then.</summary>
internal sealed class BundleRequest(string name) : IWaitable
{
    public string Name => name;

    /// <summary>The tag to load the bundle under; null while it is only to be downloaded.</summary>
    public string? LoadTag { get; set; }

    public bool IsDone { get; set; }

    public AssetBundleError Error { get; private set; }

    public AssetBundle? Bundle { get; private set; }

    public Step Run()
    {
        if (!Manager.Cache.TryGetPath(name, out var path))
        {
            Error = AssetBundleError.DownloadFailed;
            yield break;
        }
        if (Manager.IsCached(name))
        {
            yield return OpenIfWanted(path);
            // A cached file that will not open is as good as missing.
            if (Error == AssetBundleError.None)
                yield break;
        }
        yield return Download(path);
        if (Error == AssetBundleError.None)
            yield return OpenIfWanted(path);
    }

    private Step Download(string path)
    {
        using var file = new FileDownloadHandler(Manager.Cache, path, Manager.GetHash(name), Manager.GetLargestSize(name));
        using var request = WebRequest.Get(ServerConfig.Versioned(Manager.ServerUrl + name), file);
        yield return request.UntilDoneOrStalled();
        Error = request.IsSuccess ? file.Error : DownloadFailure.Of(request);
    }

    private Step OpenIfWanted(string path)
    {
        if (LoadTag is null)
            yield break;
        var opening = AssetBundle.OpenAsync(path, Manager.GetHash(name));
        yield return opening;
        Bundle = opening.Result;
        Error = Bundle is null ? AssetBundleError.LoadFailed : AssetBundleError.None;
    }
}
