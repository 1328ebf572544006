/*
 * Builds the reader's two bars and stores their labels, home button, tweens and touch listeners in
 * the fields that the rest of MenuManager works with. Both bars start beyond the screen's edges,
 * and SetMenuActive plays their tweens to bring them in or send them out. OnStart hooks onto the
 * end of the top tween, so the template must have filled the fields by then.
 */
namespace Nightstand.Reader.Comic;

partial class MenuManager
{
    public const float TopHeight = 128;
    public const float BottomHeight = 96;

    public static readonly Template<MenuManager> Template = new("ComicMenu", self =>
    {
        // Keeps 140 free on both sides, though only the left one holds a button, so that the texts
        // stay centred.
        var textWidth = Screen.Width - 2 * 140;
        self.m_homeButton = Kit.IconButton("Home", Icons.Home, 80);
        self.m_chapterNameText = Kit.Strong(width: textWidth).Lines(1, shrink: true).Tint(Theme.Paper);
        self.m_bookInfo = Kit.Caption(width: textWidth).Lines(1, shrink: true);
        var top = Kit.Bar(TopHeight,
            self.m_homeButton.At(Theme.Margin + 40 - Screen.Width / 2, 0),
            Kit.Column(6, self.m_chapterNameText, self.m_bookInfo)).Named("TopBar");
        self.m_pageText = Kit.Strong().Tint(Theme.Paper);
        self.m_pageAllText = Kit.Strong().Tint(Theme.Muted);
        var bottom = Kit.Bar(BottomHeight,
            Kit.Row(12, Kit.Icon(Icons.Page, 32).Tint(Theme.Muted), self.m_pageText, Kit.Strong("COMIC_PAGE_OF").Tint(Theme.Muted),
                self.m_pageAllText)).Named("BottomBar");
        self.m_tweenTop = Slide(top, TopHeight, Screen.Bounds.Top);
        self.m_tweenBottom = Slide(bottom, BottomHeight, Screen.Bounds.Bottom);
        self.m_menuBgEvent = [top.Node.Add<TouchListener>(), bottom.Node.Add<TouchListener>()];
        return Kit.Group("ComicMenu", top, bottom).OnTier(Stacking.SceneModals)
            .Set(node => node.Get<Panel>()!.Depth = Stacking.Comic.MenuBars);
    });

    /// <summary>Rests out of sight past its edge; forward brings it in.</summary>
    private static TweenPosition Slide(Sprite bar, float height, float edge)
    {
        // Points from the edge towards 0, so one formula serves both bars: an edge at 960 and a
        // height of 128 give 896 shown and 1024 hidden; -960 and 96 give -912 and -1008.
        var inward = Math.Sign(-edge);
        var (shown, hidden) = (new Vector2(0, edge + inward * height / 2), new Vector2(0, edge - inward * height / 2));
        bar.Node.Position = hidden;
        return bar.Node.Add(
            new TweenPosition { From = hidden, To = shown, Duration = Theme.Smooth, Curve = Curve.EaseOut, Enabled = false });
    }
}
