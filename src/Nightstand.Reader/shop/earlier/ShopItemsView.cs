/*
 * Holds the cards of one tab in an inner table, which sits in an outer table inside a scrolling
 * list. Initialize makes and fills the cards but leaves them parked outside the list; AddItems
 * then moves them into the inner table. CalculateGridMaxLine measures a card already in that
 * table, so it comes after AddItems, and Reposition then applies the new columns. mItemList is the
 * shared record of the cards that the readiness check, AddItems and Clear go through.
 */
using System.Globalization;
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop;

/// <summary>One list of the earlier shop: the cards of a tab in a table whose columns fit the screen's width.</summary>
public sealed class ShopItemsView : UIBase
{
    private readonly List<ShopItem> mItemList = [];
    private ScrollView mScrollView = null!;
    private Table mTable = null!, mItemTable = null!;
    private bool mInitialized, mStarted;

    public static ShopItemsView Create(string name, float height)
    {
        var items = Kit.Group("Items").Add(new Table
        {
            Columns = 1,
            Pivot = Pivot.Top,
            CellAlignment = Pivot.Top,
            Spacing = new Vector2(Theme.Gap),
            SortsByName = true,
            NameOrder = NumberedNames.Order,
        });
        var outer = Kit.Group("Table", items.Node).Add(new Table { Pivot = Pivot.Top, CellAlignment = Pivot.Top });
        var list = Kit.List(Screen.Width, height, outer.Node).Set(view => view.Padding = new Vector2(0, Theme.Gap));
        // Puts the outer table at the list's upper edge; with its pivot at the top it grows
        // downwards from there.
        outer.Node.Position = new Vector2(0, height / 2);
        return Kit.Group(name, list).Add(new ShopItemsView { mScrollView = list, mTable = outer, mItemTable = items });
    }

    public int Columns => mItemTable.Columns;

    public IReadOnlyList<ShopItem> Items => mItemList;

    /// <summary>
    /// With no cards the first test passes, so an empty tab is ready once it is started and
    /// initialized.
    /// </summary>
    public bool IsReady() => mItemList.All(item => item.IsReady()) && mStarted && mInitialized;

    /// <summary>A card for each present entry; an absent one keeps its number, so the names show where it was.</summary>
    public void Initialize(ShopItemInfo?[] entries, Action<ShopTypeShopItem>? on_click)
    {
        foreach (var (no, entry) in entries.Index())
        {
            if (entry is null)
                continue;
            var card = ShopItemButton.Template.Instantiate(Node);
            // The table sorts by this name and its number, so ShopItem_2 comes before ShopItem_10.
            card.Node.Name = "ShopItem_" + no.ToString(CultureInfo.InvariantCulture);
            var item = card.Node.Add(new ShopItem { ShopItemInfo = entry });
            // Keeps the card far above the screen until AddItems hands its position to the table.
            card.Node.Position = card.Node.Position with { Y = 10000 };
            item.OnClickEvent = on_click;
            mItemList.Add(item);
        }
        foreach (var item in mItemList)
        {
            item.Initialize();
            item.SetParentScrollView(mScrollView);
        }
        mInitialized = true;
    }

    public void AddItems()
    {
        foreach (var item in mItemList)
        {
            item.Node.SetParent(mItemTable.Node);
            mItemTable.Reposition();
            mTable.Reposition();
        }
        mTable.Reposition();
    }

    public void Clear()
    {
        foreach (var item in mItemList)
        {
            item.Node.SetParent(null);
            item.Node.Destroy();
        }
        mItemList.Clear();
        mTable.Reposition();
    }

    /// <summary>Adds columns while one more card still fits.</summary>
    public void CalculateGridMaxLine(float screenWidth)
    {
        // Without a card there is no width to measure, and the columns stay as they are.
        if (mItemTable.Node.Children is [var first, ..] && first.Get<Widget>() is { } card)
            mItemTable.Columns = Home.Controller.ScreenShape.ColumnsFor(screenWidth, card.Width, mItemTable.Columns);
    }

    public void Reposition()
    {
        // Inner before outer, since the outer table arranges the inner one; the scroll position is
        // reset last, on the finished layout.
        mItemTable.Reposition();
        mTable.Reposition();
        mScrollView.ResetPosition();
    }

    protected override void OnStart() => mStarted = true;
}
