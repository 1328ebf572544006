/*
 * Runs the shop's purchases and the free-points page as steps. OnPurchase checks the item, then
 * starts the free or the paid flow and keeps its handle in coPurchase, by which IsBuying turns
 * further taps away. Both flows lead to ProcessPurchaseCompleted, which refreshes the catalogue,
 * cards, banners and header. The free page has its own steps, which end in ShowFreePoints when
 * their data is there.
 */
using Nightstand.Reader.Shop_Anime;
using static Nightstand.Reader.Network.Api.ShopGetList;
using BannerArea = Nightstand.Reader.Network.Api.InfoGetHomeData.BannerArea;

namespace Nightstand.Reader.Shop;

// Buying, and the free points. One flow at a time: a tap while one runs is ignored.
partial class ShopMain
{
    private StepHandle? coPurchase;

    public bool IsBuying => coPurchase is { IsDone: false };

    public void OnPurchase(ShopTypeShopItem? item)
    {
        if (item is null || IsBuying)
            return;
        // A sale item needs a sale that is still known and not yet closed; otherwise the tap is
        // dropped without a message.
        if (item.IsSale && (Home.SceneHome.InfoGetNoticeCacheParam.GetSaleFromSaleId(item.sale_id) is not { } open
            || open.Close < GameTimer.Now))
            return;
        // An empty product id marks the free route; any other goes to BuyPaid.
        coPurchase = StartStep(item.product_id.Length == 0 ? ProcessBuyFreeProduct(item) : BuyPaid(item.product_id));
    }

    /// <summary>The free page's banner opens the Free tab; any other buys its item.</summary>
    public void OnClick_Banner(BannerArea banner)
    {
        if (banner.type == Network.BannerType.PointTrade)
            ForceChangeShopState(eTabType.FREE);
        else if (Manager.Instance.ShopItemList.Find(item => item.id == banner.type_id) is { } item)
            OnPurchase(item);
    }

    public Step ProcessBuyFreeProduct(ShopTypeShopItem item)
    {
        var isBought = false;
        yield return ShopFlows.BuyFree(item.id, result => isBought = result);
        if (isBought)
            yield return ProcessPurchaseCompleted();
    }

    /// <summary>A buy that did not go through refreshes all the same.</summary>
    public Step ProcessPurchaseCompleted()
    {
        var isListed = false;
        yield return ShopFlows.RefreshCatalogue(result => isListed = result);
        if (isListed)
        {
            // These rebuilds run on their own and are not waited for, so IsBuying can turn false
            // before they end. A tab for which CatalogueType gives nothing rebuilds the banners
            // only.
            if (CatalogueType(ItemType) is { } type)
                StartStep(UpdateItemView(type));
            StartStep(UpdateBannerView(ActiveBanners));
        }
        yield return ShopFlows.OpenShopBuyQuestAchieved();
        Home.Controller.HomeHeaderController.Instance?.SetupSaleInfo();
    }

    private Step BuyPaid(string productId)
    {
        // The outcome is this screen's alone: read and cleared at once, so another shop open beside it never acts on it.
        yield return ShopFlows.BuyPaid(productId);
        ShopCatalog.PurchaseStartResult = eResult.NONE;
        yield return ProcessPurchaseCompleted();
    }

    private Step OnClick_ConvertInfoButton() => FreePointParam.IsExchange
        ? FreePointViewAnime.Exchange(Node, ShowFreePoints)
        : FreePointViewAnime.ProcessEnterPointShortage();

    private Step UpdateFreeView()
    {
        var isListed = false;
        // On an error the text and figures stay as they were.
        yield return Loading.During(Manager.Instance.RequestShopGetList(error => isListed = error == Network.Api.Error.None));
        if (isListed)
        {
            SetText(mFreePointExplainLbl, LocalizeManager.GetUi("MODAL_MSG_FREE_DIAMOND"));
            ShowFreePoints();
        }
    }

    private Step SetttingFreeView()
    {
        SetText(mFreePointExplainLbl, LocalizeManager.GetUi("MODAL_MSG_FREE_DIAMOND"));
        foreach (var images in new[] { explainImages, convertImages })
        {
            images.SetImagePos();
            // The images are made inactive and switched on together after this step, one group
            // after the other.
            yield return images.CreateGeneralImages(bActive: false, bHighPriority: true);
            images.SetActiveAllObjects(true);
        }
        ShowFreePoints();
    }

    private void ShowFreePoints()
    {
        SetPossesionFreePoint(FreePointParam.FreePoint);
        SetFreePointRate(FreePointParam.CostPoint, FreePointParam.GainCount);
    }
}
