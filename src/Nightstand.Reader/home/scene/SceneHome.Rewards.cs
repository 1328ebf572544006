/*
 * Hands out what a finished chapter earned: first-clear gifts from the cached notice, and items
 * for watching an advert. ProcessGiveRewards shows one gift modal per kind of item, and
 * ProcessAdRewards asks the reader and branches to WatchAd, StopAdOffers or a plain report. Both
 * take their input from Option and reset it once they are through, so that a gift or offer is not
 * repeated on the next visit. Modals that need time to build are prepared off screen by
 * PrepareOutOfView.
 */
using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Common;
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home;

// The gift and the advert that follow a finished chapter.
partial class SceneHome
{
    private const int ChapterNoCeiling = 100;
    private const float OutOfView = 10000;

    /// <summary>
    /// The gift modals appear in this order.
    /// </summary>
    private static readonly ItemId[] GiftItems = [ItemId.Key, ItemId.Diamond, ItemId.NoAD];

    private Step ProcessGiveRewards()
    {
        if (!Option.giveDiamondParam.bValid || InfoGetNoticeCacheParam.responseData?.clear_item is not { Length: > 0 } cleared)
            yield break;

        // Rewards without items are dropped first, since the code below reads clear_item[0]
        // unchecked.
        var rewards = Array.FindAll(cleared, reward => reward.clear_item.Length > 0);
        var (minChapterNo, maxChapterNo) = ChapterRange(rewards);
        foreach (var item in GiftItems)
        {
            var ofItem = Array.FindAll(rewards, reward => reward.clear_item[0].id == item);
            if (ofItem.Length == 0)
                continue;
            // One modal sums up all chapters for an item: 2 and 3 keys with boosts of 1 and 0 give
            // itemNum 5 and bonusItemNum 1. The chapter range goes to Init separately, so
            // chapterNo stays unset.
            var gift = new SceneOption.GiveDiamondParam
            {
                bValid = true,
                bookName = Option.giveDiamondParam.bookName,
                itemId = item,
                itemNum = ofItem.Sum(reward => reward.clear_item[0].count),
                bonusItemNum = ofItem.Sum(reward => reward.boost_count),
            };
            var modal = Instantiate(Adv.Modal.GiveDiamond.Template, modalPanel);
            modal.Init(gift, minChapterNo, maxChapterNo);
            yield return TouchBlocker.During(PrepareOutOfView(modal, () => modal.IsAnimation));
            modal.Enter();
            yield return Gone(modal);
        }
        Option.giveDiamondParam.Init();
    }

    /// <summary>The first and last of the rewarded chapters, where a prologue counts as 0.</summary>
    private static (int Min, int Max) ChapterRange(IEnumerable<InfoGetNoticeQuest.ResponseDataClearItem> rewards)
    {
        var (min, max) = (ChapterNoCeiling, 0);
        // Orders 3 and 5 give (3, 5); a prologue with chapter 1 gives (0, 1), in either order, and
        // a prologue alone (0, 0). Chapters the catalogue does not know are skipped.
        foreach (var chapter in rewards.Select(reward => Catalogue?.GetChapter(reward.chapter_id)).OfType<InfoGetMetaData.Chapter>())
            (min, max) = chapter.IsPrologue ? (0, max) : (Math.Min(min, chapter.order), Math.Max(max, chapter.order));
        return (min, max);
    }

    private Step ProcessAdRewards()
    {
        var offer = Option.giveAdParam;
        // Only a first publisher with is_ad 0 rules the offer out; an unknown book or one without
        // a publisher still gets it.
        if (offer.viewable > 0 && HomeData?.GetBook(offer.bookId)?.publisher.FirstOrDefault() is not { is_ad: 0 })
        {
            // Cancel is the default, so a modal that ends without calling back is reported as not
            // viewed.
            var answer = AdModal.eStatus.AD_CANCEL;
            var modal = ModalManager.GetAdModal();
            yield return Wait.Until(modal.IsReady);
            modal.EndCallback = status => answer = status;
            yield return modal.Show();
            yield return answer switch
            {
                AdModal.eStatus.AD_PLAY => WatchAd(offer),
                AdModal.eStatus.AD_STOP_PLAY => StopAdOffers(),
                _ => SendAndWait(new BookAdView { post_data = { chapter_id = offer.chapterId, is_view = 0 } }),
            };
        }
        offer.Init();
    }

    private static Step StopAdOffers()
    {
        var stop = new UserConfigValue { id = ConfigTypeId.ChapterEndAdStopFlag, value = 1 };
        yield return SendAndWait(new UserSetConfig { post_data = { user_config = [stop] } });
        UserData.IsEarnRewardOn = false;
        UserData.Instance.Save();
    }

    private Step WatchAd(SceneOption.GiveAdParam offer)
    {
        yield return Ad.Placement.Manager.Show(Kind.FinishedReading);
        // The first network's view is reported to the server, whose answer names the items to
        // show. The second settles its own bonus, and if neither succeeded nothing is given.
        if (FacebookManager.IsLastContentSucceed)
        {
            var view = new BookAdView { post_data = { chapter_id = offer.chapterId, is_view = offer.viewable } };
            yield return SendAndWait(view);
            // A failed report shows no reward.
            foreach (var reward in view.Succeeded ? view.response_data.clear_item.clear_item : [])
                yield return ShowAdReward(reward);
        }
        else if (TapjoyManager.IsLastContentSucceed)
            yield return TapjoyManager.ProcessTapjoyBonus(modalPanel);
    }

    private Step ShowAdReward(ItemCount reward)
    {
        var modal = Instantiate(GetFreeItemModal.Template, modalPanel);
        modal.Settings = new GetFreeItemModal.Option(reward.item_id, reward.count, isAdReward: true);
        yield return TouchBlocker.During(PrepareOutOfView(modal, () => modal.IsAnimation));
        yield return modal.Show();
    }

    /// <summary>
    /// Parks the modal far off screen while it builds, so the reader does not see it half finished,
    /// then sets its position to zero on both axes.
    /// </summary>
    private static Step PrepareOutOfView(Component modal, Func<bool> isPreparing)
    {
        modal.Node.Y = OutOfView;
        yield return Wait.While(isPreparing);
        modal.Node.Position = default;
    }

    /// <summary>Sends a call behind the loading screen, with the failure dialog on.</summary>
    private static Step SendAndWait(Base call)
    {
        // Set before Send is called, so that the flag already holds when the call starts.
        call.IsDisplayModalIfFailed = true;
        return Loading.During(call.Send());
    }
}
