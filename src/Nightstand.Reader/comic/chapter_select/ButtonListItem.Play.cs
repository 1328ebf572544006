/*
 * Chooses the one button that a chapter shows, prices it, and runs the flow that a tap on it
 * starts. SetButtonEvent asks GetButtonkind for the case, records button, currency and cost in the
 * fields, and arms the matching OnClick method. Each handler picks a step (play, restart, resume
 * or shop) and passes it to Tapped, which disarms the button and gives the step Rebuild as its
 * callback. Rebuild hides everything and calls Init, which comes back to SetButtonEvent, so the
 * entry follows the cached data.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic.ChapterSelect;

// The play button: which one shows, what it costs, and the road from a tap into the comic.
partial class ButtonListItem
{
    private Button? m_button;
    private ShopType m_shopType = ShopType.Key;
    /// <summary>
    /// Set together with m_button and m_shopType, and read by ShowPrice, so it must be assigned
    /// before a price is shown.
    /// </summary>
    private int m_costCount;

    /// <summary>The five buttons an entry can show.</summary>
    public enum ButtonKind
    {
        PLAY_PATH,
        PLAY_PATH_AGAIN,
        PLAY_DIA,
        PLAY_DIA_AGAIN,
        RESUME,
    }

    private bool IsPassFree => m_chapterData is { IsPassFreeChapterPeriod: true };

    /// <summary>
    /// Makes a new flow at each read, with the chapter and button of that moment, so a handler that
    /// needs it twice must keep it in a local.
    /// </summary>
    private PlayFlow Flow => new(m_bookData?.id ?? 0, m_chapterData?.id ?? 0)
    {
        SpendEffect = m_button?.Node.GetInChildren<UseItemIconAnimation>(),
        OnlyPassFreeIsFree = true,
        IgnoresReloadMark = true,
        ShowBlocker = ChapterSelectMain.BlockerObjActive,
        EnterComic = ToComicScene,
    };

    /// <summary>
    /// Also sets freeChapterTime, which Update counts down; MinValue there means that no free
    /// period is running.
    /// </summary>
    public ButtonKind GetButtonkind()
    {
        freeChapterTime = m_chapterData?.GetNearChapterFreeTime(out var end) == true ? end : DateTime.MinValue;
        // The order decides: a chapter being read resumes whatever its currency, and a diamond
        // chapter is settled before the read and cleared marks are looked at. An unpaid, unread
        // diamond chapter gives PLAY_DIA, and a paid or already read one PLAY_DIA_AGAIN.
        return m_chapterData switch
        {
            { IsReading: true } => ButtonKind.RESUME,
            var chapter when m_chapterMetaData is { IsDia: true } =>
                chapter is { IsPaid: false, IsUnread: true } ? ButtonKind.PLAY_DIA : ButtonKind.PLAY_DIA_AGAIN,
            { IsAlreadyRead: true } or { IsClear: true } => ButtonKind.PLAY_PATH_AGAIN,
            _ => ButtonKind.PLAY_PATH,
        };
    }

    /// <summary>What the reader is short of in the chapter's currency, keys before diamonds; 0 when they have enough.</summary>
    public long GetShortCount() => m_chapterMetaData switch
    {
        { IsKey: true } meta => meta.GetShortPathCount(),
        { IsDia: true } meta => meta.GetShortDiaCount(),
        _ => 0,
    };

    /// <summary>
    /// Only switches things on, so the other buttons must already be hidden by ResetView, through
    /// OnCreate or Rebuild.
    /// </summary>
    public void SetButtonEvent()
    {
        var (keyCost, diaCost) = (m_chapterMetaData?.GetKeyCostCount() ?? 0, m_chapterMetaData?.GetDiaCostCount() ?? 0);
        Action handler;
        switch (GetButtonkind())
        {
            case ButtonKind.PLAY_PATH:
                (m_button, m_shopType, m_costCount, handler) = (pathButton, ShopType.Key, keyCost, OnClick_PlayPath);
                // A price shows only if all three hold: a cost of 2 keys on an unpaid chapter
                // outside its free period shows 2, while a paid one shows the free label.
                var isPriced = !IsPassFree && m_chapterData is { IsPaid: false } && keyCost > 0;
                ShowPrice(pathCostLabel, isPriced ? "CHARA_DETAIL_PLAY_COST" : null);
                ShowPassFree();
                break;
            case ButtonKind.PLAY_PATH_AGAIN:
                (m_button, m_shopType, m_costCount, handler) = (pathButtonAgain, ShopType.Key, keyCost, OnClick_Again);
                pathAgainLabel.Text = SceneHome.GetLocalize("CHARA_DETAIL_BOOKRESTART_BTN");
                // Having paid before does not count here: reading again costs keys unless the free
                // period is on or the cost is 0.
                ShowPrice(pathAgainCostLabel, !IsPassFree && keyCost > 0 ? "CHARA_DETAIL_BOOKRESTART_COST" : null);
                ShowPassFree();
                break;
            case ButtonKind.PLAY_DIA:
                (m_button, m_shopType, m_costCount, handler) = (diaButton, ShopType.Diamond, diaCost, OnClick_PlayPath);
                ShowPrice(diaCostLabel, "CHARA_DETAIL_DIA_CHAPTER_COST");
                break;
            // Leaves currency and cost as they were, since neither this button nor the resume
            // button shows a price or leads to the shop.
            case ButtonKind.PLAY_DIA_AGAIN:
                (m_button, handler) = (againButton, OnClick_PlayAgain);
                againCostLabel.Text = SceneHome.GetLocalize("CHARA_DETAIL_BOOKRESTART_BTN");
                break;
            default:
                (m_button, handler) = (resumeButton, OnClick_Resume);
                resumeCostLabel.Text = SceneHome.GetLocalize("CHARA_DETAIL_RESUME_LABEL");
                break;
        }
        ShowTitle(m_bookData?.id ?? 0, m_chapterData?.order ?? 0);
        SetActive(m_button, true);
        ResetOnClickEvent(handler);
    }

    public void ResetOnClickEvent(Action callback)
    {
        if (m_button is not null)
            PlayFlow.Arm(m_button, callback);
    }

    public void SetButtonInvalid()
    {
        if (m_button is not null)
            PlayFlow.Disarm(m_button);
    }

    public void OnClick_PlayPath()
    {
        // The free period lifts a price in keys only. This handler serves the diamond button as
        // well, where a shortfall still leads to the shop unless the chapter is paid.
        var isFree = m_chapterMetaData is { IsKey: true } && IsPassFree;
        var shortfall = GetShortCount();
        Tapped(shortfall <= 0 || m_chapterData is { IsPaid: true } || isFree ? Play : Shortage(shortfall));
    }

    public void OnClick_Again()
    {
        // Needs no check of the currency, as GetButtonkind never gives this button to a diamond
        // chapter. With 3 keys needed and 1 held, the shortfall of 2 opens the shop.
        var shortfall = GetShortCount();
        Tapped(IsPassFree || shortfall <= 0 ? Restart : Shortage(shortfall));
    }

    public void OnClick_PlayAgain() => Tapped(Restart);

    public void OnClick_Resume()
    {
        // With any record missing no flow starts, and the button is armed with the same handler
        // again.
        if (m_bookData is null || m_chapterData is null || m_chapterMetaData is null)
        {
            ResetOnClickEvent(OnClick_Resume);
            return;
        }
        Tapped(onFinished =>
        {
            // One flow for both the check and the step: an outdated save goes through a reload of
            // the chapter, any other is resumed directly.
            var flow = Flow;
            return flow.IsSaveOutdated ? flow.ProcessReloadChapter(onFinished, Rebuild) : flow.ProcessResumeChapter(onFinished);
        });
    }

    /// <summary>
    /// Offers the currency that SetButtonEvent last recorded, so it fits only the button now
    /// showing.
    /// </summary>
    public Step ShopModalEnter(long shortfall, Action onFinished) =>
        PlayFlow.ShopModalEnter(m_shopType, shortfall, onFinished, Stacking.Home.ShortageFromPlay);

    private static Step Play(PlayFlow flow, Action onFinished) => flow.ProcessPlayChapter(onFinished, flow.DebugText("ProcessPlayChapter"));

    private static Step Restart(PlayFlow flow, Action onFinished) =>
        flow.ProcessRestartChapter(onFinished, flow.DebugText("RestartChapter"));

    /// <summary>
    /// Has the same shape as Play and Restart so that Tapped takes all three; the flow it is given
    /// goes unused.
    /// </summary>
    private Func<PlayFlow, Action, Step> Shortage(long shortfall) => (_, onFinished) => ShopModalEnter(shortfall, onFinished);

    /// <summary>
    /// Reads Flow only when the step is built, after the button has been disarmed.
    /// </summary>
    private void Tapped(Func<PlayFlow, Action, Step> flow) => Tapped(onFinished => flow(Flow, onFinished));

    /// <summary>
    /// Starts the flow with the button held down. If the reader stays here, the entry shows what the server has confirmed meanwhile, and
    /// its button plays again.
    /// </summary>
    private void Tapped(Func<Action, Step> flow)
    {
        // Before the flow, which can give up at once.
        SetButtonInvalid();
        StartStep(flow(Rebuild));
    }

    private void ShowPassFree()
    {
        SetActive(batchPathFree, IsPassFree);
        SetActive(pathFreeObj, IsPassFree);
    }

    /// <param name="key">Null for a chapter that is free to read.</param>
    private void ShowPrice(Chip price, string? key)
    {
        // A null key gives the free label and hides the currency icon; otherwise m_costCount is
        // set into the key's text.
        price.Text = key is null ? SceneHome.GetLocalize("CHARA_DETAIL_FREE_CHAPTER_LABEL") : PlayPanel.Text(key, m_costCount);
        SetActive(price.Icon, key is not null);
    }

    /// <summary>Chooses the button again, as the chapter now stands.</summary>
    private void Rebuild()
    {
        // Must come first, because Init does not hide the button shown before. Init then looks
        // both records up again by id, which is how confirmed changes reach the entry.
        ResetView();
        Init(m_bookData?.id ?? 0, m_chapterData?.id ?? 0);
    }

    private void UpDataFreeChapterTime()
    {
        if (freeChapterTime <= GameTimer.Now)
        {
            // Cleared before Rebuild because Init can return before GetButtonkind sets it anew; a
            // time left in the past would rebuild the entry on every update.
            freeChapterTime = DateTime.MinValue;
            Rebuild();
            return;
        }
        pathFreeTimeLbl.Text = PlayPanel.TimeLeft(freeChapterTime);
    }

    private void ToComicScene(
        InfoGetHomeData.Chapter chapter, BookResumeChapter.ResponseData? resume, BookStartChapter.ResponseData? start) =>
        SceneHome.ToComicScene(m_bookData?.id ?? 0, chapter, resume, start);
}
