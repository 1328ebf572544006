namespace Nightstand.Reader.Home_Anime.CharacterSelect;

partial class PlayPanel
{
    protected const float CardWidth = Theme.SheetWidth;
    protected const float InnerWidth = CardWidth - 2 * 32;

    /// <summary>The lamp-coloured button with a price, onto which the spent key or diamond flies.</summary>
    protected static Button PricedButton(string name, string? key, Chip price) =>
        Kit.Primary(key, InnerWidth, trailing: price.Set(_ => price.Node.Add<UseItemIconAnimation>())).Named(name);

    /// <summary>A small round icon over its name.</summary>
    protected static Button ToolButton(Art icon, string key, Node? badge = null) => Kit.Pressable(key, Kit.Area(InnerWidth / 4, 124,
        Kit.Shape("Face", new BoxArt(Theme.Raised, Theme.Pill), 76, 76).With(Kit.Icon(icon).Tint(Theme.Paper), badge?.At(28, 28)).At(0, 18),
        Kit.Caption(key).At(0, -42)));

    /// <summary>Shows an amount beside its currency, or "Free" alone.</summary>
    protected static void ShowPrice(Chip price, string key, int? amount)
    {
        price.Text = amount is null ? LocalizeManager.GetUi("CHARA_DETAIL_FREE_CHAPTER_LABEL") : Text(key, amount);
        SetActive(price.Icon, amount is not null);
    }
}
