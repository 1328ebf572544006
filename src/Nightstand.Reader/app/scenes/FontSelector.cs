using Nightstand.Reader.Network;

namespace Nightstand.Reader.UI;

/// <summary>Fits new labels to the device's language: another font, line spacing and size.</summary>
public sealed class FontSelector : Singleton<FontSelector>
{
    /// <summary>What <see cref="GetSpacing"/> gives for a language that keeps each label's own spacing.</summary>
    public const int NoSpacing = int.MinValue;

    private static readonly Dictionary<LanguageId, (string Source, string Target)[]> convert = new()
    {
        [LanguageId.Japanese] = [("UiSans", "UiJapanese")],
    };

    private static readonly Dictionary<LanguageId, int> fontSpacing = new() { [LanguageId.Japanese] = 8 };
    private static readonly Dictionary<LanguageId, int> fontSizeAdd = new() { [LanguageId.Japanese] = -4 };

    private readonly Dictionary<LanguageId, Font[]> fonts = [];

    /// <summary>Switches the font substitution only; spacing and size follow the language regardless.</summary>
    public static bool IsEnable { get; set; }

    public static void SetFont(LanguageId lang, params Font[] fonts) => Instance.fonts[lang] = fonts;

    public static Font? GetFont(string fontName)
    {
        if (!IsEnable || !convert.TryGetValue(UserData.Language, out var pairs))
            return null;
        var target = Array.Find(pairs, pair => fontName.Contains(pair.Source, StringComparison.Ordinal)).Target;
        return Instance.fonts.GetValueOrDefault(UserData.Language)?.FirstOrDefault(font => font.Name == target);
    }

    public static int GetSpacing() => fontSpacing.GetValueOrDefault(UserData.Language, NoSpacing);

    public static int GetFontSizeAdd() => fontSizeAdd.GetValueOrDefault(UserData.Language);

    public static void Adapt(Label label)
    {
        if (label.Font is null)
            return;
        label.Font = GetFont(label.Font.Name) ?? label.Font;
        if (GetSpacing() is var spacing and not NoSpacing)
            label.LineSpacing = spacing;
        label.FontSize += GetFontSizeAdd();
    }
}
