/*
 * Lays out a tab's entries as rows of cards in a scrolling table. Create builds the view; Init
 * empties it, groups the entries with BuildViewData, pauses, and then makes the cards. They stay
 * transparent until the caller runs PlayIn, so that has to follow Init. RemoveAll and Init share
 * latestRun, by which a paused Init learns that the list has been cleared since.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop;
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop_Anime;

/// <summary>The scrolling list of cards on one of the shop's tabs.</summary>
public sealed class ShopViewAnime : UIBase
{
    private const ShopDisplayType Unsized = 0;

    private readonly List<ShopItemButtonAnime> items = [];
    private List<ShopItemViewData> viewDatas = [];
    private Table table = null!;
    private Node empty = null!;
    private TweenAlpha animationIn = null!;
    /// <summary>
    /// Goes up with every RemoveAll, and so with every Init.
    /// </summary>
    private int latestRun;

    /// <summary>A row of one or two cards.</summary>
    public sealed record ShopItemViewData(ShopDisplayType display_type, List<ShopItemInfo> items);

    public ScrollView ScrollView { get; private set; } = null!;

    /// <summary>A list that hangs from its node.</summary>
    public static ShopViewAnime Create(string name, float height)
    {
        var view = new ShopViewAnime
        {
            table = Kit.Group("Table").At(-ShopItemButtonAnime.RowWidth / 2, 0).Add(new Table { Spacing = new Vector2(0, Theme.Gap) }),
            empty = Kit.EmptyState(Icons.Bag, "SHOP_EMPTY").At(0, -height / 2).Hidden(),
        };
        view.ScrollView = Kit.List(Screen.Width, height, view.table).Set(list => list.Padding = new Vector2(0, Theme.Gap / 2));
        view.SetHeight(height);
        var root = Kit.Group(name, view.ScrollView, view.empty).Hidden();
        view.animationIn = root.Motion<TweenAlpha, float>(group: 0, from: 0, to: 1, Theme.Quick);
        return root.Add(view);
    }

    /// <summary>Long cards first, then normal ones in pairs, then unsized ones singly; the first of those may complete a pair.</summary>
    public static List<ShopItemViewData> BuildViewData(IReadOnlyList<ShopItemInfo> entries)
    {
        List<ShopItemViewData> rows = [];
        // An entry whose display type is none of these three gets no row.
        foreach (var shape in new[] { ShopDisplayType.Long, ShopDisplayType.Nomal, Unsized })
        {
            // Entries with equal asc_order keep the order in which they were given.
            foreach (var entry in entries.Where(entry => entry.ShopItem.display_type == shape).OrderBy(entry => entry.ShopItem.asc_order))
            {
                // Normal cards A, B, C and unsized D, E give the rows [A, B], [C, D] and [E]: D
                // fills the half-empty normal row, but E's row is of the unsized kind, so a
                // further unsized card would start its own.
                if (rows is [.., { display_type: ShopDisplayType.Nomal, items.Count: 1 } halfFull])
                    halfFull.items.Add(entry);
                else
                    rows.Add(new ShopItemViewData(shape, [entry]));
            }
        }
        return rows;
    }

    /// <summary>
    /// The visible part reaches from the node down, from y = 0 to -height.
    /// </summary>
    public void SetHeight(float height) => ScrollView.Panel.Clip = new Rect(-Screen.Width / 2, -height, Screen.Width, height);

    /// <summary>Rebuilds the list, and keeps it out of sight until <see cref="PlayIn"/>. Of overlapping runs the latest wins.</summary>
    public Step Init(
        IReadOnlyList<ShopItemInfo> entries, Template<ShopItemButtonAnime> longCard, Template<ShopItemButtonAnime> normalCard,
        Action<ShopTypeShopItem>? onPurchase)
    {
        RemoveAll();
        viewDatas = BuildViewData(entries);
        // Stopped before the alpha is set, or a fade still running could bring the list back into
        // sight.
        animationIn.Enabled = false;
        Node.Alpha = 0;
        // Read after RemoveAll has raised the number, so that only a later clearing makes the two
        // differ.
        var run = latestRun;
        yield return null;
        // Whoever cleared the list during the pause has also replaced viewDatas, so going on would
        // add cards that belong to another run, or to none.
        if (run != latestRun)
            yield break;

        // Unsized rows use the normal card too.
        foreach (var row in viewDatas)
            AddItem(row, row.display_type == ShopDisplayType.Long ? longCard : normalCard, onPurchase);
        empty.IsActive = items.Count == 0;
        Reposition();
        ScrollView.ResetPosition();
    }

    /// <summary>
    /// Also cancels an Init that is still in its pause, since the run number changes.
    /// </summary>
    public void RemoveAll()
    {
        latestRun++;
        items.Clear();
        viewDatas = [];
        table.Clear();
        empty.IsActive = false;
    }

    public void Reposition() => table.Reposition();

    public void RevertItemButtonState(int shop_item_id) =>
        items.FindAll(card => card.ShopItemData?.ShopItem.id == shop_item_id).ForEach(card => card.RevertBuyButton());

    public void PlayIn() => PlayTween(animationIn);

    /// <summary>
    /// True of an empty list as well, and so also while Init is pausing.
    /// </summary>
    public bool IsReady() => items.TrueForAll(card => card.IsReady());

    private void AddItem(ShopItemViewData row, Template<ShopItemButtonAnime> template, Action<ShopTypeShopItem>? onPurchase)
    {
        // A long card is a table row by itself; the others hang under a node of their own, so that
        // a pair counts as one row.
        var parent = row.display_type == ShopDisplayType.Long ? table.Node : table.Node.AddChild("NormalRoot");
        foreach (var (place, entry) in row.items.Index())
        {
            var card = Instantiate(template, parent);
            // The width includes the card's gap, so the second card, at place 1, starts one whole
            // cell further on and the space between the two needs no extra sum.
            card.At(place * card.Node.Get<Widget>()!.Width, 0).Init(entry, onPurchase);
            items.Add(card);
        }
    }
}
