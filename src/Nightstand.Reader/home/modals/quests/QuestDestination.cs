/*
 * Chooses the screen by popup_type and reads popup_target_id as a sale, a book or a shop,
 * depending on the case. It runs as a step, so a case can wait for one screen to close before it
 * opens the next. A type without a case opens nothing.
 */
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
                yield return SceneHome.OpenSaleStep(SceneHome.InfoGetNoticeCacheParam.GetSaleFromSaleId(target), SceneHome.UpdateShopView);
                break;
            // The target is a book id here; if no series holds it, the guard fails and the step
            // ends quietly.
            case PopupType.Series when SeriesOf(target) is { } series:
                SceneHome.CloseAndOpenCharacterSelectMain(series.id, target);
                break;
            case PopupType.Book when SeriesOf(target) is { } series:
                SceneHome.OpenFirstChapterStartMain(series.id, target, () => HomeHeaderAnime.SetCloseButton(false), 0);
                break;
            case PopupType.Shop:
                // A target of 0 gives ShopType.Special, while 2 is cast to ShopType as it stands.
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
}
