/*
 * Turns button taps into play, shop, resume and restart flows, and lets only one of them run at a
 * time. BindButtons ties each button to its OnClick method, and most of these pass a step to
 * Begin, which marks the modal busy and hands the step a callback that frees it again. Flow and
 * FlowOn make a new PlayFlow for the book and chapter on show. The favourite, trophy and fade
 * buttons act at once without Begin. After a reload or restart the modal is set up again from the
 * book.
 */
using System.Runtime.CompilerServices;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Shelf = Nightstand.Reader.Home.Favorite.Manager;

namespace Nightstand.Reader.Home.Modal;

// What the modal's buttons do. The roads into a chapter are the live play flow's, so a refused call stops them as it does there.
partial class ChapterStartModal
{
    /// <summary>A flow is under way; its buttons ignore taps until it gives the modal back.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>
    /// Zero without metadata, which sends the key button straight to Play.
    /// </summary>
    public long GetShortKeyCount() => ChapterMetaData?.GetShortPathCount() ?? 0;

    public long GetShortDiaCount() => ChapterMetaData?.GetShortDiaCount() ?? 0;

    public void OnClickPlayButton() => Play(mPlayBtnOn);

    /// <summary>
    /// With a shortfall of 2 the tap opens the shortage prompt for 2 keys, and its end only frees
    /// the modal; with 0 the chapter is played.
    /// </summary>
    public void OnClickPlayKeyButton()
    {
        var shortfall = GetShortKeyCount();
        if (shortfall > 0)
            Begin(mPlayKeyBtnOn, done => ShopModalEnter(ShopType.Key, shortfall, done));
        else
            Play(mPlayKeyBtnOn);
    }

    public void OnClickPlayDiamondButton()
    {
        var shortfall = GetShortDiaCount();
        // A chapter already paid for is played whatever the shortfall. Without chapter data the
        // tap goes to Play, which then finds no flow and does nothing.
        if (shortfall > 0 && ChapterData is { IsPaid: false })
            Begin(mPlayDiamondBtnOn, done => ShopModalEnter(ShopType.Diamond, shortfall, done));
        else
            Play(mPlayDiamondBtnOn);
    }

    public void OnClickResumeButton()
    {
        if (Flow() is not { } flow)
            return;
        if (flow.IsSaveOutdated)
            Begin(null, done => Then(flow.ProcessReloadChapter(done, ShowReloaded), done), choosesKind: false);
        else
            Begin(null, flow.ProcessResumeChapter);
    }

    public void OnClickRestartBookButton()
    {
        if (BookData is { } book)
            Begin(mRestartBookBtnOn, FlowOn(book.id, book.chapter.FirstOrDefault()?.id ?? 0).ProcessRestartBookUnpaid);
    }

    public void OnClickRestartButton()
    {
        if (BookData is not null)
            Begin(mRestartBtnOn, RestartModalEnter, choosesKind: false);
    }

    public void OnClickTrophyButton()
    {
        // This path does not go through Begin, so it has to check IsBusy itself.
        if (BookData is not { } book || ChapterData is null || IsBusy)
            return;
        SceneHome.OpenAlbumMain(book.id, static () => { });
        Close();
    }

    /// <summary>Reads the toggle after the tap has flipped it.</summary>
    public void OnClickFavoriteButton()
    {
        if (BookData is not { } book)
            return;
        var shelf = HomeData?.book_list;
        if (mFavoriteToggle.Value)
        {
            Shelf.RequestSetBookshelf(book.id);
            // The book and the cached shelf are changed along with the request, so the modal and
            // the shelf agree without new home data.
            book.my_bookshelf = 1;
            shelf?.AppendMyBookshelf(book.id);
        }
        else
        {
            Shelf.RequestDeleteBookshelf(book.id);
            book.my_bookshelf = 0;
            shelf?.RemoveMyBookshelf(book.id);
        }
        // Raised after both changes, so that a listener reading the shelf finds the new state.
        _myBookshelfUpdateEvent?.Invoke();
    }

    public void OnClickFadeButton()
    {
        if (!IsBusy)
            Close();
    }

    public Step ShopModalEnter(ShopType type, long shortfall, Action onFinish)
    {
        var prompt = ModalManager.GetItemShortageModal();
        // Set before the prompt opens, as this callback is what frees the modal when the prompt is
        // finished.
        prompt.OnFinish = onFinish;
        return PlayFlow.OpenShortagePrompt(prompt, type, (int)shortfall, openShop: page => _openShopEvent?.Invoke(page));
    }

