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

    /// <summary>The server says that it has no such file, so trying again will not bring it.</summary>
    NotFound = 6,
}

internal static class DownloadFailure
{
    private const int NotFoundStatus = 404;

    /// <summary>Why a download came to nothing: the server lacks the file, or else the line let it down.</summary>
    public static AssetBundleError Of(WebRequest request) =>
        request.StatusCode == NotFoundStatus ? AssetBundleError.NotFound : AssetBundleError.DownloadFailed;
}
