namespace Nightstand.Reader;

/// <summary>Fetches a comic chapter's page list and pages, and keeps them enciphered in a disk cache.</summary>
public sealed partial class ComicDownload
{
    public static string SavePath => Cache.Root;

    internal static CacheFolder Cache { get; } = new("comic", ".v");

    /// <summary>The size of the page list fetched last.</summary>
    public static int ComicAllPageCount => throw new NotImplementedException();

    /// <summary>Fetches the page list of a chapter folder: 0-based page index to file name. Does not end without one.</summary>
    public static void GetName(string directoryName, Action<IReadOnlyDictionary<int, string>> onFinish) =>
        throw new NotImplementedException();

    /// <summary>Queues a page; the answer is its picture, or none.</summary>
    public static void Download(string directoryName, string fileName, Action<Picture?> onFinish, bool bHighPriority) =>
        throw new NotImplementedException();

    /// <summary>Waits for the page under way, then drops every queued request unanswered.</summary>
    public static Step ClearQueue() => throw new NotImplementedException();

    public static Step DeleteChache() => Cache.Delete(keep: _ => false);
}
