namespace Nightstand.Reader.AssetBundles;

/// <summary>A download or a load that a step waits for by yielding it.</summary>
public sealed class Operation : IWaitable
{
    private AssetRequest? asset;

    public bool IsDone { get; private set; }

    public AssetBundleError Error { get; private set; }

    /// <summary>Null after an error, and when the bundle has no such asset of this type.</summary>
    public T? GetAsset<T>() where T : class => asset?.Get<T>();

    internal void Finish(AssetBundleError error, AssetRequest? loaded = null) => (IsDone, Error, asset) = (true, error, loaded);
}

/// <summary>Why downloadable content could not be had.</summary>
public enum AssetBundleError
{
    None = 0,
    DownloadFailed = 1,
    LoadFailed = 2,
    ManifestNotFound = 3,
    FileSaveFailed = 4,
    UnknownError = 5,
}
