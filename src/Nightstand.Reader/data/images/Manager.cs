using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.GeneralImage;

/// <summary>Serves the content server's pictures, one request at a time, from memory, from disk or from the network.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    private static readonly List<ImageRequest> Queue = [];
    private static readonly Dictionary<string, (string Tag, Picture Picture)> InMemory = [];
    private static ImageRequest? inProgress;

    /// <summary>How far a request may go for its picture, and whether it wants it decoded.</summary>
    public enum LoadType
    {
        LoadOrDownload,
        LoadOnly,
        DownloadOnly,
    }

    public static string ServerUrl => ServerConfig.AssetUrl + "General_img/client/";

    public static string SavePath => Cache.Root;

    internal static CacheFolder Cache { get; } = new("general_image", ".v");

    /// <summary>
    /// Calls <paramref name="onFinish"/> once, with null if there is no picture, unless the queue is cleared first.
    /// The picture belongs to the cache, which keeps it until its <paramref name="tag"/> is cleared.
    /// </summary>
    public static void Load(
        string path, Action<Picture?>? onFinish, LoadType type = LoadType.LoadOrDownload, string tag = "", bool highPriority = false,
        Action<AssetBundleError>? onError = null)
    {
        CreateInstance();
        var request = Queue.Find(queued => queued.Path == path);
        if (request is null)
            Queue.Add(request = new ImageRequest(path, type, tag));
        request.Join(type, onFinish, onError);
        if (highPriority && Queue.IndexOf(request) > 1)
        {
            Queue.Remove(request);
            Queue.Insert(1, request);
        }
    }

    /// <summary>Shows the picture on a widget, if it can be had and the widget is still there.</summary>
    public static void Load(
        string path, TextureWidget widget, LoadType type = LoadType.LoadOrDownload, string tag = "", bool highPriority = false)
    {
        Load(path, Show, type, tag, highPriority);

        void Show(Picture? picture)
        {
            if (picture is not null && widget != null)
                widget.Texture = picture;
        }
    }

    public static void Download(
        string path, Action<Picture?>? onFinish, Action<AssetBundleError>? onError = null, bool highPriority = false) =>
        Load(path, onFinish, LoadType.DownloadOnly, "", highPriority, onError);

    public static bool IsExistFile(string path) => Cache.Contains(path);

    public static bool IsNeedDownload(string path, string version) => Cache.GetStamp(path) != version;

    /// <summary>Drops the waiting requests, which get no callback, and lets the one in progress end.</summary>
    public static Step ClearQueue()
    {
        do
        {
            Queue.RemoveAll(request => request != inProgress);
            if (inProgress is not null)
                yield return null;
        }
        while (Queue.Count > 0);
    }

    public static void ClearQueueWithTag(string tag)
    {
        var first = Queue.FirstOrDefault();
        Queue.RemoveAll(request => request != first && request.Tag == tag);
    }

    public static void ClearCacheByTag(string tag) => Forget((cachedTag, _) => cachedTag == tag);

    public static Step ClearCacheAll() => ClearCacheWithout([]);

    public static Step ClearCacheWithout(IEnumerable<Picture?> kept)
    {
        yield return ClearQueue();
        Forget((_, picture) => !kept.Contains(picture));
    }

    /// <summary>Empties the cache on disk, but for the pictures with exactly these paths.</summary>
    public static Step DeleteCache(params IEnumerable<string> keptPaths)
    {
        yield return ClearQueue();
        yield return Cache.Delete(keptPaths.ToHashSet().Contains);
    }

    protected override void OnStart() => StartStep(Run());

    private static Step Run()
    {
        while (true)
        {
            yield return null;
            // What is in memory costs no frame. The count keeps a callback that asks again from holding the frame for ever.
            for (var left = Queue.Count; left > 0 && !Cache.IsDeleting && Queue is [var request, ..]; left--)
                yield return Serve(request);
        }
    }

    private static Step Serve(ImageRequest request)
    {
        if (!InMemory.TryGetValue(request.Path, out var cached))
        {
            inProgress = request;
            yield return request.Fetch();
            inProgress = null;
            if (request.Picture is { } picture)
                cached = InMemory[request.Path] = (request.Tag, picture);
        }
        Queue.Remove(request);
        request.Notify(cached.Picture);
    }

    private static void Forget(Func<string, Picture, bool> isUnwanted)
    {
        foreach (var (path, (_, picture)) in InMemory.Where(entry => isUnwanted(entry.Value.Tag, entry.Value.Picture)).ToList())
        {
            InMemory.Remove(path);
            picture.Dispose();
        }
    }
}
