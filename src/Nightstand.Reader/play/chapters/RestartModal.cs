/*
 * Works out whether restarting the current chapter is free, costs keys or is not possible yet, and
 * runs the restart the reader picks. SetupRestartModal reads the caches into book_id, BookData and
 * ChapterData, which the click handlers depend on, so it has to run first. Both handlers go
 * through RestartIfAffordable, which runs either the shop or the restart with the buttons off and
 * then sets the modal up again. The restart listeners are called only after the server has agreed.
 */
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Offers to begin the current chapter or the whole book again, and tells its opener when the server has done so.</summary>
public sealed partial class RestartModal : StandardModal
{
    private const int HighestShownCost = 999;
    private const int TapSound = 1, NoSound = -1;

    private readonly SecondWatch cacheTime = new();
    private Action<string>? _onChapterRestartFinishedListener, _onBookRestartFinishedListener;
    private Action? _onExitFinishedListener;
    private int book_id;
    /// <summary>
    /// MinValue means there is no free time to wait for, and Update then leaves the modal alone.
    /// </summary>
    private DateTime freeChapterTime = DateTime.MinValue;

    public static RestartModal? Instance { get; private set; }

    public override string ViewName => "リスタート確認モーダル";

    public InfoGetHomeData.Book? BookData { get; private set; }

    public InfoGetHomeData.Chapter? ChapterData { get; private set; }

    /// <summary>The chapter was reset but its payment failed, so the opener has not heard of the restart.</summary>
    public bool IsRestartUnpaid { get; private set; }

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    public void SetChapterRestartFinishedListener(Action<string>? listener) => _onChapterRestartFinishedListener = listener;

    public void SetBookRestartFinishedListener(Action<string>? listener) => _onBookRestartFinishedListener = listener;

    public void SetExitFinishedListener(Action? listener) => _onExitFinishedListener = listener;

    public void SetKeyButtonActive(bool active) =>
        (buttonRestartChapterKey.Node.IsActive, buttonRestartChapter.Node.IsActive) = (active, !active);

