using System.Text;
using System.Text.RegularExpressions;
using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>
/// Fetches a comic chapter's page list and pages, and keeps them enciphered in a disk cache. The queue and its loop outlive the scene, so
/// whoever leaves the comic empties the queue first.
/// </summary>
public sealed partial class ComicDownload : BehaviourSingleton<ComicDownload>
{
    private const string PackageFile = "standard.opf";
    private const int PageListRetries = 10;
    private const int PageRetries = 10;

    private static readonly Regex PageName = new("page[0-9]*.jpg", RegexOptions.CultureInvariant);

    private readonly List<LoadData> queue = [];
    private int comicAllPageCount;
    private bool bLoadProcessing;
    private StepHandle? coLoop;

    public static string ServerUrl => ServerConfig.AssetUrl + "comic/";

    public static string SavePath => Cache.Root;

    /// <summary>The size of the page list fetched last.</summary>
    public static int ComicAllPageCount => Instance.comicAllPageCount;

    internal static CacheFolder Cache { get; } = new("comic", ".v");

    /// <summary>The requests still waiting, the one under way first.</summary>
    internal static IReadOnlyList<LoadData> Queue => Instance.queue;

    /// <summary>Raised when the reader would rather go back to the book than wait any longer for a download.</summary>
    public static event Action? GaveUp;

    /// <summary>
    /// Fetches the page list of a chapter folder: 0-based page index to file name. Does not end without one, unless the reader gives up.
    /// </summary>
    public static void GetName(string directoryName, Action<IReadOnlyDictionary<int, string>> onFinish) =>
        StartStepByInstance(Instance.GetFileName(directoryName, onFinish));

    /// <summary>Queues a page; the answer is its picture, or none. A page already queued keeps its own callback.</summary>
    public static void Download(string directoryName, string fileName, Action<Picture?> onFinish, bool bHighPriority)
    {
        var queue = Instance.queue;
        var filePath = directoryName + "/" + fileName;
        var index = queue.FindIndex(entry => entry.filePath == filePath);
        if (index >= 0)
        {
            if (bHighPriority && index > 1)
            {
                var entry = queue[index];
                queue.RemoveAt(index);
                queue.Insert(1, entry);
            }
        }
        else
        {
            var entry = new LoadData { filePath = filePath, savePath = CachePathOf(filePath), onFinishedEvent = onFinish };
            if (bHighPriority && queue.Count > 1)
                queue.Insert(1, entry);
            else
                queue.Add(entry);
        }
        Instance.StartLoop();
    }

    /// <summary>Waits for the page under way, then drops every queued request unanswered.</summary>
    public static Step ClearQueue()
    {
        var self = Instance;
        yield return Wait.While(() => self.bLoadProcessing);
        self.queue.Clear();
    }

    public static Step DeleteChache()
    {
        yield return ClearQueue();
        yield return Cache.Delete(keep: _ => false);
    }

    /// <summary>True unless the cached file and its version stamp are both there and the stamp is this version.</summary>
    public static bool IsNeedDownload(string filePath, string version) => Cache.GetStamp(filePath) != version.Trim();

    /// <summary>Escapes each part of the path on its own, so that its slashes stay.</summary>
    public static string GetUrlEncorde(string path) => string.Join('/', path.Split('/').Select(EscapePart));

    internal static string UrlOf(string filePath) => ServerConfig.Versioned(ServerUrl + GetUrlEncorde(filePath));

    /// <summary>The distinct page files that the package names, in name order.</summary>
    internal static Dictionary<int, string> ParsePageList(string package)
    {
        var names = new List<string>();
        // Any line break counts: a package written with carriage returns alone is still one page a line.
        foreach (var line in package.ReplaceLineEndings("\n").Split('\n'))
        {
            if (PageName.Match(line) is { Success: true, Value: var name } && !names.Contains(name))
                names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        return names.Select((name, index) => (name, index)).ToDictionary(page => page.index, page => page.name);
    }

    private static string EscapePart(string part)
    {
        const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";
        var escaped = new StringBuilder();
        foreach (var value in Encoding.UTF8.GetBytes(part))
        {
            if (value == ' ')
                escaped.Append('+');
            else if (value is < 32 or > 126 || Reserved.Contains((char)value, StringComparison.Ordinal))
                escaped.Append('%').Append(value.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else
                escaped.Append((char)value);
        }
        return escaped.ToString();
    }

    /// <summary>Empty for a name from the server that would lead out of the cache.</summary>
    private static string CachePathOf(string filePath) => Cache.TryGetPath(filePath, out var path) ? path : "";

    private void StartLoop()
    {
        if (coLoop is null or { IsDone: true })
            coLoop = StartStep(Loop());
    }

    private Step GetFileName(string directoryName, Action<IReadOnlyDictionary<int, string>> onFinish)
    {
        var filePath = directoryName + "/" + PackageFile;
        var savePath = CachePathOf(filePath);
        var listing = new Listing();
        for (var budget = PageListRetries; savePath != "" && listing.Pages is null;)
        {
            var data = new LoadData { filePath = filePath, savePath = savePath, version = ServerConfig.Version };
            if (!IsNeedDownload(filePath, data.version))
            {
                yield return LoadFile(data);
                listing.Pages = PagesIn(data.data);
            }

            // A cached list that cannot be read or names no page is fetched again, as if it were missing.
            if (listing.Pages is not null)
                break;
            yield return DownloadPackage(data, listing);
            if (data.errorType == AssetBundleError.None)
                break;
            listing.Pages = null;
            if (--budget >= 0 && !IsToldAtOnce(data.errorType))
                continue;
            budget = PageListRetries;
            var isLeaving = false;
            yield return Tell(data.errorType, () => isLeaving = true);
            if (isLeaving)
                yield break;
        }

        var pages = listing.Pages ?? [];
        comicAllPageCount = pages.Count;
        onFinish(pages);
    }

    /// <summary>
    /// Leaves the package's pages in the listing, or an error in the data. A package that came whole but names no page is no transfer
    /// failure, so it gives an empty list, which no retry would mend; only one that names pages is cached, enciphered as it came.
    /// </summary>
    private static Step DownloadPackage(LoadData data, Listing listing)
    {
        yield return DownloadAsItComes(data);
        if (data is not { errorType: AssetBundleError.None, data: { } enciphered })
            yield break;
        yield return LoadDecrypt(data);
        listing.Pages = ReferenceEquals(data.data, enciphered) ? [] : PagesIn(data.data) ?? [];
        if (listing.Pages.Count == 0)
            yield break;
        data.data = enciphered;
        yield return SaveFile(data);
    }

    /// <summary>None unless the bytes name at least one page.</summary>
    private static Dictionary<int, string>? PagesIn(byte[]? bytes) =>
        bytes is not null && ParsePageList(Encoding.ASCII.GetString(bytes)) is { Count: > 0 } pages ? pages : null;

    private sealed class Listing
    {
        public Dictionary<int, string>? Pages { get; set; }
    }
}
