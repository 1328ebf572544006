/*
 * Compares width with height, by pixels for a Picture and by the stored texture size for a
 * TextureExtData. The four methods pass their sides to Exceeds in the order they ask about.
 */
namespace Nightstand.Reader;

/// <summary>Tells landscape pictures from portrait ones; a square counts as either only when asked to.</summary>
public static class TextureExtension
{
    public static bool IsHorizontal(this Picture picture, bool isEqual = false) => Exceeds(picture.Width, picture.Height, isEqual);

    public static bool IsVertical(this Picture picture, bool isEqual = false) => Exceeds(picture.Height, picture.Width, isEqual);

    public static bool IsHorizontal(this UI.TextureExtData data, bool isEqual = false) =>
        Exceeds(data.TextureWidth, data.TextureHeight, isEqual);

    public static bool IsVertical(this UI.TextureExtData data, bool isEqual = false) =>
        Exceeds(data.TextureHeight, data.TextureWidth, isEqual);

    /// <summary>
    /// For 800 by 600 just the horizontal test holds; for 600 by 600 both fail, or both hold with
    /// orEquals.
    /// </summary>
    private static bool Exceeds(int side, int other, bool orEquals) => side > other || (orEquals && side == other);
}
