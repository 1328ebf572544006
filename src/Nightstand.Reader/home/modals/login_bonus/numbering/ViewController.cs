/*
 * Runs the numbered calendar. Init makes rows of ten days, fits the board around them and fills
 * the prize panel. Proc pauses, has the rows check today off, pauses again and then shows the
 * panel until it is tapped. Until then, taps anywhere go to OnSkip.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Numbering;

/// <summary>A long calendar of numbered days, on which today's is checked off.</summary>
public sealed class ViewController : Sheet
{
    private const int MostDaysWithRow = 31;
    private const int MostLines = 8;
    private const float LineHeight = ListItemViewController.LineHeight;

    public static readonly Template<ViewController> Template = new("LoginBonus_Numbering", self => Kit.Modal(
        Kit.Cover(),
        Kit.SheetBox(
            self.Heading(),
            self.board = Kit.Area(Theme.SheetInner, 0, self.grid = Kit.Grid(Theme.SheetInner, 2 * LineHeight)),
            self.Comment()),
        self.eventListener = Kit.TapAnywhere("Skip"),
        self.getItemDetail = GetItemDetail.Create()));

    private readonly List<ListItemViewController> items = [];

    private Widget board = null!;
    private Grid grid = null!;
    private GetItemDetail getItemDetail = null!;
    private TouchListener eventListener = null!;

    protected override void Init(InfoGetNoticeLoginBonus.LoginBonus loginBonus)
    {
        var dayCount = loginBonus.days.Length;
        // Steps through the rows' first days: 31 days give rows from 0, 10, 20 and 30. A longer
        // calendar gets no more than these four, which is 40 days or eight lines.
        for (var tensPlace = 0; tensPlace < Math.Min(dayCount, MostDaysWithRow); tensPlace += ListItemViewController.Cells)
        {
            items.Add(Instantiate(ListItemViewController.Template, grid));
            items[^1].Init(tensPlace, loginBonus);
        }
        grid.Reposition();
        FitBoard(dayCount);
        getItemDetail.Init(loginBonus);
        eventListener.Clicked = OnSkip;
    }

    protected override Step Proc()
    {
        yield return WaitForSecondsOrSkip(SecondsBeforeStamp);
        // A row without today ends its Check at once, so only today's row takes time.
        foreach (var row in items)
            yield return row.Check(IsSkip);
        yield return WaitForSecondsOrSkip(SecondsAfterStamp);
        // Goes before the panel waits for its own tap, as the listener is meant for skipping only.
        SetActive(eventListener, false);
        yield return getItemDetail.ShowUntilTapped();
    }

    /// <summary>Keeps the days in the middle, however many lines they take, and the sheet close around them.</summary>
    private void FitBoard(int dayCount)
    {
        // Rounds up to whole lines of five: 31 days give 35 / 5 = 7. An empty calendar still gets
        // one line.
        var lines = Math.Clamp((dayCount + ListItemViewController.Columns - 1) / ListItemViewController.Columns, 1, MostLines);
        board.Height = lines * LineHeight;
        // Moves by half of the lines after the first: 7 lines give 3 line heights, and a single
        // line gives none.
        grid.Node.Y = (lines - 1) * LineHeight / 2;
    }
}
