/*
 * Turns taps on the play, resume, restart and album buttons into steps for the selected chapter. A
 * play or resume handler disarms its button and gives the flow a Rearm action, which runs if the
 * reader stays at home. Restarting goes through a modal, whose listeners either play the chapter
 * or arm the restart button again. Update drives the countdown of a free period and the call to
 * OnSecond. Subclasses supply the layout and the Flow for the current selection.
 */
using System.Runtime.CompilerServices;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>What the chapter page and the book detail panel share: a selected chapter, and the buttons that play or restart it.</summary>
public abstract partial class PlayPanel : UIBase
{
    protected Button playPathBtn = null!, playDiamondBtn = null!, playDiaPaidBtn = null!, resumeBtn = null!;
    protected Button comingsoonBtn = null!, restartBookBtn = null!, albumBtn = null!;
    protected Node albumNoticeBatchObj = null!;

    protected InfoGetHomeData.Book? bookData;
    protected InfoGetMetaData.Book? bookMetaData;
    protected InfoGetHomeData.Chapter? chapterData;
    protected InfoGetMetaData.Chapter? chapterMetaData;
    protected bool isComingsoonBook;
    /// <summary>
    /// MinValue means that no countdown runs; Update checks for it every frame.
    /// </summary>
    protected DateTime freeChapterTime = DateTime.MinValue;

    private readonly Dictionary<int, bool> existChapterDataCache = [];
    private readonly SecondWatch cacheTime = new();

    protected static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    protected static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    protected bool IsFreePeriod => chapterData is { IsFreeChapterAndPassFreeChapterPeriod: true };

    /// <summary>
    /// A missing chapter counts as free, and so does missing metadata, since a null cost is not
    /// greater than zero. An unpaid chapter with a key cost of 3 outside a free period gives false.
    /// </summary>
    protected bool IsFreeToPlay =>
        IsFreePeriod || chapterData is not { IsPaid: false }
        || !(chapterMetaData?.GetKeyCostCount() > 0 || chapterMetaData?.GetDiaCostCount() > 0);

    /// <summary>The spend effect of the play button that shows.</summary>
    protected UseItemIconAnimation? SpendEffect => Node.GetInChildren<UseItemIconAnimation>();

    /// <summary>A flow on the selected chapter.</summary>
    protected abstract PlayFlow Flow { get; }

    public bool IsFirstChapterPaidDia() =>
        bookData?.chapter is [{ IsPaid: true } first, ..] && Catalogue?.GetChapter(first.id) is { IsDia: true };

    /// <summary>Remembers its answers, since each one costs the reading of a save file.</summary>
    public bool IsExistChapterData(int chapterId) => existChapterDataCache.TryGetValue(chapterId, out var exists)
        ? exists
        : existChapterDataCache[chapterId] = SceneAdv.IsExistChapterData(chapterId);

    public void SetAlbumBatch(bool shown) => SetActive(albumNoticeBatchObj, shown);

    public void OnClick_PlayPath() => PlayIfAffordable(playPathBtn, OnClick_PlayPath, ShopType.Key, Flow.KeyShortfall);

    public void OnClick_PlayDiamond() => PlayIfAffordable(playDiamondBtn, OnClick_PlayDiamond, ShopType.Diamond, Flow.DiaShortfall);

    /// <summary>
    /// The shortfall is fixed at zero, so this tap goes straight to the play flow and not to the
    /// shop.
    /// </summary>
    public void OnClick_Play() => PlayIfAffordable(playDiaPaidBtn, OnClick_Play, ShopType.Diamond, shortfall: 0);

    public void OnClick_Resume()
    {
        var flow = Flow;
        PlayFlow.Disarm(resumeBtn);
        // If the chapter was revised since the save, the reader's place is reset in place of being
        // resumed, and ShowReset lays the panel out again.
        StartStep(flow.IsSaveOutdated ? flow.ProcessReloadChapter(Rearm, ShowReset) : flow.ProcessResumeChapter(Rearm));

        void Rearm() => PlayFlow.Arm(resumeBtn, OnClick_Resume);
    }

    public void OnClick_Restart() => StartStep(OpenRestartModal());

    public void OnClick_Album()
    {
        if (bookData is not null)
            Home.SceneHome.OpenAlbumMain(bookData.id, On_AlbumExited);
    }

    public void On_AlbumExited()
    {
        CharacterSelectMain.Instance?.UpdateAllIconAlbumBatch();
        // The home data may have been replaced while the album was open, so the book is looked up
        // again; the old record stays if none is found.
        bookData = HomeData?.GetBook(bookData?.id ?? 0) ?? bookData;
        SetAlbumBatch(bookData is { IsNotViewStill: true });
    }

    /// <summary>Forgets what it knew of the story saves, after some were deleted.</summary>
    public void ForgetSaves() => existChapterDataCache.Clear();

    internal static string Text(string key, object value) => string.Format(LocalizeManager.GetUi(key), value);

