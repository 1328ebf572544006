/*
 * Keeps the shop's four tabs and their pages in step. A press on a tab goes through BindTabs to
 * UpdateShopView, which records the page, shows it and then loads its items or starts the free
 * tab. The three listing tabs are described by Shelves, so most work is a loop over them, while
 * the free tab is handled separately.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Shop_Anime;

partial class ShopMainAnime
{
    private ShopTab specialTab = null!;
    private ShopTab diaTab = null!;
    private ShopTab pathTab = null!;
    private ShopTab freeTab = null!;
    private ShopViewAnime specialShopView = null!;
    private ShopViewAnime diaShopView = null!;
    private ShopViewAnime pathShopView = null!;
    private FreePointViewAnime freeShopView = null!;
    private CustomDragScrollView customDragScrollView = null!;

    /// <summary>A tab that lists items, with its list and the server's number for it.</summary>
    private sealed record Shelf(ShopType Type, Network.ShopType Listed, ShopTab Tab, ShopViewAnime View);

    public ShopType CurrentShopType { get; private set; }

    /// <summary>
    /// Built on first use, because the tabs and views are null until the template has filled them;
    /// reading it earlier would keep those nulls for good.
    /// </summary>
    private List<Shelf> Shelves => field ??=
    [
        new(ShopType.Special, Network.ShopType.Special, specialTab, specialShopView),
        new(ShopType.Dia, Network.ShopType.Diamond, diaTab, diaShopView),
        new(ShopType.Path, Network.ShopType.Key, pathTab, pathShopView),
    ];

    /// <summary>
    /// Null on the free page, which callers use to tell it from a listing page.
    /// </summary>
    private Shelf? CurrentShelf => Shelves.Find(shelf => shelf.Type == CurrentShopType);

    /// <summary>Turns an open shop to the page, as its tab would.</summary>
    public void ShowPage(ShopType type)
    {
        if (IsOpen && type != CurrentShopType)
            UpdateShopView(type);
    }

    /// <summary>
    /// Starts a refresh of all three lists at once, hidden ones included.
    /// </summary>
    public void UpdateAllItemsView() => Shelves.ForEach(shelf => StartStep(UpdateItemsView(shelf)));

    public void UpdateSaleBatches() => Shelves.ForEach(shelf =>
        shelf.Tab.SetSaleActive(Shop.Manager.Instance.ShopTypeList.Exists(tab => tab.id == shelf.Listed && tab.IsExistSaleItem)));

    /// <summary>
    /// Single throws for a type that no shelf lists.
    /// </summary>
    private Shelf ShelfOf(Network.ShopType listed) => Shelves.Single(shelf => shelf.Listed == listed);

    private void DisableAllBatches() => Shelves.ForEach(shelf => shelf.Tab.SetSaleActive(false));

    private void EmptyLists() => Shelves.ForEach(shelf => shelf.View.RemoveAll());

    private void BindTabs()
    {
        Shelves.ForEach(shelf => Bind(shelf.Tab, shelf.Type));
        Bind(freeTab, ShopType.Free);
        if (UserData.Language == LanguageId.Japanese)
        {
            diaTab.SetTextPos(-12, 0);
            pathTab.SetTextPos(-4, 0);
        }

        void Bind(ShopTab tab, ShopType type) => tab.AddToggleChange(() =>
        {
            // A change of page also concerns the tab being turned off; only the one now on may
            // act.
            if (tab.GetToggle())
                UpdateShopView(type);
        });
    }

    /// <summary>Shows a tab with nothing on it, while the catalogue is on its way.</summary>
    private void ForceChangeShopState(ShopType type)
    {
        // The lists are emptied even for None, which leaves the visible tab as it was;
        // CurrentShopType is not touched here.
        EmptyLists();
        if (type != ShopType.None)
            ShowTab(type);
    }

    private void UpdateShopView(ShopType type)
    {
        // Must come first, since CurrentShelf below is looked up from it.
        CurrentShopType = type;
        ShowTab(type);
        // On the free page this becomes null, so the drag area no longer points at a hidden list.
        customDragScrollView.VerticalScrollView = CurrentShelf?.View.ScrollView;
        if (CurrentShelf is { } shelf)
            StartStep(UpdateItemsView(shelf));
        else if (type == ShopType.Free)
            freeShopView.Init();
    }

    private void ShowTab(ShopType type)
    {
        Shelves.ForEach(shelf => Show(shelf.Tab, shelf.View, shelf.Type == type));
        Show(freeTab, freeShopView, type == ShopType.Free);

        static void Show(ShopTab tab, Node view, bool isShown)
        {
            // Without notice, as a notice would call UpdateShopView again from within the change.
            tab.Set(isShown, notify: false);
            view.IsActive = isShown;
        }
    }

    private Step UpdateItemsView(Shelf shelf)
    {
        var entries = ShopCatalog.GetEntries(shelf.Listed);
        yield return shelf.View.Init(entries, ShopItemButtonAnime.LongTemplate, ShopItemButtonAnime.NormalTemplate, OnPurchase);
        // One more frame passes between filling the list and playing its entrance.
        yield return null;
        shelf.View.PlayIn();
    }
}
