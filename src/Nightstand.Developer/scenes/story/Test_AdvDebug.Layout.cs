/*
 * Builds the launcher's widgets and draws its fixed controls. The template stores the title, grid
 * and scroll view in the instance, where MakeMenu later fills them. DrawControls runs apart from
 * that tree: the bar's buttons open menus, and the two switches keep their state in fields that
 * ExecAdv reads at launch.
 */
namespace Nightstand.Reader.Developer;

partial class Test_AdvDebug
{
    private const float BarHeight = 72;
    private const float ListTop = 170;
    private const float ListHeight = 820;
    private const float RowPitch = DebugMenuItem.Height + 12;

    // The bar of controls that open the menus leaves the top right corner to the debug menu's button.
    private static readonly string[] BarButtons = ["メニュー", "Asset選択", "被写界深度", "履歴削除"];
    private const float BarWidth = 650;

    public static readonly Template<Test_AdvDebug> Template = TestScene.Of<Test_AdvDebug>("Test_AdvDebug", self =>
    {
        self.labelTitle = ToolLook.Text(Screen.Width - 48, "", size: 36);
        self.labelTitle.Color = Theme.Lamp;
        self.grid = Kit.Grid(DebugMenuItem.Width, RowPitch);
        self.grid.Pivot = Pivot.Top;
        // The grid starts at the list's upper edge, 820 / 2 = 410 above its centre, lowered by
        // half a row pitch.
        self.scrollView = Kit.List(DebugMenuItem.Width + 40, ListHeight, self.grid.At(0, ListHeight / 2 - RowPitch / 2));
        return Kit.Group("Launcher",
            self.labelTitle.At(0, Screen.Height / 2f - 130),
            self.scrollView.At(0, Screen.Height / 2f - ListTop - ListHeight / 2));
    });

    /// <summary>The bar that opens the menus, and the two switches, drawn anew every frame.</summary>
    private void DrawControls(Gui gui)
    {
        var width = (BarWidth - (BarButtons.Length - 1) * Gui.Spacing) / BarButtons.Length;
        // Matched with BarButtons by index, so both must keep the same order and length.
        Action[] opens = [MakeRoot, ExecuteAssetSelect, SelectDepth, ExecuteRemoveHistory];
        for (var i = 0; i < BarButtons.Length; i++)
        {
            if (gui.Button(new PixelRect(Gui.Spacing + i * (width + Gui.Spacing), Gui.Spacing, width, BarHeight), BarButtons[i]))
                opens[i]();
        }

        var size = Gui.ScreenHeight / 16;
        gui.FontSize = size;
        var beginning = gui.Toggle(new PixelRect(Gui.Spacing, Gui.ScreenHeight - 2 * (size + 24), 600, size + 16), bBeginning, "最初から");
        var removeBookData =
            gui.Toggle(new PixelRect(Gui.Spacing, Gui.ScreenHeight - (size + 24), 600, size + 16), bRemoveBookData, "ブックデータ削除");
        // Compared first, since this runs every frame and Store saves the preferences on each
        // call.
        if (beginning != bBeginning)
            Store(kBeginning, (bBeginning = beginning) ? 1 : 0);
        if (removeBookData != bRemoveBookData)
            Store(kRemoveBookData, (bRemoveBookData = removeBookData) ? 1 : 0);
    }
}
