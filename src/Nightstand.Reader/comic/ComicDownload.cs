namespace Nightstand.Reader;

/// <summary>Keeps the comic pages that have been downloaded.</summary>
public sealed partial class ComicDownload
{
    public static string SavePath => Cache.Root;

    internal static CacheFolder Cache { get; } = new("comic", ".v");

    public static Step DeleteChache() => Cache.Delete(keep: _ => false);
}
