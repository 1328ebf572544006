using Nightstand.Reader.AssetBundles;

namespace Nightstand.Reader.Adv;

partial class Loader
{
    private const int SilentRetries = 10;

    private readonly List<QueueData> queue = [];
    private StepHandle? coQueueLoop;
    private int retryCount;
    private bool bFinishLoopRequest;
    private bool isAbandoned;

    public bool IsDownloading { get; private set; }

    /// <summary>
    /// The reader chose to leave rather than wait for a download, or the server lacks a file of the chapter: nothing more is fetched
    /// in this scene, and the story goes back to the book.
    /// </summary>
    public static bool IsAbandoned => instance?.isAbandoned ?? false;

    /// <summary>Raised once, when the loader gives up.</summary>
    public event Action? Abandoned;

    /// <param name="bCheckVersion">Trust a cached file when the chapter's version is unchanged.</param>
    public static void AddQueue(AssetData asset, bool bCheckVersion) => instance?.Enqueue(new(asset, bCheckVersion));

    /// <summary>Whether this very record is still waiting; an equal one does not count.</summary>
    public static bool IsExistQueue(AssetData asset) => instance?.queue.Exists(item => item.asset == asset) ?? false;

    /// <summary>Stops the queue, and waits for the download that is under way.</summary>
    public Step FinishLoop()
    {
        bFinishLoopRequest = true;
        while (IsDownloading)
            yield return null;
    }

    private void RestartQueue()
    {
        queue.Clear();
        bFinishLoopRequest = false;
        StopStep(coQueueLoop);
        coQueueLoop = StartStep(QueueLoop());
    }

    private Step QueueLoop()
    {
        while (!bFinishLoopRequest)
        {
            yield return null;
            if (queue.Count > 0 && !bFinishLoopRequest)
                yield return Web.IsReachable ? WorkOn(queue[0]) : Tell(AssetBundleError.DownloadFailed);
        }
        bFinishLoopRequest = IsDownloading = false;
    }

    private Step WorkOn(QueueData item)
    {
        IsDownloading = true;
        var error = AssetBundleError.None;
        yield return Download(item, failure => error = failure);
        if (error == AssetBundleError.None)
        {
            queue.Remove(item);
            retryCount = 0;
            IsDownloading = false;
        }
        else if (error == AssetBundleError.NotFound && item.IsAhead)
        {
            // Nobody waits for it yet; the chapter that needs it asks again, and is told then.
            queue.Remove(item);
            (retryCount, IsDownloading) = (0, false);
        }
        else if (error == AssetBundleError.NotFound || ++retryCount > SilentRetries || error == AssetBundleError.FileSaveFailed)
        {
            retryCount = 0;
            yield return Tell(error);
        }
    }

    private void Enqueue(QueueData item)
    {
        if (!isAbandoned)
            queue.Add(item);
    }

    /// <summary>Tells the reader that a download keeps failing, and gives up if they would rather go back to the book.</summary>
    private Step Tell(AssetBundleError error)
    {
        var isLeaving = false;
        yield return Network.NetworkDialog.DownloadFailed(error, () => isLeaving = true);
        if (!isLeaving || isAbandoned)
            yield break;
        isAbandoned = true;
        queue.Clear();
        (retryCount, IsDownloading) = (0, false);
        StopStep(coDownloadLoop);
        Abandoned?.Invoke();
    }

    private Step Download(QueueData item, Action<AssetBundleError> onError)
    {
        var (type, name) = (item.asset.type, item.asset.name);
        var trustsCache = item.bCheckVersion && bSameChapterVersion;
        if (type == AssetData.AssetType.AssetBundle && !IsResources(name) && !(trustsCache && Manager.IsExistFile(name)))
        {
            var download = Manager.DownloadAsset(name);
            yield return download;
            onError(download.Error);
        }
        else if (type == AssetData.AssetType.GeneralImage && !(trustsCache && GeneralImage.Manager.IsExistFile(name)))
        {
            var isFinished = false;
            GeneralImage.Manager.Download(name, _ => isFinished = true, onError);
            yield return Wait.Until(() => isFinished);
        }
    }

    /// <param name="IsAhead">Fetched before any chapter asks for it.</param>
    private sealed record QueueData(AssetData asset, bool bCheckVersion, bool IsAhead = false);
}
