using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Shop;

/// <summary>The steps around a purchase, shared by every screen that sells.</summary>
public static class ShopFlows
{
    /// <summary>Refreshes the catalogue behind the loading screen, and tells whether that worked.</summary>
    public static Step RefreshCatalogue(Action<bool> onEnded)
    {
        var result = eResult.NONE;
        ShopCatalog.GetShopList(outcome => result = outcome);
        yield return Loading.During(Wait.While(() => result == eResult.NONE));
        onEnded(result != eResult.FAILED);
    }

    /// <summary>Asks, then takes a free item. When it was taken, the loading screen stays up for the refresh that follows.</summary>
    public static Step BuyFree(int shop_item_id, Action<bool> onEnded)
    {
        var (isWanted, isBought) = (false, false);
        yield return Common.Modal.Manager.OpenYesNoText(
            GetUi("MODAL_TITLE_0506"), GetUi("MODAL_MSG_0506"), GetUi("YES"), () => isWanted = true, GetUi("NO"), null);
        if (isWanted)
        {
            var isHandedOn = false;
            Loading.On();
            try
            {
                yield return Manager.Instance.RequestFreeShopBuy(shop_item_id, (error, _) => isBought = error == Error.None);
                if (isBought)
                    yield return new SystemGetServerStatus { IsDisplayModalIfFailed = true }.Send();
                isHandedOn = isBought;
            }
            finally
            {
                // Also when the flow is cut short: nothing would come to take the screen down then.
                if (!isHandedOn)
                    Loading.OffPlain();
            }
        }
        onEnded(isBought);
    }

    /// <summary>Ends when the store has answered; its answer is in <see cref="ShopCatalog.PurchaseStartResult"/>.</summary>
    public static Step BuyPaid(string productId)
    {
        var hasEnded = false;
        ShopCatalog.PurchaseStart(productId, () => hasEnded = true);
        yield return Wait.Until(() => hasEnded);
    }

    /// <summary>Celebrates a quest that buying has completed. Over a story that waits for the return to the home.</summary>
    public static Step OpenShopBuyQuestAchieved()
    {
        if (Network.QuestManager.IsAchievedShopBuyQuest && SceneManager.CurrentSceneId == SceneId.SceneHome)
            yield return Home.SceneHome.OpenAchieveQuest();
    }

    /// <summary>Shows an offer-wall placement, and claims the reward that it may leave.</summary>
    public static Step ShowOfferWall(Kind kind, Node? rewardParent)
    {
        yield return TapjoyManager.Show(kind);
        yield return TapjoyManager.ProcessTapjoyBonus(rewardParent);
    }
}
