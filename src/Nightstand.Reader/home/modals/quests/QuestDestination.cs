using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Takes the reader to where a quest can be done; nowhere, if that place is gone.</summary>
internal static class QuestDestination
{
    public static Step Go(InfoGetHomeData.Quest quest)
    {
        var target = quest.popup_target_id;
        switch (quest.popup_type)
        {
            case PopupType.Sale:
                yield return OpenSale(target);
                break;
            case PopupType.Series when SeriesOf(target) is { } series:
                SceneHome.CloseAndOpenCharacterSelectMain(series.id, target);
                break;
            case PopupType.Book when SeriesOf(target) is { } series:
                SceneHome.OpenFirstChapterStartMain(series.id, target, () => HomeHeaderAnime.SetCloseButton(false), 0);
                break;
            case PopupType.Shop:
                SceneHome.OpenShop(target > 0 ? (ShopType)target : ShopType.Special);
                break;
            case PopupType.Url:
                Links.Open(quest.url);
                break;
            case PopupType.Setting:
                yield return SceneHome.CloseCharacterSelectMainStep();
                SceneHome.OpenSetting();
                break;
        }
    }

    private static InfoGetHomeData.Series? SeriesOf(int bookId) => InGamePollingManager.HomeDataChache?.GetSeriesByBookId(bookId);

    private static Step OpenSale(int saleId)
    {
        var sale = SceneHome.InfoGetNoticeCacheParam.GetSaleFromSaleId(saleId);
        if (sale is null || !Base.TryParseTime(sale.close, out var close) || close < GameTimer.Now)
            yield break;
        var modal = ModalManager.GetSaleModal(
            sale, () => SceneHome.ShopBuy(sale.shop_item[0].id, AfterPurchase, AfterNotice), () => SceneHome.OpenShop(ShopType.Special));
        yield return modal?.In();
    }

    private static void AfterPurchase()
    {
        HomeHeaderAnime.Instance.OrNull()?.SetupSaleInfo();
        SceneHome.UpdateShopView();
    }

    private static void AfterNotice()
    {
        InGamePollingManager.HomeDataChache?.home_ui.RemoveCloseSales();
        SceneHome.DoSaleThumbnailsChangeAnimation();
    }
}
