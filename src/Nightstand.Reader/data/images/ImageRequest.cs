/*
 * Gets one picture for the queue in Manager, from the enciphered copy on disk or from the server,
 * and tells everyone who asked for it. Callers are added through Join, before or during the work;
 * Manager.Serve then runs Fetch and, once the request has left the queue, Notify. Fetch and its
 * steps leave their outcome in Picture and error. When the picture is already in memory, Fetch is
 * skipped and Notify hands out the cached one.
 */
using Nightstand.Formats;
using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network;
using static Nightstand.Reader.GeneralImage.Manager;

namespace Nightstand.Reader.GeneralImage;

/// <summary>One picture on its way from disk or from the network, and everybody who is waiting for it.</summary>
internal sealed class ImageRequest(string relativePath, LoadType type, string tag)
{
    private static readonly string TextKey = BuildSettings.Get("keys.imageCache");

    private readonly List<Action<Picture?>> finishCallbacks = [];
    private readonly List<Action<AssetBundleError>> errorCallbacks = [];
    private AssetBundleError error;

    public string Path => relativePath;

    public string Tag => tag;

    public Picture? Picture { get; private set; }

    private string Url
    {
        get
        {
            // Each segment is escaped on its own so that the slashes survive: "a b/c" becomes
            // "a+b/c.png".
            var escaped = string.Join('/', relativePath.Split('/').Select(System.Net.WebUtility.UrlEncode));
            return ServerConfig.Versioned(ServerUrl + escaped + (relativePath.Contains('.') ? "" : ".png"));
        }
    }

    /// <summary>Callers who want different things of one picture are all served by loading or downloading it.</summary>
    public void Join(LoadType wanted, Action<Picture?>? onFinish, Action<AssetBundleError>? onError)
    {
        if (wanted != type)
            type = LoadType.LoadOrDownload;
        if (onFinish is not null)
            finishCallbacks.Add(onFinish);
        if (onError is not null)
            errorCallbacks.Add(onError);
    }

    // The type is read afresh after every wait, since somebody may have joined meanwhile.
    public Step Fetch()
    {
        if (!Cache.TryGetPath(relativePath, out var file))
        {
            // An empty path ends with neither picture nor error, so only the finish callbacks run.
            error = string.IsNullOrEmpty(relativePath) ? AssetBundleError.None : AssetBundleError.DownloadFailed;
            yield break;
        }
        var isCurrent = !IsNeedDownload(relativePath, ServerConfig.Version);
        if (isCurrent && type == LoadType.DownloadOnly)
            yield break;
        // LoadOnly accepts an outdated copy, whereas LoadOrDownload goes on to fetch the new
        // version.
        if (isCurrent || type == LoadType.LoadOnly)
            yield return Decode(() => ReadCopy(file));
        // A current copy that could not be deciphered or decoded leaves Picture null, and is
        // downloaded again here.
        if (Picture is null && type != LoadType.LoadOnly)
            yield return DownloadTo(file);
    }

    public void Notify(Picture? picture)
    {
        if (error != AssetBundleError.None)
            errorCallbacks.ForEach(onError => Callback.Guard(() => onError(error)));
        finishCallbacks.ForEach(onFinish => Callback.Guard(() => onFinish(picture)));
    }

    private static Picture? ReadCopy(string file)
    {
        Picture? picture = null;
        EncipheredRecord.TryRead(TextKey, SaveFiles.Read(file), bytes => picture = Engine.Picture.Decode(bytes));
        return picture;
    }

    private Step Decode(Func<Picture?> decode)
    {
        var decoding = Background.Run(decode);
        yield return decoding;
        Picture = decoding.Result;
    }

    private Step DownloadTo(string file)
    {
        // Taken before the wait, so that the copy is filed under the version current when the
        // download began.
        var version = ServerConfig.Version;
        using var request = WebRequest.GetPicture(Url);
        yield return request.UntilDoneOrStalled();
        if (request is not { IsSuccess: true, Bytes: { } bytes, Picture: { } picture })
        {
            error = DownloadFailure.Of(request);
            yield break;
        }

        var writing = Background.Run(() =>
            Cache.TryReplace(file, version, () => AtomicFile.Write(file, Crypt.TripleDES.Encrypt(TextKey, bytes))));
        yield return writing;
        if (!writing.Result)
            error = AssetBundleError.FileSaveFailed;
        // With DownloadOnly nobody takes the decoded picture, so it is freed here. Otherwise it is
        // handed over even if saving failed.
        if (type == LoadType.DownloadOnly)
            picture.Dispose();
        else
            Picture = picture;
    }
}
