/*
 * Presents sales and carries out a purchase made from the home. A sale reaches AcceptSale from
 * OpenSaleStep or from the pop-ups, and goes on either to the shop or to ShopBuy. Buying refreshes
 * the catalogue, splits into a free and a paid path, and meets again in ProcessPurchaseCompleted,
 * which runs the two callbacks at different moments.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Home;

// Sales, and buying one item without going through the shop.
partial class SceneHome
{
    /// <summary>Shows a running sale; accepting it buys its one item, or leads to the shop when it has several.</summary>
    /// <param name="onPurchased">Runs after the header's sale button has been brought up to date.</param>
    public static void OpenSale(InfoGetNoticeQuest.Sale? sale, Action? onPurchased = null) =>
        _instance?.StartStep(OpenSaleStep(sale, onPurchased));

    /// <summary>As <see cref="OpenSale"/>; ends when the sale has come into view.</summary>
    public static Step OpenSaleStep(InfoGetNoticeQuest.Sale? sale, Action? onPurchased)
    {
        // The closing time must parse and not have passed; a sale closing at this very moment
        // still shows. GetSaleModal may also give no modal, and then nothing happens.
        if (sale is not null && Base.TryParseTime(sale.close, out var close) && close >= GameTimer.Now
            && ModalManager.GetSaleModal(sale, () => AcceptSale(sale, onPurchased)) is { } modal)
            yield return modal.In();
    }

    /// <param name="finish_action">Runs once the item is bought and the shop's lists are fresh.</param>
    /// <param name="infoGetNoticeCalled_action">Runs later, when the sales and quests are fresh too.</param>
    public static void ShopBuy(int shopItemId, Action? finish_action, Action? infoGetNoticeCalled_action) =>
        _instance?.StartStep(_instance._ShopBuy(shopItemId, finish_action, infoGetNoticeCalled_action));

    private Step NoticeSalePopups()
    {
        // The lowest asc_order comes first.
        var popups = (InfoGetNoticeCacheParam.popups ?? []).Where(popup => popup.type == PopupType.Sale).OrderBy(popup => popup.asc_order);
        foreach (var popup in popups)
        {
            var isAccepted = false;
            // A pop-up whose sale is no longer in the cache is passed over without being reported
            // as viewed.
            if (InfoGetNoticeCacheParam.GetSaleFromSaleId(popup.target_id) is not { } sale
                || ModalManager.GetSaleModal(sale, () => isAccepted = true) is not { } modal)
                continue;
            yield return modal.In();
            new InfoViewPopup { post_data = { popup_id = popup.id } }.Send();
            yield return Wait.While(() => modal.IsOpen);
            // A declined sale makes way for the next pop-up, while an accepted one ends the loop
            // so that nothing covers the shop or the purchase.
            if (!isAccepted)
                continue;

            isTranslateByPop = true;
            AcceptSale(sale, null);
            break;
        }
    }

    private static void AcceptSale(InfoGetNoticeQuest.Sale sale, Action? onPurchased)
    {
        // The header is refreshed as soon as the shop's lists are fresh. The feed waits for the
        // later callback, when the notice has been fetched again.
        if (sale.IsBuy)
            ShopBuy(sale.shop_item[0].id, RefreshHeader, RefreshFeed);
        else
            OpenShop(ShopType.Special);

        void RefreshHeader()
        {
            HomeHeaderAnime.Instance?.SetupSaleInfo();
            onPurchased?.Invoke();
        }

        static void RefreshFeed()
        {
            HomeData?.home_ui.RemoveCloseSales();
            DoSaleThumbnailsChangeAnimation();
        }
    }

    private Step _ShopBuy(int shopItemId, Action? finish_action, Action? infoGetNoticeCalled_action)
    {
        var isFresh = false;
        yield return ShopFlows.RefreshCatalogue(succeeded => isFresh = succeeded);
        // The item is looked up only after the refresh, so a purchase does not rest on an old
        // catalogue. A failed refresh or an unknown id ends the step without either callback.
        if (!isFresh || ShopCatalog.FindEntry(shopItemId)?.ShopItem is not { } item)
            yield break;
        // An empty product_id marks an item that is bought without the store.
        if (item.product_id.Length == 0)
        {
            yield return ProcessBuyFreeProduct(item.id, finish_action, infoGetNoticeCalled_action);
            yield break;
        }
        yield return ShopFlows.BuyPaid(item.product_id);
        yield return ProcessPurchaseCompleted(finish_action, infoGetNoticeCalled_action, isStore: true);
    }

    private Step ProcessBuyFreeProduct(int shopItemId, Action? finish_action, Action? infoGetNoticeCalled_action)
    {
        var isBought = false;
        yield return ShopFlows.BuyFree(shopItemId, bought => isBought = bought);
        if (isBought)
            yield return ProcessPurchaseCompleted(finish_action, infoGetNoticeCalled_action, isStore: false);
    }

    /// <summary>
    /// The order matters to callers: fresh catalogue, finish_action, achieved quests, second
    /// callback, advert placement. If the refresh fails, only finish_action is left out.
    /// </summary>
    private Step ProcessPurchaseCompleted(Action? finish_action, Action? infoGetNoticeCalled_action, bool isStore)
    {
        var isFresh = false;
        yield return ShopFlows.RefreshCatalogue(succeeded => isFresh = succeeded);
        if (isFresh)
            finish_action?.Invoke();
        yield return OpenAchieveQuest();
        infoGetNoticeCalled_action?.Invoke();
        // A store purchase must have succeeded to reach the placement; a free one was already
        // checked by its caller. The result is then cleared, so that it is not read again for a
        // later purchase.
        if (isStore && ShopCatalog.PurchaseStartResult != eResult.SUCCESS)
            yield break;
        ShopCatalog.PurchaseStartResult = eResult.NONE;
        yield return ProcessTapjoyPlacement(Ad.Placement.Kind.ItemPurchases);
    }
}
