/*
 * Shows the coming-soon notice with a shelf of other books. Init fills the shelf, and a tap on a
 * book goes through Pick, which records the id, tells OnClickNext and closes; the OK button only
 * closes.
 */
using Nightstand.Reader.Home_Anime.MyList;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>Says that the next chapter is not out yet, and offers other books for the wait.</summary>
public sealed class ComingSoon : Home.Modal.StandardModal
{
    public static readonly Template<ComingSoon> Template = new("Modal_ComingSoon", self =>
    {
        self.grid = Kit.Grid(Shelf.SlotWidth + Theme.Gap, MyBookListItem.Height, columns: 0);
        self.shelf = Kit.Strip(Theme.SheetInner, MyBookListItem.Height, self.grid).Set(strip => strip.ContentPivot = Pivot.Center);
        return Kit.Sheet(
            Kit.Heading("MODAL_TITLE_0316_COMINGSOON"),
            Kit.Body("MODAL_MSG_0316_COMINGSOON"),
            self.labelReccomend = Kit.Strong("MODAL_MSG_0316_2_COMINGSOON", Theme.SheetInner),
            Kit.Area(Theme.SheetInner, MyBookListItem.Height, self.shelf),
            self.buttonOK = Kit.Primary("OK", Theme.SheetInner));
    });

    private Label labelReccomend = null!;
    private Grid grid = null!;
    private ScrollView shelf = null!;
    private Common.Modal.Button buttonOK = null!;

    /// <summary>
    /// Stays 0 unless a book is picked.
    /// </summary>
    public int openBookId { get; private set; }
    public Action? OnClickNext { get; set; }

    public override string ViewName => "カミングスーンモーダル";

    public void Init(InfoGetHomeData.ComingSoon[]? list)
    {
        // With a null or empty list the label and the area round the shelf are hidden, leaving
        // title, message and button.
        labelReccomend.Node.IsActive = shelf.Node.Parent!.IsActive = list is { Length: > 0 };
        foreach (var entry in list ?? [])
        {
            // A book missing from the home's data is still given a slot, but with no action, so it
            // cannot be picked.
            var book = Network.InGamePollingManager.HomeDataChache?.GetBook(entry.book_id);
            Instantiate(MyBookListItem.Template, grid).ComingSoonInit(book, book == null ? null : _ => Pick(entry.book_id));
        }
        // The grid is laid out once all items are in, and only then can the shelf be put back to
        // its start.
        grid.Reposition();
        shelf.SetDragAmount(0, 0);
    }

    protected override void OnCreate() => CloseOn(buttonOK);

    protected override Step OnStartStep() => In();

    private void Pick(int bookId)
    {
        // The id is set first because the callback may read it.
        openBookId = bookId;
        OnClickNext?.Invoke();
        Close();
    }
}
