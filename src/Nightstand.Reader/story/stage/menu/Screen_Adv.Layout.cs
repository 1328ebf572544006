/*
 * Builds the menu's node tree and registers the tweens that move it. Template's builder fills the
 * screen's widget fields, with Bar making the buttons, toggle and progress bar. Each tween carries
 * a group number that the rest of the class plays by: the open and close groups change the menu's
 * pose, the appear and hide groups slide the whole bar. Click handlers are attached later, in
 * Init.
 */
using Nightstand.Reader.Adv;

namespace Nightstand.Reader;

partial class Screen_Adv
{
    private const float BarHeight = 112;
    private const float BarY = 587;
    private const float ActionWidth = 116;
    private const float CornerX = 311;

    public static readonly Template<Screen_Adv> Template = new("Screen_Adv", self =>
    {
        // The handle is drawn on the wide area, because the corner's is hidden while a story shows parameters.
        self.appearCollider = AppearArea("Menu", Screen.Width, 0).With(
            Kit.Box(64, 64, Theme.Pill).Tint(Theme.Ink.WithAlpha(0.45f)).At(CornerX, 0),
            Kit.Icon(Icons.Menu, 36).Tint(Theme.Paper.WithAlpha(0.8f)).At(CornerX, 0));
        self.appearCollider_UR = AppearArea("MenuCorner", 128, CornerX);
        self.buttonAutoStop = Kit.Option("ADV_MENU_AUTO_STOP", 190, 60, Kit.Icon(Icons.Pause, 28).Tint(Theme.Lamp)).Hidden()
            .At(Screen.Bounds.Left + Theme.Margin + 95, BarY - 116).button;
        self.goCopyright = Kit.Glass(Theme.ContentWidth, 56, self.labelCopyright = Kit.Caption(width: Theme.SheetWidth))
            .At(0, BarY).Hidden();

        var menu = Kit.Group("Root", self.appearCollider, self.appearCollider_UR, self.Bar(), self.buttonAutoStop);
        self.goRoots = [menu];
        var root = Kit.Group("Screen_Adv", menu, self.goCopyright);
        root.Add(new Panel { Depth = Stacking.Story.Menu });
        return root;
    });

    /// <summary>
    /// The TouchListener added here is the one Init looks up on the area's node to set Clicked, so
    /// an area built without it would break Init.
    /// </summary>
    private static TouchArea AppearArea(string name, float width, float x) =>
        Kit.Area(width, 160).Named(name).At(x, BarY).Solid().Set(area => area.Node.Add<TouchListener>()).Node.Get<TouchArea>()!;

    private static ButtonWidget MenuAction(string key, Art icon) => Kit.Pressable(key, Kit.Area(ActionWidth, BarHeight - 16,
        Kit.Icon(icon).Tint(Theme.Paper).At(0, 16),
        Kit.Caption(key, ActionWidth).Lines(1, shrink: true).At(0, -26))).button;

    /// <summary>A node that is there in one of the menu's two poses and gone in the other.</summary>
    private static Node ShownWhen(bool open, Node node)
    {
        // Each node gets two opposite fades, one per group, so playing either group brings it to
        // the right pose. Setting the closing or opening fade's Value puts it in the shut pose at
        // once: a node for the open menu starts at 0, one for the shut menu at 1, which agrees
        // with bOpen starting false.
        var (shown, gone) = open ? (MenuOpenGroup, MenuCloseGroup) : (MenuCloseGroup, MenuOpenGroup);
        node.Motion<TweenAlpha, float>(shown, 0, 1, Theme.Quick);
        node.Motion<TweenAlpha, float>(gone, 1, 0, Theme.Quick).Value = open ? 0 : 1;
        return node;
    }

    private Node Bar()
    {
        // Five buttons of 116 make 580, and the theme's margin is added for the ground around
        // them.
        var size = new Vector2((5 * ActionWidth) + Theme.Margin, BarHeight);
        var ground = StorySkin.Sprite(BuiltInSkin.MenuBack, size).Solid().Set(back => barBack = back.Node.Add<TouchListener>());
        var actions = ground.With(Kit.Row(0,
            buttonQuit = MenuAction("ADV_MENU_HOME", Icons.Home),
            buttonSettings = MenuAction("ADV_MENU_SETTINGS", Icons.Sliders),
            buttonLog = MenuAction("ADV_MENU_LOG", Icons.List),
            buttonAuto = MenuAction("ADV_MENU_AUTO", Icons.Play),
            buttonSkip = MenuAction("ADV_MENU_SKIP", Icons.Skip)));
        // Open, the row's left edge stands one margin in from the screen's left; shut, it is drawn
        // in to the bar's middle while it fades.
        var (open, closed) = (new Vector2(Screen.Bounds.Left + Theme.Margin + (actions.Width / 2), 0), Vector2.Zero);
        actions.Node.Motion<TweenPosition, Vector2>(MenuOpenGroup, closed, open, Theme.Quick);
        actions.Node.Motion<TweenPosition, Vector2>(MenuCloseGroup, open, closed, Theme.Quick);

        // Solid, because it lies over the faint icon that marks the menu's corner.
        var toggleFace = Kit.Shape("Face", new BoxArt(Theme.Ink, Theme.Pill), 80, 80).With(
            ShownWhen(open: false, Kit.Icon(Icons.Menu).Tint(Theme.Paper)),
            ShownWhen(open: true, Kit.Icon(Icons.Close).Tint(Theme.Paper)));
        buttonOpenClose = Kit.Pressable("MenuToggle", toggleFace, Theme.Pill, reach: 16).At(CornerX, 0).button.AnswersBack();
        sliderProgress = Kit.Progress(Theme.ContentWidth, 6).At(0, 68).Hidden();

        var bar = Kit.Group("Bar", ShownWhen(open: true, actions), buttonOpenClose, sliderProgress).At(0, BarY);
        // Both ends are the resting place, but StopSlides overwrites From with the bar's present
        // position before a slide is played, so this one moves up or down from wherever the bar
        // was stopped.
        bar.Motion<TweenPosition, Vector2>(AppearGroup, bar.Position, bar.Position);
        // Ends where the bar's last pixel leaves the screen: a slide that ran on past it would be a stretch in which nothing shows.
        bar.Motion<TweenPosition, Vector2>(HideGroup, bar.Position, new Vector2(0, Screen.Bounds.Top + (BarHeight / 2)));
        return bar;
    }
}