    /// <summary>Hours, minutes and seconds to the end, the hours uncapped.</summary>
    internal static string TimeLeft(DateTime end)
    {
        // With 1 day, 2 hours, 5 minutes and 9 seconds left, TotalHours is about 26.09 and is cut
        // to 26, which gives 26:05:09.
        var left = end - GameTimer.Now;
        return FormattableString.Invariant($"{(int)left.TotalHours}:{left.Minutes:00}:{left.Seconds:00}");
    }

    protected static Step ShopModalEnter(ShopType type, long shortfall, Action onFinished) =>
        PlayFlow.ShopModalEnter(type, shortfall, onFinished, Stacking.Home.ShortageFromPlay);

    /// <summary>Lays the panel out again for the same selection.</summary>
    protected abstract void Refresh();

    /// <summary>Lays the panel out for the chapter that its book has now come to.</summary>
    protected abstract void ShowCurrentChapter();

    protected abstract void ShowCountdown(string text);

    protected abstract void OnSecond();

    /// <summary>A restart went through, but the reader is still here.</summary>
    protected virtual void OnStayedAfterRestart() { }

    protected virtual void ArmRestart() => restartBookBtn.SetButtonListener(OnClick_Restart, bOneShot: true);

    protected void ShowReset()
    {
        // The remembered answers go first, so that the new layout cannot use ones from before the
        // reset.
        ForgetSaves();
        ShowCurrentChapter();
        PlayFlow.Arm(resumeBtn, OnClick_Resume);
        CharacterSelectMain.Instance?.UpdateSelectedIconProgress();
    }

    protected void FindFreeTime()
    {
        freeChapterTime = chapterData is not null && chapterData.GetNearChapterFreeTime(out var end) ? end : DateTime.MinValue;
        if (freeChapterTime != DateTime.MinValue)
            ShowTimeLeft();
    }

    protected override void OnStart()
    {
        PlayFlow.Arm(playPathBtn, OnClick_PlayPath);
        PlayFlow.Arm(playDiamondBtn, OnClick_PlayDiamond);
        PlayFlow.Arm(playDiaPaidBtn, OnClick_Play);
        PlayFlow.Arm(resumeBtn, OnClick_Resume);
        ArmRestart();
        albumBtn.SetButtonListener(OnClick_Album);
        // The loop runs on the scene manager and would outlive the panel, so OnDestroy stops it by
        // this handle.
        charaImageLoop = SceneManager.StartStepByInstance(ImageLoaderLoop());
    }

    protected override void Update()
    {
        if (chapterData is { IsPaid: false } && freeChapterTime != DateTime.MinValue)
            UpdateFreeChapterTime();
        if (cacheTime.HasTicked())
            OnSecond();
    }

    protected override void OnDestroy()
    {
        StopStep(charaImageLoop);
        base.OnDestroy();
    }

    private void UpdateFreeChapterTime()
    {
        if (freeChapterTime > GameTimer.Now)
        {
            ShowTimeLeft();
            return;
        }
        // The new end is found before Refresh, so the layout already sees it, or MinValue when
        // there is none, which also stops the countdown.
        FindFreeTime();
        Refresh();
    }

    private void ShowTimeLeft() => ShowCountdown(TimeLeft(freeChapterTime));

    /// <summary>
    /// The compiler fills origin with the calling method's name, such as OnClick_PlayPath, which
    /// ends up in the payment's debug text. With a shortfall the button is armed again as soon as
    /// the shop prompt is up; otherwise only when the flow ends without entering the chapter.
    /// </summary>
    private void PlayIfAffordable(Button button, Action onTap, ShopType currency, long shortfall, [CallerMemberName] string origin = "")
    {
        var flow = Flow;
        PlayFlow.Disarm(button);
        StartStep(shortfall > 0 ? ShopModalEnter(currency, shortfall, Rearm) : flow.ProcessPlayChapter(Rearm, flow.DebugText(origin)));

        void Rearm() => PlayFlow.Arm(button, onTap);
    }

    private Step OpenRestartModal()
    {
        if (bookData is not { } book)
            yield break;
        var modal = ModalManager.GetRestartModal();
        yield return Wait.Until(modal.IsReady);
        modal.SetChapterRestartFinishedListener(PlayAfterRestart);
        modal.SetBookRestartFinishedListener(PlayAfterRestart);
        // The restart button is one-shot, so leaving the modal has to arm it again. If the restart
        // went through unpaid, the panel must also show the reset state, unless it is already
        // destroyed.
        modal.SetExitFinishedListener(() =>
        {
            ArmRestart();
            if (modal.IsRestartUnpaid && !IsDestroyed)
            {
                ShowReset();
                OnStayedAfterRestart();
            }
        });
        modal.SetupRestartModal(book.id);
        yield return modal.In();
    }

    private void PlayAfterRestart(string debugText)
    {
        // The quest pages before this can lead to another tab, which closes the panel.
        if (IsDestroyed)
            return;
        // ShowReset comes before Flow is read, so that the flow is made for the chapter the book
        // has come to after the restart.
        ShowReset();
        StartStep(Flow.ProcessPlayChapter(OnStayedAfterRestart, debugText));
    }
}
