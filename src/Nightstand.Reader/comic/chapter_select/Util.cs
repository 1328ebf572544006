namespace Nightstand.Reader.Comic;

/// <summary>A comic chapter's title and thumbnail.</summary>
public static class Util
{
    // TODO: both lookups.
    public static string GetChapterName(int bookId, int order) => throw new NotImplementedException();

    public static void SetThumbnailTexture(TextureWidget texture, int bookId, int order, bool bHigh) =>
        throw new NotImplementedException();
}
