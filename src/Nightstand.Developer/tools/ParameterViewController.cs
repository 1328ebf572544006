/*
 * Builds a scrolling grid whose rows Init replaces with a single back row that calls the given
 * action, so Init can be run again without piling up rows.
 */
namespace Nightstand.Reader.Developer.AdvDebug;

/// <summary>The story parameter page: a back row and, so far, no parameters.</summary>
public sealed class ParameterViewController : UIBase
{
    private const float Height = 1040;

    public static readonly Template<ParameterViewController> Template = new("ParameterViewController", self =>
    {
        self.grid = Kit.Grid(DebugMenuItem.Width, DebugMenuItem.Height + 12);
        // Puts the first row's centre half a grid cell below the list's top edge, the 6 being half
        // of the 12 added to the row height in the grid.
        self.scrollView = Kit.List(DebugMenuItem.Width, Height, self.grid.At(0, Height / 2 - DebugMenuItem.Height / 2 - 6));
        return Kit.Group("", self.scrollView.At(0, -30));
    });

    public ITemplate<ParameterItem>? advParameterItem;
    public ScrollView? scrollView;
    public Grid? grid;

    public void Init(ITemplate<DebugMenuItem> row, Action onFinished)
    {
        if (grid is null)
            return;
        foreach (var child in grid.Node.Children)
        {
            child.IsActive = false;
            child.Destroy();
        }
        Instantiate(row, grid.Node).Init("戻る", onFinished);
        grid.Reposition();
        scrollView?.RestrictWithinBounds(instant: true);
    }
}
