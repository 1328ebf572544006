namespace Nightstand.Reader.Adv;

/// <summary>The two pages that introduce the story's menu.</summary>
public sealed class TutorialView : UIBase
{
    public static readonly Template<TutorialView> Template = new("TutorialView", self =>
    {
        self.transSet1 = Page(410, Kit.Body("TUTORIAL_TEXT_1").Tint(Theme.Paper));
        self.transSet2 = Page(410,
            Kit.Body("TUTORIAL_TEXT_2").Tint(Theme.Paper),
            Legend(Icons.Home, "TUTORIAL_HOME"),
            Legend(Icons.Sliders, "TUTORIAL_SETTING"),
            Legend(Icons.List, "TUTORIAL_HISTORY"),
            Legend(Icons.Play, "TUTORIAL_AUTOPLAY"),
            Legend(Icons.Skip, "TUTORIAL_SKIP"),
            Legend(Icons.Close, "TUTORIAL_CLOSE")).Hidden();
        self.transSet1.With(ArrowToTheMenu());

        // The dimming lies under the menu that it explains; the taps are taken above it.
        var dim = Kit.Shape("Dim", new BoxArt(Theme.Scrim), Screen.Width, Screen.Height).Set(shape => shape.Depth = -1);
        self.tapArea = Kit.TapArea("Tutorial");
        return Kit.Group("TutorialView", dim, self.transSet1, self.transSet2, self.tapArea);
    });

    private Node transSet1 = null!;
    private Node transSet2 = null!;
    private ButtonWidget tapArea = null!;

    public IWaitable WaitForTap()
    {
        var isTapped = false;
        SetButtonListener(tapArea, () => isTapped = true);
        return Wait.Until(() => isTapped);
    }

    public void Next() => (transSet1.IsActive, transSet2.IsActive) = (false, true);

    /// <summary>
    /// Points up at the menu's corner from below and to its left, clear of the story's heart beneath the corner and of the open bar
    /// to its left.
    /// </summary>
    private static Node ArrowToTheMenu()
    {
        var (menuCorner, at) = (new Vector2(311, 587), new Vector2(238, 500));
        var arrow = Kit.Icon(Icons.Arrow, 56).Tint(Theme.Lamp).Named("MenuArrow").At(at.X, at.Y).Node;
        arrow.Rotation = float.RadiansToDegrees(MathF.Atan2(menuCorner.Y - at.Y, menuCorner.X - at.X));
        return arrow;
    }

    private static Node Page(float top, params ReadOnlySpan<Node?> content) => Kit.Group("Page",
        Kit.SheetBox([.. content, Kit.Caption("ADV_TAP_REQUEST").Tint(Theme.Lamp)]).Pivoted(Pivot.Top).At(0, top)).EntersWhenShown();

    private static Widget Legend(Art icon, string key) => Kit.Area(Theme.SheetInner, 44,
        Kit.Icon(icon).Tint(Theme.Lamp).At(24 - (Theme.SheetInner / 2), 0),
        Kit.Body(key, Theme.SheetInner - 72).Lines(1, shrink: true).AlignLeft().At(72 - (Theme.SheetInner / 2), 0));
}
