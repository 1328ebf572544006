/*
 * Builds the nodes of a still's tile for a given size and fills the fields that InitCommon later
 * switches on and off. The badges and the lock start hidden. The new and not-found badges can
 * share a corner because one needs an owned still and the other an unowned one.
 */
namespace Nightstand.Reader.Home.Album;

partial class StillButton
{
    private const float Inset = 14;
    private const float ShadeHeight = 110;

    /// <summary>A tile whose picture is fitted to a box of this size.</summary>
    public static Template<StillButton> TemplateOf(Vector2 size) => new("Still", self =>
    {
        // Offsets run from the tile's centre: at a height of 452 the shade sits at (110 - 452) / 2
        // = -171, so its lower edge meets the tile's at -226.
        self.stillWidget = Kit.Card(size.X, size.Y,
            self.stillTex = Kit.Picture(size.X, size.Y).With(
                Kit.Shade(size.X, ShadeHeight).At(0, (ShadeHeight - size.Y) / 2),
                self.copyrightLbl = Kit.Caption(null, size.X - 2 * Theme.Margin).Lines(1).Tint(Theme.Paper).At(0, 26 - size.Y / 2)),
            self.blank = Kit.Icon(Icons.Photo, 64).Tint(Theme.Line).Named("Blank"),
            self.batchNonGet = Kit.Badge("STILL_NOT_FOUND", Theme.Muted).Named("NotOwned").Pin(Pivot.TopLeft, size, Inset, Inset).Hidden(),
            self.batchLockObj = Kit.Glass(88, 88, Kit.Icon(Icons.Lock, 48).Tint(Theme.Paper)).Named("Locked").Hidden(),
            self.noticeAnim = NewBadge().Pin(Pivot.TopLeft, size, Inset, Inset).Hidden());
        return self.stillBtn = Kit.Pressable("Still", self.stillWidget);
    });

    private static ClipPlayer NewBadge() => Kit.Badge("STILL_NEW", Theme.Lamp).Named("New").Node
        .Add(new ClipPlayer(new AnimationClip().Scale("", (0, 0.6f), (Theme.Smooth, 1.15f), (Theme.Smooth + Theme.Quick, 1))));
}
