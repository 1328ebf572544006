/*
 * Runs the beginner calendar as two rows of four day cells under a picture of today's reward. Init
 * creates the cells and fills the closing panel; Proc then waits for the entrance clips, stamps
 * the days through StampSheet and ends with the panel. A tap on the full-screen listener sets
 * bSkip, which nothing here resets, so one tap shortens every later pause and stamp up to the
 * panel.
 */
using Nightstand.Reader.LoginBonus.Event;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Beginner;

/// <summary>A newcomer's stamp sheet, which ends by telling today's gift and the next.</summary>
public sealed class ViewController : StampSheet
{
    private const int Columns = 4;

    public static readonly Template<ViewController> Template = new("LoginBonus_Beginner", self =>
    {
        self.grids = [Row("FirstRow"), Row("SecondRow")];
        var root = Kit.Modal(
            Kit.Cover(),
            Kit.SheetBox(
                self.itemGetAnimation = Kit.Showcase(self.spriteIconGetItem = Kit.RewardSprite(110), 190),
                self.Heading(withPeriod: false),
                Kit.Column(0, self.grids[0], self.grids[1])),
            self.eventListener = Kit.TapAnywhere("Skip"),
            self.getItemDetail = GetItemDetail.Create());
        // The cascade finds the rows by name, so these two must match the names given to Row
        // above.
        self.rootAnimation = root.Add(new ClipPlayer(Kit.Cascade("FirstRow", "SecondRow")) { PlaysWhenShown = true });
        return root;
    });

    private static readonly Template<ListItemViewController> listItemTemplate = ListItemViewController.Template(Columns);

    private Sprite spriteIconGetItem = null!;
    private Grid[] grids = [];
    private ClipPlayer rootAnimation = null!;
    private ClipPlayer itemGetAnimation = null!;
    private GetItemDetail getItemDetail = null!;
    private TouchListener eventListener = null!;

    protected override void Init(InfoGetNoticeLoginBonus.LoginBonus loginBonus)
    {
        // Days 0 to 3 go to the first row and 4 to 7 to the second; index 8 gives no grid, which
        // ends the cells. This call also sorts the days, so it must come before
        // getItemDetail.Init.
        CreateCells(loginBonus, listItemTemplate, index => grids.ElementAtOrDefault(index / Columns));
        // With four days or fewer the second row stays empty and is hidden.
        Array.ForEach(grids, grid => SetActive(grid, grid.Items.Count > 0));
        getItemDetail.Init(loginBonus);
        SetSpriteName(spriteIconGetItem, loginBonus.ClearedDay?.GetPicturedReward().IconName ?? "");
        eventListener.Clicked = OnSkip;
    }

    protected override Step Proc()
    {
        yield return Wait.While(() => (rootAnimation.IsPlaying || itemGetAnimation.IsPlaying) && !bSkip);
        // After a tap the clips may still be running, so both are brought to their end before the
        // stamping starts.
        rootAnimation.Skip();
        itemGetAnimation.Skip();
        yield return StampDays();
        // From here on taps belong to the panel, which waits for a fresh one of its own.
        SetActive(eventListener, false);
        yield return getItemDetail.ShowUntilTapped();
    }

    private static Grid Row(string name) => Kit.Area(Theme.SheetInner, ListItemViewController.RowHeight).Named(name).Node
        .Add(new Grid { CellSize = new Vector2(Theme.SheetInner / Columns, 0), Pivot = Pivot.Center });
}