    public void SetupRestartModal(int _book_id)
    {
        var home = InGamePollingManager.HomeDataChache;
        (book_id, BookData) = (_book_id, home?.GetBook(_book_id));
        ChapterData = BookData?.GetCurrentChapter();
        // ChapterData is null on this way out, so the chapter buttons do nothing, while text and
        // prices stay as they were.
        if (BookData is not { } book || ChapterData is not { } chapter)
            return;
        chapter.GetNearChapterFreeTime(out freeChapterTime);
        mTextLbl.Text = $"{GetUi("MODAL_MSG_0302")}\n\n{string.Format(GetUi("MODAL_MSG_0302_3"), home!.GetFirstChapterNo(book_id))}\n";

        // True when the reader has finished the last chapter out so far, for example 5 chapters of
        // a planned 8. Without a catalogue the comparison with null is false, so nothing counts as
        // awaited.
        var awaitsRelease = chapter.IsAlreadyRead && book.IsComingSoon && book.chapter.Length < Catalogue?.GetBook(book_id)?.max_chapter;
        // A chapter whose free period has come costs 0, and so does one that the catalogue does
        // not know.
        var cost = chapter.IsFreeChapterAndPassFreeChapterPeriod ? 0 : Catalogue?.GetChapter(chapter.id)?.GetKeyCostCount() ?? 0;
        var button = cost > 0 ? buttonRestartChapterKey : buttonRestartChapter;
        SetKeyButtonActive(cost > 0);
        SetKeyCost(cost);
        // While the next chapter is awaited and no keys are due, the button names that one: after
        // chapter order 5 it shows 6. The line below keeps it disabled.
        button.SetText(string.Format(GetUi("BUT_RESTART_CHAPTER"), chapter.order + (awaitsRelease && cost <= 0 ? 1 : 0)));
        button.SetButtonEnabled(!chapter.IsUnread && !awaitsRelease);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnOpening()
    {
        fixer.Fix();
        buttonRestartChapter.SetButtonListener(OnClick_RestartChapterButton);
        buttonRestartChapterKey.SetButtonListener(OnClick_RestartChapterButton);
        buttonRestartBook.SetButtonListener(OnClick_RestartBookButton);
        CloseOn(buttonCancel, mFadeButton);
    }

    protected override void OnClosed() => _onExitFinishedListener?.Invoke();

    protected override void Update()
    {
        // When the free time passes with the modal open, the setup runs again, so the cost and the
        // choice of button are worked out afresh.
        if (cacheTime.HasTicked() && freeChapterTime != DateTime.MinValue && freeChapterTime < GameTimer.Now)
            SetupRestartModal(book_id);
    }

    protected override void OnDestroy()
    {
        (_onChapterRestartFinishedListener, _onBookRestartFinishedListener, _onExitFinishedListener) = (null, null, null);
        // A newer modal may have taken over Instance, and must not be cleared by the old one going
        // away.
        if (ReferenceEquals(Instance, this))
            Instance = null;
        base.OnDestroy();
    }

    private void OnClick_RestartChapterButton()
    {
        if (ChapterData is { } chapter)
            RestartIfAffordable(chapter, CoRestartChaper(chapter));
    }

    private void OnClick_RestartBookButton()
    {
        // The whole book is checked against the price of its first chapter, where reading starts
        // again. A book without chapters does nothing.
        if (BookData?.chapter is [var first, ..])
            RestartIfAffordable(first, CoRestartBook());
    }

    private void RestartIfAffordable(InfoGetHomeData.Chapter charged, Step restart)
    {
        // The restart handed in is an iterator that has not begun, so when keys are short and the
        // shop opens instead, nothing has been sent to the server.
        var shortfall = new PlayFlow(book_id, charged.id).RestartShortfall;
        StartStep(WithButtonsOff(shortfall > 0 ? CoOpenShopModal(ShopType.Key, shortfall) : restart));
    }

    /// <summary>
    /// The buttons come back however the inner step ended, be it a refusal, a cancel or a visit to
    /// the shop. The setup after it also restores the cost label that SpendKeys set to 0.
    /// </summary>
    private Step WithButtonsOff(Step step)
    {
        SetButtonsUsable(false);
        yield return step;
        SetButtonsUsable(true);
        SetupRestartModal(book_id);
    }

    private void SetButtonsUsable(bool usable)
    {
        foreach (var button in (Common.Modal.Button[])[buttonRestartChapter, buttonRestartChapterKey, buttonRestartBook])
            button.SetButtonSE(usable ? TapSound : NoSound);
        foreach (var button in (ButtonWidget[])[buttonRestartChapter, buttonRestartChapterKey, buttonRestartBook, buttonCancel])
            button.Node.Get<TouchArea>()!.Enabled = usable;
        mFadeButton.IsEnabled = usable;
    }

    /// <summary>
    /// Only the label is limited: a cost of 1200 reads 999, but the payment does not use this
    /// number.
    /// </summary>
    private void SetKeyCost(int count) => mKeyCostLbl.Text = $"{Math.Clamp(count, 0, HighestShownCost)}";

    private string DiagnosticText(InfoGetHomeData.Chapter? chapter) =>
        $"{new PlayFlow(book_id, chapter?.id ?? 0).DebugText(nameof(CoRestartBook))}\n{CallDiagnostics.CallStack()}";

    private Step CoRestartChaper(InfoGetHomeData.Chapter chapter)
    {
        // Taken before the request, because a confirmed restart resets the cached chapter that the
        // text is about.
        var debugText = DiagnosticText(chapter);
        var restart = ChapterLedger.RestartChapter(book_id, chapter.id);
        yield return restart;
        // A refusal leaves the modal open for another try.
        if (!restart.Succeeded)
            yield break;

        // Payment follows the reset, which has just set paid_flag to 0 for a key chapter; MarkPaid
        // sets it back to 1 once the keys are spent. In the free period no keys are asked for.
        if (!chapter.IsFreeChapterAndPassFreeChapterPeriod && Catalogue?.GetChapter(chapter.id) is { IsKey: true })
            yield return PayKeys(chapter.id, debugText);
        // After a failed payment the listener is skipped but the modal still closes, with
        // IsRestartUnpaid left for the opener to read.
        if (!IsRestartUnpaid)
        {
            // The listener leaves the scene, so the quest pages come first.
            if (QuestManager.IsAchievedItemQuest)
                yield return SceneHome.OpenAchieveQuest();
            _onChapterRestartFinishedListener?.Invoke(debugText);
        }
        yield return Out();
    }

    private Step PayKeys(int chapterId, string debugText)
    {
        var isPaid = false;
        // A step hands back no value, so the answer comes out through the callback before the
        // lines below read it.
        yield return Loading.During(SpendKeys(chapterId, debugText, succeeded => isPaid = succeeded));
        IsRestartUnpaid = !isPaid;
        if (isPaid)
            ChapterLedger.MarkPaid(chapterId);
    }

    private Step SpendKeys(int chapterId, string debugText, Action<bool> onAnswered)
    {
        if (keyEffect.Node.IsActiveInTree)
            yield return keyEffect.PlayingAnim(ItemId.Key);
        // The label drops to 0 before the server has answered; the setup in WithButtonsOff
        // corrects it if the payment fails.
        SetKeyCost(0);
        var payment = Book.Manager.Instance.RequestOpenChapter(chapterId, StartType.Restart, debugText);
        yield return payment;
        onAnswered(payment.Succeeded);
    }

    private Step CoRestartBook()
    {
        var isConfirmed = false;
        // Only the OK button sets the flag, so leaving the check in another way counts as no.
        yield return ModalManager.OpenRestartCheckModal(book_id, onClick_cancel: null, onClick_ok: () => isConfirmed = true);
        if (!isConfirmed)
            yield break;
        var restart = ChapterLedger.RestartBook(book_id);
        yield return restart;
        if (!restart.Succeeded)
            yield break;

        yield return ModalManager.OpenRestartNotifyModal(null);
        // The first chapter that the catalogue knows is used for the report; if there is none,
        // DiagnosticText falls back to id 0.
        var first = BookData?.chapter.FirstOrDefault(chapter => Catalogue?.GetChapter(chapter.id) is not null);
        _onBookRestartFinishedListener?.Invoke(DiagnosticText(first));
        yield return Out();
    }

    private static Step CoOpenShopModal(ShopType type, long need)
    {
        var prompt = ModalManager.GetItemShortageModal(null);
        yield return PlayFlow.OpenShortagePrompt(prompt, type, need);
        // Holds the step until the prompt is gone, so WithButtonsOff keeps the buttons behind it
        // off until then.
        yield return Wait.While(() => prompt != null);
    }
}
