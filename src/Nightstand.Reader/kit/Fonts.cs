/*
 * Registers the typefaces once, when the class is first used, from the `fonts` folder beside the
 * app.
 */
namespace Nightstand.Reader;

/// <summary>The app's typefaces: a sans for controls, a serif for titles and stories, and Japanese behind both.</summary>
public static class Fonts
{
    /// <summary>
    /// Must stay first: static fields are set from top to bottom, and Register reads this one as
    /// the fallback of those below. For its own registration the fallback is still null.
    /// </summary>
    public static readonly Font UiJapanese = Register("UiJapanese", "Mplus1-Regular.otf");

    /// <summary>
    /// Bold and italic faces likewise come before the fonts that name them.
    /// </summary>
    public static readonly Font UiSansBold = Register("UiSansBold", "Inter-Bold.otf");
    public static readonly Font UiSansSemiBold = Register("UiSansSemiBold", "Inter-SemiBold.otf", bold: UiSansBold);
    public static readonly Font UiSans = Register("UiSans", "Inter-Regular.otf", bold: UiSansBold);

    public static readonly Font SerifItalic = Register("SerifItalic", "Vollkorn-Italic.ttf");
    public static readonly Font SerifSemiBold = Register("SerifSemiBold", "Vollkorn-SemiBold.ttf");
    public static readonly Font Serif = Register("Serif", "Vollkorn-Regular.ttf", bold: SerifSemiBold, italic: SerifItalic);

    private static Font Register(string name, string file, Font? bold = null, Font? italic = null) =>
        Font.Register(name, Path.Combine(AppContext.BaseDirectory, "fonts", file), bold, italic, fallback: UiJapanese);
}
