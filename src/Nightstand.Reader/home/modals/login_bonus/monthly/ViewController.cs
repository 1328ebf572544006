using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network.Api;
using Calendar = Nightstand.Reader.Network.Api.InfoGetNoticeLoginBonus.LoginBonus;

namespace Nightstand.Reader.LoginBonus.Monthly;

/// <summary>A board of cards, of which the reader turns one a day. Every closed card hides the same prize: today's.</summary>
public sealed class ViewController : Sheet
{
    private const int Columns = ListItemViewController.Columns;
    private const int MostCards = Columns * Columns;

    public static readonly Template<ViewController> Template = new("LoginBonus_Monthly", self => Kit.Modal(
        Kit.Cover(),
        Kit.SheetBox(
            self.Heading(),
            self.grid = Kit.Area(Theme.SheetInner, 0).Node
                .Add(new Grid { CellSize = ListItemViewController.Pitch, Columns = Columns, Pivot = Pivot.Center }),
            self.Comment()),
        self.eventListener = Kit.TapAnywhere("Skip").Hidden(),
        self.getItemDetail = GetItemDetail.Create()));

    private Grid grid = null!;
    private GetItemDetail getItemDetail = null!;
    private TouchListener eventListener = null!;
    private Calendar loginBonus = null!;
    private ListItemViewController? picked;

    /// <summary>The whole stills that today's pick completed.</summary>
    public List<CompStill> compStill { get; } = [];

    /// <summary>The board closes only by a pick, so one without a card left must not open.</summary>
    public static bool HasCardToPick(Calendar calendar) =>
        calendar is { current_day: > 0, CurrentDay.position: 0 } && Slots(calendar).Any(day => day.position == 0);

    protected override void Init(Calendar loginBonus)
    {
        this.loginBonus = loginBonus;
        foreach (var (index, day) in Slots(loginBonus).Index())
        {
            var card = Instantiate(ListItemViewController.Template, grid);
            card.Init(index, day);
            card.OnClickItem = OnClick;
        }
        grid.Reposition();
        grid.Node.Get<Widget>()!.Height = (grid.Items.Count + Columns - 1) / Columns * grid.CellSize.Y;
        eventListener.Clicked = OnSkip;
    }

    protected override Step Proc()
    {
        yield return Wait.Until(() => picked is not null);
        var call = new UserSelectLoginBonus
        {
            post_data = { login_bonus_id = loginBonus.id, position = picked!.Index + 1 },
            IsDisplayModalIfFailed = true,
        };
        var sending = call.Send();
        yield return picked.Scratch(IsSkip);
        if (!sending.IsDone)
            yield return Common.Loading.Manager.During(sending);
        if (!call.Succeeded)
            yield break;

        getItemDetail.Init(Collect(call.response_data.item, picked.Reward));
        yield return getItemDetail.ShowUntilTapped();
    }

    /// <summary>The day that each card carries: the one on which it was picked, or else today.</summary>
    private static IEnumerable<InfoGetNoticeLoginBonus.Days> Slots(Calendar calendar) =>
        Enumerable.Range(1, Math.Min(calendar.days.Length, MostCards))
            .Select(position => calendar.days.LastOrDefault(day => day.position == position) ?? calendar.CurrentDay!);

    private void OnClick(ListItemViewController card)
    {
        picked ??= card;

        // It lies over the cards, so no second one can be picked.
        SetActive(eventListener, true);
    }

    /// <summary>Takes today's prize. Of its items, the first that the reply has a balance for counts.</summary>
    private Reward Collect(RewardHolder granted, Reward onCard)
    {
        var items = loginBonus.CurrentDay!.item;
        var item = granted.list
            .Select(balance => Reward.OfItem(balance.id, items.Where(entry => entry.item_id == balance.id).Sum(entry => entry.count)))
            .FirstOrDefault(reward => reward.Count > 0);
        var prize = item.Kind == RewardKind.None && onCard.IsStill ? onCard : item;
        prize.Credit();
        compStill.AddRange(CompStill.Among(granted.still).Where(still => still.getStillId != onCard.StillId));
        return prize;
    }
}
