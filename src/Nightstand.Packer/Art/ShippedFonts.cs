/*
 * Answers the SVG renderer's requests for a typeface from the fonts embedded in this assembly,
 * which are loaded once, at the first request. FromFamilyName takes the first family in the list
 * that is present, then its closest face by slant and weight.
 */
using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Nightstand.Packer.Art;

/// <summary>Letters pictures with the app's own typefaces, so that they look the same on every machine.</summary>
internal sealed class ShippedFonts : ITypefaceProvider
{
    private const string FallbackFamily = "Inter";
    /// <summary>
    /// Outweighs any difference between weights of 100 to 900, so slant comes first: for bold
    /// italic (700), an italic of 400 scores 300 and beats an upright of 700, which scores 1000.
    /// </summary>
    private const int WrongSlantPenalty = 1000;

    private static readonly Lazy<SKTypeface[]> Typefaces = new(Load);

    public SKTypeface? FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle)
    {
        // The fallback stands last in the list, so "Unknown, serif" ends at Inter; First throws if
        // that is missing too.
        var family = fontFamily.Split(',').Append(FallbackFamily).Select(Family).First(faces => faces.Length > 0);
        var isItalic = fontStyle != SKFontStyleSlant.Upright;
        return family.MinBy(face => Math.Abs(face.FontWeight - (int)fontWeight) + (face.IsItalic == isItalic ? 0 : WrongSlantPenalty));
    }

    private static SKTypeface[] Family(string name) =>
        [.. Typefaces.Value.Where(face => face.FamilyName.Equals(name.Trim(' ', '\'', '"'), StringComparison.OrdinalIgnoreCase))];

    private static SKTypeface[] Load()
    {
        var assembly = typeof(ShippedFonts).Assembly;
        return [.. assembly.GetManifestResourceNames().Select(name => SKTypeface.FromStream(assembly.GetManifestResourceStream(name)))];
    }
}
