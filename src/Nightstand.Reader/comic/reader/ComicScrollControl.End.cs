/*
 * Takes the reader from its last page to the end-of-comic modal, and from there back to the strip
 * or home. Opening the modal pauses the reader through m_isUpdate, the menu's background listener
 * and the tap zones, and ResumeReading restores these on cancel. The modal and the home button
 * both get EndChapter, which sends the call, stores any reward in the home scene's options and
 * advances the quests.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic;

// The chapter's end: the end-of-comic modal, the end call and the way home.
partial class ComicScrollControl
{
    private const int ReadToTheEnd = 100;

    /// <summary>Pauses the reader and offers what comes after the last page.</summary>
    public Step OpenFinishReadingModal()
    {
        // Stops the per-frame update, and with it tap detection and page tracking; a wheel turn
        // past the end is ignored too, so it can't open a second modal.
        m_isUpdate = false;
        Loading.DestroyAdv();
        m_menuManager.SetBgEventListenerActive(false);
        SetPageFeedZonesActive(false);
        if (modalComickEndTemplate is null)
            yield break;

        var modal = modalComickEndTemplate.Instantiate(Node.Parent);
        // EndChapter is an iterator, so calling it here sends nothing yet; the report goes out
        // only when the step is run.
        modal.Init(m_bookId, m_chapterId, EndChapter());
        m_menuManager.SetHomeButton(() => StartStep(OnHomeWithEndChapter()));
        modal.OnCancel = ResumeReading;
        m_menuManager.SetMenuActive(true, isOnlyTop: true);
        yield return modal.Open();
    }

    /// <summary>Reports the chapter read, and leaves its rewards for the home to present.</summary>
    public Step EndChapter()
    {
        Loading.On();
        if (InGamePollingManager.BookMetaChache is { } catalogue)
        {
            var bookName = catalogue.GetBook(m_bookId)?.name ?? "";
            var call = StartStep(EndChapterApi());
            yield return call;
            // A failed call yields null, which doesn't match, and neither does an empty item list
            // or a first item with count 0. Only the first item is presented.
            if (call.Value is BookEndChapter.ResponseData { clear_item.clear_item: [{ count: > 0 } gift, ..] } reply)
                LeaveRewards(reply, gift, bookName, catalogue.GetChapter(m_chapterId)?.order ?? 0);
            if (catalogue.IsLastChapter(m_bookId, m_chapterId))
                QuestManager.UpdateBookQuestProgress(m_bookId);
            QuestManager.UpdateChapterQuestProgress(m_chapterId);
        }
        Loading.Off();
    }

    /// <summary>Its last value is the reply, or none when the call failed.</summary>
    public Step EndChapterApi()
    {
        var call = new BookEndChapter { post_data = { chapter_id = m_chapterId, progress = ReadToTheEnd }, IsDisplayModalIfFailed = true };
        yield return call.Send();
        var home = InGamePollingManager.HomeDataChache;
        if (call.Succeeded)
        {
            home?.book_list.UpdateChaptersClearFlgAndStatus(m_chapterId, 1, ChapterStatus.AlreadyRead);
            home?.book_list.UpdateChaptersFreeCloseByEndChapter(call.response_data.chapter);
        }
        // Unlike the read flags above, progress is set to 100 locally even when the call failed.
        home?.SetProgress(m_bookId, m_chapterId, ReadToTheEnd);
        // Must stay the last yield, because EndChapter reads the reply from the step's Value.
        yield return call.Succeeded ? call.response_data : null;
    }

    /// <summary>The home button while the end-of-comic modal is open: the chapter counts as read on the way home.</summary>
    public Step OnHomeWithEndChapter()
    {
        // Waits for the chapter to end first, so the rewards are in the home scene's options
        // before home opens.
        yield return EndChapter();
        yield return MenuManager.ToHome();
    }

    private void ResumeReading()
    {
        m_isUpdate = true;
        m_menuManager.SetBgEventListenerActive(true);
        SetPageFeedZonesActive(true);
        m_menuManager.SetMenuActive(false, isOnlyTop: true);
        m_menuManager.SetHomeButton(null);
    }

    private void SetPageFeedZonesActive(bool active)
    {
        SetActive(m_upPageFeedEvent, active);
        SetActive(m_downPageFeedEvent, active);
    }

    private void LeaveRewards(BookEndChapter.ResponseData reply, ItemGain gift, string bookName, int chapterNo)
    {
        var home = Home.SceneHome.Option;
        var diamonds = home.giveDiamondParam;
        (diamonds.bValid, diamonds.bookName, diamonds.chapterNo) = (true, bookName, chapterNo);
        (diamonds.itemId, diamonds.itemNum, diamonds.bonusItemNum) = (gift.id, gift.count, reply.clear_item.boost_count);
        (home.giveAdParam.bookId, home.giveAdParam.chapterId, home.giveAdParam.viewable) = (m_bookId, m_chapterId, reply.ad.viewable);
        home.reviewParam.isReview = reply.review.is_review == 1;
    }
}
