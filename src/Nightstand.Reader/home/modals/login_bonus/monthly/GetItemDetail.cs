/*
 * Shows how a pick on the monthly board ended. Create stacks a winning and a losing column in one
 * panel, and Init turns one of them on by the prize's kind and fills in the picture and text. The
 * board calls Init with the prize it has just collected, and only then shows the panel and waits
 * for a tap.
 */
using Nightstand.Reader.Home.Modal;

namespace Nightstand.Reader.LoginBonus.Monthly;

/// <summary>Tells what the turned card held, or that it held nothing.</summary>
public sealed class GetItemDetail : ItemPanel
{
    private Stack goWinning = null!;
    private Stack goLosing = null!;
    private PictureFrame textureItem = null!;
    private Label labelGetItemDetail = null!;

    /// <summary>
    /// Read from the column's state, so it holds the right answer only once Init has run.
    /// </summary>
    protected override bool IsWin => goWinning.Node.IsActive;

    public static GetItemDetail Create()
    {
        var self = new GetItemDetail();
        var blank = Kit.Area(Theme.SheetInner, 200, Kit.Icon(Icons.Fishbone, 170).Tint(Theme.Muted));
        blank.Node.Add(new ClipPlayer(Kit.Wobble("Icon")) { PlaysWhenShown = true });
        self.Layout(
            self.goWinning = Kit.Column(Theme.Gap,
                Kit.Body("LOGBO_MONTH_GET_ITEM1"),
                Kit.Showcase(self.textureItem = Kit.ItemPicture(200)),
                self.labelGetItemDetail = Kit.Title(width: Theme.SheetInner),
                Kit.Body("LOGBO_MONTH_GET_ITEM_TEXT")),
            self.goLosing = Kit.Column(Theme.Gap, blank, Kit.Heading("LOGBO_MONTH_LOSING_TEXT"), Kit.Body("LOGBO_MONTH_LOSING_TEXT1")));
        return self;
    }

    public void Init(Reward prize)
    {
        SetActive(goWinning, prize.Kind != RewardKind.None);
        SetActive(goLosing, prize.Kind == RewardKind.None);
        // This and the text are set for a blank too, but they land in the winning column, which is
        // then hidden.
        prize.ShowOnCard(textureItem);
        labelGetItemDetail.Text = prize.Describe(
            "LOGBO_MONTH_GET_ITEM_PATH", "LOGBO_MONTH_GET_ITEM_DIAMOND", "LOGBO_MONTH_GET_ITEM_PIECE", "LOGBO_MONTH_GET_ITEM_STILL");
    }
}
