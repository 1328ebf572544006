/*
 * Runs an event's login bonus as a sheet three cells wide. Create builds the widgets, Init has the
 * cells made, sizes the view and scrolls to today's row, and Proc plays the stamping and then
 * waits for a tap. The close button and the cover always share one handler, which Proc swaps from
 * skipping to closing. Dragging stays off until the stamping is over.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Event;

/// <summary>An event's stamp sheet. A tap skips the stamping, and closes the sheet once that is over.</summary>
public sealed class ViewController : StampSheet
{
    public const int Columns = 3;

    private const float RowHeight = ListItemViewController.RowHeight;
    private const float MostRowsInView = 3.3f;

    private static readonly Template<ListItemViewController> listItemTemplate = ListItemViewController.Template(Columns);

    private Widget listArea = null!;
    private ScrollView scrollView = null!;
    private Grid gridScrollView = null!;
    private Button closeButton = null!;
    private ButtonWidget screenCover = null!;

    private TouchArea ColliderDrag => scrollView.Node.GetOrAdd<TouchArea>();

    public static ViewController Create(string name, bool scrolls)
    {
        var self = new ViewController { gridScrollView = Kit.Grid(Theme.SheetInner / Columns, RowHeight, Columns) };
        self.gridScrollView.Pivot = Pivot.Top;
        self.scrollView = Kit.List(Theme.SheetInner, RowHeight, self.gridScrollView);
        self.scrollView.Enabled = scrolls;
        self.scrollView.Padding = new Vector2(0, Theme.Gap);
        return Kit.Modal(
            self.screenCover = Kit.Cover(),
            Kit.SheetBox(
                self.Heading(),
                self.listArea = Kit.Area(Theme.SheetInner, RowHeight, self.scrollView),
                self.closeButton = Kit.Secondary("CLOSE", Theme.SheetInner).AnswersBack()).LetsTapsThrough()).Add(self).Named(name);
    }

    protected override void Init(InfoGetNoticeLoginBonus.LoginBonus loginBonus)
    {
        CreateCells(loginBonus, listItemTemplate, _ => gridScrollView);
        // Rounds up, so 7 days in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (loginBonus.days.Length + Columns - 1) / Columns;
        // Up to three rows fit whole; from four on, the view is 3.3 rows high and the fourth shows
        // only in part.
        listArea.Height = Math.Min(rows, MostRowsInView) * RowHeight + 2 * Theme.Gap;
        scrollView.Panel.Clip = Rect.Centered(default, listArea.Size);
        scrollView.ResetPosition();
        if (scrollView.Enabled && Today is not null)
        {
            // Whole division gives today's row: index 7 lies in row 2, so the list moves by two
            // row heights. The limit below then pulls it back if that went past the end.
            scrollView.MoveBy(new Vector2(0, TodayIndex / Columns * RowHeight));
            scrollView.RestrictWithinBounds(instant: true);
        }
        ColliderDrag.Enabled = false;
    }

    protected override Step Proc()
    {
        OnTap(OnSkip);
        yield return StampDays();

        var bClose = false;
        // Replaces the skip handler, so a tap during the stamping cannot close the sheet as well.
        OnTap(() => bClose = true);
        ColliderDrag.Enabled = scrollView.Enabled;
        yield return Wait.Until(() => bClose);
    }

    private void OnTap(Action action)
    {
        closeButton.SetButtonListener(action);
        SetButtonListener(screenCover, action);
    }
}
