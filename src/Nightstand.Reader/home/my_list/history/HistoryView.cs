/*
 * Keeps the history's panels in a scrolling grid, in step with the shelf entries passed to Init.
 * Init rebuilds the list, and each panel receives RemovePanel as its delete event, so a finished
 * deletion comes back here. Adding a panel does not lay out the grid: call Reposition after the
 * last AddItem.
 */
using MyBookshelf = Nightstand.Reader.Network.Api.InfoGetHomeData.MyBookshelf;

namespace Nightstand.Reader.Home_Anime.History;

/// <summary>The history's list, with a panel for each book on the shelf.</summary>
public sealed class HistoryView : UIBase
{
    public static readonly Template<HistoryView> Template = new("HistoryView", self =>
    {
        self.grid = Kit.Grid(Theme.ContentWidth, HistoryPanel.Height + TabLayout.TileGap);
        self.grid.Node.Add<NearViewWatcher>();
        self.scrView = Kit.List(Screen.Width, TabLayout.Height - HistoryMain.TitleHeight, self.grid)
            .At(0, TabLayout.CenterY - HistoryMain.TitleHeight / 2);
        self.scrView.Padding = new Vector2(0, TabLayout.TileGap);
        return Kit.Group("", self.scrView);
    });

    private readonly List<HistoryPanel> items = [];
    private ScrollView scrView = null!;
    private Grid grid = null!;

    public void Init(IEnumerable<MyBookshelf> histories)
    {
        RemoveAll();
        // Panels follow asc_order, lowest first, whatever order the server sent.
        foreach (var history in histories.OrderBy(entry => entry.asc_order))
            AddItem(history);
        Reposition();
    }

    public void AddItem(MyBookshelf history)
    {
        var panel = Instantiate(HistoryPanel.Template, grid);
        panel.Init(history, RemovePanel);
        items.Add(panel);
    }

    public void RemoveAll() => items.DiscardAll();

    public void Reposition()
    {
        grid.Relayout();
        scrView.ResetPosition();
    }

    public void RemovePanel(Node panelObject)
    {
        // A node that is no longer in the list is ignored, so a second removal does nothing.
        if (items.Find(item => item.Node == panelObject) is not { } panel)
            return;
        items.Remove(panel);
        panel.Discard();
        Reposition();
        // An emptied history closes its whole screen rather than showing a blank list.
        if (items.Count == 0)
            HistoryMain.Instance?.Close();
    }
}
