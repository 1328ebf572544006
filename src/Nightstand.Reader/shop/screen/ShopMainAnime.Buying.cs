/*
 * Handles a purchase from an item's button to the refreshed shop. OnPurchase picks the free or the
 * paid flow, and both end in ProcessPurchaseCompleted, which reloads the catalogue, redraws the
 * page and updates the sale marks; a free purchase that fails only restores its button.
 */
using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Shop;
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop_Anime;

partial class ShopMainAnime
{
    private StepHandle? coPurchase;

    private void OnPurchase(ShopTypeShopItem item)
    {
        // One purchase runs at a time, and an item whose sale is not enabled is ignored.
        if (coPurchase is { IsDone: false } || item is { IsSale: true, IsSaleByEnabled: false })
            return;
        coPurchase = StartStep(item.product_id.Length == 0 ? BuyFreeProduct(item.id) : BuyPaidProduct(item.product_id));
    }

    private Step BuyFreeProduct(int shop_item_id)
    {
        var isBought = false;
        yield return ShopFlows.BuyFree(shop_item_id, result => isBought = result);
        if (isBought)
            yield return ProcessPurchaseCompleted(paid: false);
        else
            CancelBuyByShopItemId(shop_item_id);
    }

    private Step BuyPaidProduct(string productId)
    {
        yield return ShopFlows.BuyPaid(productId);
        yield return ProcessPurchaseCompleted(paid: true);
    }

    private Step ProcessPurchaseCompleted(bool paid)
    {
        var isBought = !paid || ShopCatalog.PurchaseStartResult == eResult.SUCCESS;
        // The result is shared static state, so it is read first and then cleared, lest a later
        // purchase see it.
        ShopCatalog.PurchaseStartResult = eResult.NONE;

        var isListed = false;
        yield return ShopFlows.RefreshCatalogue(result => isListed = result);
        if (isListed)
            UpdateShopView(CurrentShopType);
        UpdateSaleBatches();
        Home_Anime.HomeHeaderAnime.Instance.OrNull()?.SetupSaleInfo();

        yield return ShopFlows.OpenShopBuyQuestAchieved();
        if (isBought)
            yield return ShopFlows.ShowOfferWall(Kind.ItemPurchases, Node);
    }

    /// <summary>
    /// The free tab has no shelf, so nothing is reverted there.
    /// </summary>
    private void CancelBuyByShopItemId(int shop_item_id) => CurrentShelf?.View.RevertItemButtonState(shop_item_id);
}