    public Step RestartModalEnter(Action onFinished)
    {
        if (BookData is not { } book)
        {
            // The callback must run even with no book, or IsBusy would stay true and the buttons
            // would stay dead.
            onFinished();
            yield break;
        }
        var modal = ModalManager.GetRestartModal();
        yield return Wait.Until(modal.IsReady);
        // The listeners are in place before In shows the modal. Both kinds of restart refresh this
        // modal the same way, while the exit frees it.
        modal.SetChapterRestartFinishedListener(_ => ShowRestarted(book.id));
        modal.SetBookRestartFinishedListener(_ => ShowRestarted(book.id));
        modal.SetExitFinishedListener(onFinished);
        modal.SetupRestartModal(book.id);
        yield return modal.In();
    }

    private void BindButtons()
    {
        mPlayBtn.SetButtonListener(OnClickPlayButton);
        mTrophyBtn.SetButtonListener(OnClickTrophyButton);
        mFavoriteBtn.SetButtonListener(OnClickFavoriteButton);
        mRestartBtn.SetButtonListener(OnClickRestartButton);
        mPlayKeyBtn.SetButtonListener(OnClickPlayKeyButton);
        mPlayDiamondBtn.SetButtonListener(OnClickPlayDiamondButton);
        mResumeBtn.SetButtonListener(OnClickResumeButton);
        mPlayRestartBookBtn.SetButtonListener(OnClickRestartBookButton);
        SetButtonListener(mFadeButton, OnClickFadeButton);
    }

    /// <summary>
    /// Null unless both book and chapter are set. Each call makes a new flow, so no state carries
    /// over from an earlier tap.
    /// </summary>
    private PlayFlow? Flow() => BookData is { } book && ChapterData is { } chapter ? FlowOn(book.id, chapter.id) : null;

    private PlayFlow FlowOn(int bookId, int chapterId) =>
        new(bookId, chapterId)
        {
            WarnsBeforeAnyChapter = true,
            OpensEveryUnpaid = true,
            IgnoresReloadMark = true,
            LeavesNoReloadMark = true,
            KeepsShelfOrder = true,
            IgnoresPublisherAds = true,
            ShowPreviousBook = SetupFromBookId,
        };

    /// <summary>
    /// The compiler fills origin with the calling method's name, such as OnClickPlayButton, and it
    /// is used only for the debug text.
    /// </summary>
    private void Play(Node highlight, [CallerMemberName] string origin = "")
    {
        if (Flow() is { } flow)
            Begin(highlight, done => flow.ProcessPlayChapter(done, flow.DebugText(origin)));
    }

    /// <summary>Starts a flow unless one runs; the flow calls back when it gives the modal back without leaving for the story.</summary>
    /// <param name="choosesKind">False for a flow that sets the button itself, as a reload or a restart offers to play afresh.</param>
    private void Begin(Node? highlight, Func<Action, Step> flow, bool choosesKind = true)
    {
        if (IsBusy)
            return;
        // Set before the step starts, so that a flow which calls back during StartStep is not
        // marked busy afterwards.
        IsBusy = true;
        PushedBtnAnimation(highlight);
        StartStep(flow(Done));

        void Done()
        {
            // A late callback must not touch a destroyed modal, and a repeated one must not run
            // the button animation twice.
            if (!IsBusy || IsDestroyed)
                return;
            IsBusy = false;
            PushedBtnReverseAnimation(highlight);

            // What the server confirmed may have changed the button, as a payment whose start then failed.
            if (choosesKind && BookData is { } book)
                SetupModalKind(book.id);
        }
    }

    private static Step Then(Step step, Action after)
    {
        yield return step;
        after();
    }

    private void ShowReloaded()
    {
        if (BookData is not { } book)
            return;
        SetupFromBookId(book.id);
        // ChapterData is read after SetupFromBookId, so the id is the one that call has left in
        // place.
        SetupPlayModal(book.id, ChapterData?.id ?? 0);
    }

    private void ShowRestarted(int bookId)
    {
        // The restart modal can call back after this one is gone, which is why the book id is
        // passed in and not read here.
        if (IsDestroyed)
            return;
        SetupFromBookId(bookId);
        SetupPlayModal(bookId, ChapterData?.id ?? 0);
        UpdateProgressBars?.Invoke(bookId);
    }
}
