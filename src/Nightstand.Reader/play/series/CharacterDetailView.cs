/*
 * Shows one book's details and picks the play button that fits the reader's position in it. Init
 * clears the view, looks up book and catalogue data, selects the current chapter, and lets
 * ChooseButton and ChangeButtonLayout reveal one button. Refresh and ShowCurrentChapter run Init
 * again with the same id, while OnSecond redraws the lists of free and boosted chapters. Prices
 * and Flow depend on the selected chapter, which Select sets together with its catalogue entry.
 * The restart, profile and comment buttons have to be armed again after use, which their callbacks
 * and steps take care of.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>One book at a glance, with a single button that takes the reader on from wherever they are in it.</summary>
public sealed partial class CharacterDetailView : PlayPanel
{
    private const float CommentPauseSeconds = 1;

    private InfoGetMetaData.Character? characterMetaData;

    /// <summary>The one play button that a book shows.</summary>
    public enum BtnKind
    {
        PLAY_PATH,
        PLAY_PATH_AGAIN,
        PLAY_DIA,
        PLAY_PAID_DIA,
        PLAY_PAID_DIA_AGAIN,
        RESUME,
        COMINGSOON,
    }

    public bool IsCompleteBook => bookData is { IsComplete: true } && bookData.chapter.Length >= bookMetaData?.max_chapter;

    /// <summary>
    /// Each read makes a new flow from the ids held at that moment, with 0 for no book or chapter.
    /// </summary>
    protected override PlayFlow Flow => new(bookData?.id ?? 0, chapterData?.id ?? 0)
    {
        SpendEffect = SpendEffect,
        ShowPreviousBook = bookId => CharacterSelectMain.Instance?.SelectBook(bookId),
    };

    /// <summary>
    /// Leaves out the coming-soon button, so SetActiveButtonCollierEnabled passes it over;
    /// ResetView adds it separately.
    /// </summary>
    private Button[] PlayButtons => [playPathBtn, playDiamondBtn, resumeBtn, playPathAgainBtn, playDiaPaidBtn, playDiaAgainPaidBtn];

    public void Init(int bookId)
    {
        // Comes first, so that the early returns below leave no titles or buttons of the last
        // book.
        ResetView();
        bookData = HomeData?.GetBook(bookId);
        bookMetaData = Catalogue?.GetBook(bookId);
        if (bookData is not { } book || bookMetaData is null)
            return;
        Select(book.GetCurrentChapter());
        characterMetaData = Catalogue?.GetCharacter(book.character_id);
        (bookTitleLbl.Text, scenarioTitleLbl.Text) = (bookMetaData.name, characterMetaData?.name);
        requestImage = characterMetaData?.image ?? requestImage;
        isComingsoonBook = book.IsComingSoonBook;
        SetComingsoon(isComingsoonBook);
        SetActive(profileBtn, true);
        // A book with no current chapter keeps its titles, coming-soon badge and profile button,
        // and offers nothing to play.
        if (chapterData is not { } current)
            return;

        SetOngoing(book.IsComingSoonChapter());
        SetComplete(IsCompleteBook);
        SetActive(albumBtn, book.still.Length > 0);
        SetAlbumBatch(book.IsNotViewStill);
        // Restarting is withheld only from a reader at an unread chapter 1 for which no chapter
        // data exists.
        SetActive(restartBookBtn, current.order != 1 || !current.IsUnread || IsExistChapterData(current.id));
        OnSecond();
        SetProgressBar(bookId);
        var kind = ChooseButton(book, current);
        // A restart begins at the first chapter, so the selection moves there before prices and
        // label are set: a reader who has finished all 12 chapters sees the cost and number of the
        // first, not the twelfth. ChooseButton must run before this, as it judges the current
        // chapter.
        if (kind is BtnKind.PLAY_PATH_AGAIN or BtnKind.PLAY_PAID_DIA_AGAIN)
            Select(book.chapter[0]);
        ChangeButtonLayout(kind, chapterData.order);
    }

    public void ResetView()
    {
        bookTitleLbl.Text = scenarioTitleLbl.Text = "";
        foreach (var button in (Button[])[.. PlayButtons, comingsoonBtn, restartBookBtn, commentBtn, profileBtn, albumBtn])
            SetActive(button, false);
        foreach (var part in (Node[])[batchComingsoonObj, batchOnGoingObj, batchCompleteObj, albumNoticeBatchObj, progressObj, timerObj])
            part.IsActive = false;
        passFreeBaseObj.IsActive = boostBaseObj.IsActive = false;
    }

    public void SetActiveButtonCollierEnabled(bool enable) =>
        Array.Find(PlayButtons, button => button.Node.IsActive)?.SetColliderEnabled(enable);

    public void SetComplete(bool shown) => SetActive(batchCompleteObj, shown);

    public void SetComingsoon(bool shown) => SetActive(batchComingsoonObj, shown);

    public void SetOngoing(bool shown) => SetActive(batchOnGoingObj, shown);

    public void ChangeButtonLayout(BtnKind kind, int chapterNo)
    {
        var keys = chapterMetaData?.GetKeyCostCount();
        var isPastLastReleased = bookData is { IsAllReading: true } && bookData.chapter.Length < bookMetaData?.max_chapter;
        // The "or" belongs to the pattern, so the free period is required for both kinds.
        SetActive(timerObj, IsFreePeriod && kind is BtnKind.PLAY_PATH or BtnKind.PLAY_PATH_AGAIN);
        ShowPrice(playPathCost, "CHARA_DETAIL_PLAY_COST", IsFreeToPlay ? null : keys);
        ShowPrice(playPathAgainCost, "CHARA_DETAIL_BOOKRESTART_COST", !IsFreePeriod && keys > 0 ? keys : null);
        ShowPrice(playDiamondCost, "CHARA_DETAIL_DIA_CHAPTER_COST", chapterMetaData?.GetDiaCostCount());

        var (button, key) = kind switch
        {
            BtnKind.PLAY_PATH => (playPathBtn, "CHARA_DETAIL_PLAY_CHAPTER_NO"),
            BtnKind.PLAY_PATH_AGAIN => (playPathAgainBtn, "CHARA_DETAIL_BOOKRESTART_CHAPTER_NO"),
            BtnKind.PLAY_DIA => (playDiamondBtn, "CHARA_DETAIL_DIA_CHAPTER_NO"),
            BtnKind.PLAY_PAID_DIA => (playDiaPaidBtn, "CHARA_DETAIL_PLAY_CHAPTER_NO"),
            BtnKind.PLAY_PAID_DIA_AGAIN => (playDiaAgainPaidBtn, "CHARA_DETAIL_BOOKRESTART_CHAPTER_NO"),
            BtnKind.RESUME => (resumeBtn, "CHARA_DETAIL_RESUME_CHAPTER_NO"),
            _ => (comingsoonBtn, "CHARA_DETAIL_COMINGSOON_CHAPTER_NO"),
        };
        // With 5 of 8 chapters released and all read, the current chapter is still 5, so the
        // coming-soon button names 6.
        button.SetText(Text(key, kind == BtnKind.COMINGSOON && isPastLastReleased ? chapterNo + 1 : chapterNo));
        // Only switches a button on; hiding the one shown before is left to ResetView.
        SetActive(button, true);
    }

    public void SetProgressBar(int bookId)
    {
        var book = HomeData?.GetBook(bookId);
        progressObj.IsActive = true;
        // Leaves the prologue out, unlike the icon's bar. With no book or catalogue entry the bar
        // stands at 0 and the two labels keep their text.
        progressSlider.Value = BookProgress.Of(book, countsPrologue: false);
        if (book?.chapter is not [var first, ..] || Catalogue?.GetBook(bookId) is not { } meta)
            return;
        chapterLbl.Text = Text("CHARA_DETAIL_CHAPTER_PROGRESS", first.order);
        chapterMaxLbl.Text = Text("CHARA_DETAIL_CHAPTER_PROGRESS", meta.max_chapter);
    }

    public void SetPassFreeInfo() =>
        ListChapters(passFreeBaseObj, passFreeChapterLbl, "CHARA_DETAIL_PASSFREE_CHAPTER", chapter => chapter.IsPassFreeChapterPeriod);

    /// <summary>Gives way to the list of free chapters.</summary>
    public void SetBoostInfo() => ListChapters(
        boostBaseObj,
        boostChapterLbl,
        "MODAL_BOOST_CHAPTER",
        chapter => !passFreeBaseObj.IsActive && chapter.IsBoostPeriod && !chapter.IsClear);

    public void OnClick_Again()
    {
        var flow = Flow;
        // Both buttons are disarmed before the step starts, so a second tap cannot begin another
        // restart. The shop gets ArmAgain as its callback, and a stopped restart reaches it
        // through ShowRestartStopped.
        PlayFlow.Disarm(playPathAgainBtn);
        PlayFlow.Disarm(playDiaAgainPaidBtn);
        StartStep(flow.RestartShortfall > 0
            ? ShopModalEnter(ShopType.Key, flow.RestartShortfall, ArmAgain)
            : flow.ProcessRestartBook(ShowRestartStopped, flow.DebugText(nameof(OnClick_Again))));

        // The restart itself may have gone through.
        void ShowRestartStopped()
        {
            ArmAgain();
            ShowReset();
        }
    }

    public void OnClick_Profile()
    {
        var modal = ModalManager.GetCharaProfileModal();
        modal.Init(characterMetaData?.profile ?? "", characterMetaData?.summary ?? "", ArmProfile);
        StartStep(modal.In());
    }

    public void OnClick_Comment() => StartStep(OpenComments());

    protected override void OnCreate() => ResetView();

    protected override void OnStart()
    {
        base.OnStart();
        ArmAgain();
        ArmProfile();
        ArmComment();
    }

    protected override void Refresh() => Init(bookData?.id ?? 0);

    protected override void ShowCurrentChapter() => Refresh();

    protected override void ShowCountdown(string text) => timerLbl.Text = text;

    protected override void OnSecond()
    {
        // Has to run first, because SetBoostInfo looks at whether the free list is showing.
        SetPassFreeInfo();
        SetBoostInfo();
    }

    protected override void ShowPicture(Picture? picture)
    {
        // Upright pictures go to the narrow frame, others to the wide one; null hides both.
        var shown = picture is null ? null : picture.IsVertical() ? bookTexture : charaTexture;
        foreach (var widget in (TextureWidget[])[bookTexture, charaTexture])
        {
            widget.Node.IsActive = widget == shown;
            (widget.Texture, widget.Mask) = (widget == shown ? picture : null, isComingsoonBook ? maskTexture : null);
        }
    }

    /// <summary>
    /// Keeps the chapter and its catalogue entry a pair, then calls FindFreeTime before anything
    /// reads the free period.
    /// </summary>
    private void Select(InfoGetHomeData.Chapter? chapter)
    {
        (chapterData, chapterMetaData) = (chapter, chapter is null ? null : Catalogue?.GetChapter(chapter.id));
        FindFreeTime();
    }

    /// <summary>
    /// The first match wins, so the order carries the rules. A chapter already begun gives RESUME
    /// before any price is looked at. A free period stands before the price kinds: a diamond
    /// chapter that is free for now yields PLAY_PATH, and outside the period PLAY_DIA, or
    /// PLAY_PAID_DIA once paid for. A chapter priced in neither way follows the state of the first
    /// chapter.
    /// </summary>
    private BtnKind ChooseButton(InfoGetHomeData.Book book, InfoGetHomeData.Chapter current) =>
        book.IsComingSoonCurrentChapter ? BtnKind.COMINGSOON
        : book.IsAllReading ? IsFirstChapterPaidDia() ? BtnKind.PLAY_PAID_DIA_AGAIN : BtnKind.PLAY_PATH_AGAIN
        : book.IsResume || IsExistChapterData(current.id) ? BtnKind.RESUME
        : freeChapterTime != DateTime.MinValue || chapterMetaData is { IsKey: true } ? BtnKind.PLAY_PATH
        : chapterMetaData is { IsDia: true } ? current.IsPaid ? BtnKind.PLAY_PAID_DIA : BtnKind.PLAY_DIA
        : IsFirstChapterPaidDia() ? BtnKind.PLAY_PAID_DIA : BtnKind.PLAY_PATH;

    private void ListChapters(Node part, Label label, string key, Func<InfoGetHomeData.Chapter, bool> isListed)
    {
        // Chapters 2 and 4 give "2, 4"; an empty result, also from a missing book, hides the whole
        // part.
        var orders = string.Join(", ", (bookData?.chapter ?? []).Where(isListed).Select(chapter => chapter.order));
        (part.IsActive, label.Text) = (orders != "", Text(key, orders));
    }

    private void ArmAgain()
    {
        PlayFlow.Arm(playPathAgainBtn, OnClick_Again);
        PlayFlow.Arm(playDiaAgainPaidBtn, OnClick_Again);
    }

    private void ArmProfile() => profileBtn.SetButtonListener(OnClick_Profile, bOneShot: true);

    private void ArmComment() => commentBtn.SetButtonListener(OnClick_Comment, bOneShot: true);

    private Step OpenComments()
    {
        if (bookMetaData is not null)
        {
            DeviceApp.OpenURLWithApp(bookMetaData.comment_url);
            // The button's listener returns only after this pause; without catalogue data nothing
            // is opened and it returns at once.
            yield return Wait.Seconds(CommentPauseSeconds);
        }
        ArmComment();
    }
}
