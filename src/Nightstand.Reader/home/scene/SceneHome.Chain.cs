/*
 * Runs the home's startup sequence: rewards and prompts first, then the landing, made up of
 * adverts, sale popups, login popups and the next book. DoProcess yields the steps one by one, so
 * each modal is gone before the next step begins. The steps talk through shared state: GoOnWith
 * leaves a book in Option, ProcessNextBook lands on it, and isTranslateByPop makes later steps
 * stand back. The order of the steps is therefore part of the behaviour.
 */
using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home;

// What the reader is shown each time the home has started, one thing after another.
partial class SceneHome
{
    /// <summary>A popup has sent the reader elsewhere, so the later steps stand back.</summary>
    private bool isTranslateByPop;

    private Step DoProcess()
    {
        isDoProcessFinished = isTranslateByPop = false;
        // Calling an iterator method only creates it; its body runs when the loop below reaches
        // it. ProcessNextBook therefore sees the book that ProcessNextRecommendModal has put into
        // Option, although both are created up front.
        Step[] rewardsAndPrompts =
        [
            ProcessGiveRewards(),
            ProcessAdRewards(),
            ProcessOpenAchievedQuest(bCheckLoginBonus: true, isCallNoticeApi: false),
            ProcessStartRecommendBook(),
            ProcessReviewModal(),
            ProcessSnsModal(),
            ProcessEnqueteModal(),
            ProcessNextRecommendModal(),
        ];

        // A reader who came for a sale is shown it first, and no advert.
        Step[] landing = Option.loginedParam is { isPushSale: true }
            ? [NoticeSalePopups(), ProcessPopups(), ProcessNextBook()]
            : [ProcessTapjoyPlacement(Kind.HomeTransition), ProcessNextBook(), NoticeSalePopups(), ProcessPopups()];

        // Keeps the chapter buttons from being tapped between two modals. LandOn may enable them
        // earlier, when it opens the character selection.
        charaSelectMain.OrNull()?.SetChapterButtonColliderEnabled(false);
        foreach (var step in rewardsAndPrompts.Concat(landing))
            yield return step;
        charaSelectMain.OrNull()?.SetChapterButtonColliderEnabled(true);

        // Forgets the chapter just left, or the next run would offer its recommendations again.
        Option.prevAdvParam.Init();
        InGamePollingManager.PollingInterval = 0;
        isDoProcessFinished = true;
    }

    private Step ProcessPopups()
    {
        if (isTranslateByPop || loginPopupCacheParam.Popups is not { Length: > 0 })
            yield break;
        var controller = new Popup.Controller();
        yield return controller.PopupProcess();
        // Taken from the controller after its popups are done; in the sale order, ProcessNextBook
        // comes later and then stands back.
        isTranslateByPop = controller.IsTranslation;
    }

    private Step ProcessTapjoyPlacement(Kind kind) => Shop.ShopFlows.ShowOfferWall(kind, modalPanel);

    /// <summary>At the end of a book, offers the ones that go with it.</summary>
    private Step ProcessNextRecommendModal()
    {
        var (bookId, chapterId) = (Option.prevAdvParam.originalBookId, Option.prevAdvParam.chapterId);
        // FindChapter gives a result only if the catalogue is loaded, which is what makes the
        // forced Catalogue! after it hold.
        if (FindChapter(bookId, chapterId) is null || !Catalogue!.IsLastChapter(bookId, chapterId)
            || HomeData?.GetRecommendByBookId(bookId) is not { Length: > 0 } recommendations)
            yield break;

        (int BookId, int RecommendId)? choice = null;
        var modal = Instantiate(Adv.Modal.NextRecommend.Template, Node);
        modal.Init(recommendations);
        // Notes the choice only; a modal closed without one leaves choice null, and the code below
        // goes on with the previous book.
        modal.OnClickNext = () => choice = (modal.openBookId, modal.openRecommendId);
        yield return Gone(modal);

        GoOnWith(choice?.BookId);
        Option.RecommendId = choice?.RecommendId ?? 0;
    }

    /// <summary>Lands the reader on the book they were reading, or on the one they have just chosen.</summary>
    private Step ProcessNextBook()
    {
        if (isTranslateByPop)
        {
            // The popup's destination wins over the stored book. The flag is used up here, so it
            // holds back one landing.
            Option.ForgetReopenIds();
            isTranslateByPop = false;
            yield break;
        }
        if (Option.OpenStartChapterModalBookId > 0)
        {
            var book = HomeData?.GetBook(Option.OpenStartChapterModalBookId);
            // The offer ends in GoOnWith, which may replace the book id in Option, so LandOn below
            // reads it from there again.
            if (book is { IsComingSoon: true })
                yield return OfferWhileComingSoon(book.id);

            // A series named outright comes first; otherwise it is looked up from the book, and an
            // unknown book gives none.
            var series = Option.OpenStartChapterModalSeriesId > 0 ? HomeData?.GetSeries(Option.OpenStartChapterModalSeriesId)
                : book is null ? null
                : HomeData?.GetSeriesByBookId(book.id);
            // Landing needs the series in both the home data and the catalogue.
            if (series is null || Catalogue?.GetSeries(series.id) is null)
                yield break;
            LandOn(series.id, Option.OpenStartChapterModalBookId);
        }
        Option.Clear();
    }

    private Step OfferWhileComingSoon(int bookId)
    {
        int? choice = null;
        var modal = Instantiate(Adv.Modal.ComingSoon.Template, Node);
        modal.Init(HomeData?.GetRecommendComingSoonByBookId(bookId));
        modal.OnClickNext = () => choice = modal.openBookId;
        yield return Gone(modal);
        GoOnWith(choice);
    }

    /// <summary>
    /// My List stays in place and opens just the chapter modal, and only after a choice; elsewhere
    /// the character selection opens either way.
    /// </summary>
    private void LandOn(int seriesId, int bookId)
    {
        if (!IsOnMyList)
        {
            charaSelectMain.OrNull()?.SetChapterButtonColliderEnabled(true);
            OpenCharacterSelectMain(seriesId, bookId, null, Option.IsOpenChapterModal, Option.RecommendId);
        }
        else if (Option.IsOpenChapterModal)
            OpenFirstChapterStartMain(seriesId, bookId, null, Option.RecommendId);
    }

    /// <summary>
    /// With previous book 12 and no choice, this stores 12 and no chapter modal; choosing 30 stores
    /// 30 and asks for the modal.
    /// </summary>
    private static void GoOnWith(int? chosenBookId)
    {
        Option.OpenStartChapterModalBookId = chosenBookId ?? Option.prevAdvParam.bookId;
        Option.IsOpenChapterModal = chosenBookId is not null;
    }

    /// <summary>The chapter, provided that the catalogue holds the book as well.</summary>
    private static InfoGetMetaData.Chapter? FindChapter(int bookId, int chapterId) =>
        Catalogue?.GetBook(bookId) is null ? null : Catalogue.GetChapter(chapterId);

    /// <summary>
    /// Waits for destruction rather than for a choice, so closing the modal by any route lets the
    /// chain go on.
    /// </summary>
    private static IWaitable Gone(Component modal) => Wait.Until(() => modal.IsDestroyed);
}
