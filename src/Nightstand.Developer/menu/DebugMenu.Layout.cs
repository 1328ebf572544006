namespace Nightstand.Reader.Developer;

partial class DebugMenu
{
    // The root page's twelve rows, whole, with the list's padding above and below.
    private const float ListHeight = 12 * RowPitch + 2 * ListPadding;
    private const float ListPadding = 12;
    private const float SheetWidth = DebugMenuItem.Width + 60;
    private const float RowPitch = DebugMenuItem.Height + 12;

    public static readonly Template<DebugMenu> Template = new("DebugMenu", self =>
    {
        var title = ToolLook.Text(SheetWidth - 60, "デバッグメニュー");
        title.Color = Theme.Lamp;
        self.grid = Kit.Grid(DebugMenuItem.Width, RowPitch);
        self.grid.Pivot = Pivot.Top;
        self.scrollView = Kit.List(SheetWidth, ListHeight, self.grid.At(0, ListHeight / 2 - RowPitch / 2));
        self.scrollView.Padding = self.scrollView.Panel.ClipSoftness = new Vector2(0, ListPadding);
        var sheet = Kit.Shape("Sheet", new BoxArt(Theme.Panel, Theme.SheetCorner) { Border = Theme.Line, BorderWidth = Theme.Hairline },
            SheetWidth, ListHeight + 120).Solid().With(title.At(0, ListHeight / 2 + 20), self.scrollView.At(0, -30));
        var cover = Kit.Shape("Cover", new BoxArt(Theme.Scrim), Screen.Width, Screen.Height).Solid();

        // The back key presses the page's last row, which the list may have scrolled away, through the shade around the sheet.
        self.cover = cover.Node.Get<TouchArea>()!;
        self.cover.AnswersBack = true;
        return Kit.Group("", cover, sheet).OnToolTier(Stacking.Tools.Menu);
    });
}
