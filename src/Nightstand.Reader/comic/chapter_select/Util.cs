using System.Globalization;

namespace Nightstand.Reader.Comic;

/// <summary>A comic chapter's title and thumbnail.</summary>
public static class Util
{
    /// <summary>Empty when the chapter has no title of its own.</summary>
    public static string GetChapterName(int bookId, int order) =>
        LocalizeManager.GetUiIfAny(string.Format(CultureInfo.InvariantCulture, "COMIC_TITLE_{0}_{1}", bookId, order));

    public static void SetThumbnailTexture(TextureWidget texture, int bookId, int order, bool bHigh) => GeneralImage.Manager.Load(
        string.Format(CultureInfo.InvariantCulture, "comic_thumb_{0}_{1}.png", bookId, order), texture, highPriority: bHigh);
}
