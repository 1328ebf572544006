/*
 * Draws a page dot as two boxes of equal size, a base that stays and a lamp whose alpha On and Off
 * set to 1 or 0, so switching does not disturb the layout.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>The dot of one page of a series' introduction.</summary>
public sealed class IntroductionScrollIcon : UIBase
{
    private const float Size = 14;

    public static readonly Template<IntroductionScrollIcon> Template = new("PageDot", self =>
        Kit.Box(Size, Size, Theme.Pill).Tint(Theme.Line).With(self.sprite = Kit.Box(Size, Size, Theme.Pill).Tint(Theme.Lamp)).Node);

    private Sprite sprite = null!;

    public void On() => sprite.Alpha = 1;

    public void Off() => sprite.Alpha = 0;
}
