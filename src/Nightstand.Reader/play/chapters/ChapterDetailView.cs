/*
 * Fills a carousel page for one chapter and decides which action it offers. Init clears the page,
 * looks up the book, chapter and series, stores them in fields and then writes the texts and picks
 * a button through ChooseButton and ChangeButtonLayout. The fields must be set before those calls,
 * since the price, progress and summary methods read them. Badges are set separately by
 * UpdateBatch, and OnSecond takes down the badges and timer whose period has run out. Refreshing
 * goes back through ShowChapter to Init.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>One page of the chapter carousel: a chapter, what it costs, and what can be done with it.</summary>
public sealed partial class ChapterDetailView : PlayPanel
{
    private const int ReadingStepMinutes = 5;
    private const int LongestReadingMinutes = 20;

    private int seriesId;
    private SeriesType seriesType;
    private int recommendId;
    /// <summary>
    /// Whether the boost or free period was running when Init ran. OnSecond compares these with the
    /// present state to notice that a period has ended.
    /// </summary>
    private bool isBoostChapter, isFreeChapter;

    /// <summary>The one action button that a page shows.</summary>
    public enum BtnKind
    {
        PLAY_PATH,
        PLAY_DIA,
        PLAY_PAID_DIA,
        RESUME,
        COMINGSOON,
        LOCKED,
        COMPLETE,
    }

    /// <summary>
    /// Built anew on each read, so it follows the page's current chapter. Ids fall back to 0 before
    /// a chapter is set, and a series id is passed on only for a feature series.
    /// </summary>
    protected override PlayFlow Flow => new(bookData?.id ?? 0, chapterData?.id ?? 0)
    {
        RecommendId = recommendId,
        FeatureSeriesId = seriesType == SeriesType.Feature ? seriesId : null,
        SpendEffect = SpendEffect,
        ShowPreviousBook = OpenBook,
    };

    private int CurrentOrder => bookData?.GetCurrentChapter()?.order ?? 0;

    public static string ReadingTime(int seconds)
    {
        // Rounds up to whole steps of five minutes: 301 seconds give 10 minutes and 1200 give 20,
        // while 1201 give 25 and so read "Over 20 min". Dividing by 60.0 keeps the fraction that
        // the rounding needs.
        var minutes = (int)Math.Ceiling(seconds / 60.0 / ReadingStepMinutes) * ReadingStepMinutes;
        return minutes <= LongestReadingMinutes ? $"About {minutes:00} min" : "Over 20 min";
    }

    public void Init(int bookId, int chapterId, int seriesId, int recommend)
    {
        recommendId = recommend;
        // Runs before the lookups, so if any of them fails the page is blank and does not show the
        // previous chapter.
        ResetView();
        if (HomeData?.GetBook(bookId) is not { } book || Catalogue?.GetBook(bookId) is not { } bookMeta
            || book.GetChapter(chapterId) is not { } chapter || Catalogue.GetChapter(chapterId) is not { } chapterMeta
            || Catalogue.GetSeries(seriesId) is not { } series || Catalogue.GetSeriesByBookId(bookId) is not { } ownSeries)
            return;
        (bookData, bookMetaData, chapterData, chapterMetaData) = (book, bookMeta, chapter, chapterMeta);
        (this.seriesId, seriesType) = (seriesId, series.type);
        (isFreeChapter, isBoostChapter, isComingsoonBook) = (IsFreePeriod, chapter.IsBoostPeriod, book.IsComingSoonBook);

        // The title names the series the book belongs to, which can differ from the one the page
        // was opened from; that one is kept in seriesId.
        bookTitleLbl.Text = $"{ownSeries.name}-{bookMeta.name}";
        chapterLbl.Text = chapter.order <= 0 ? "Prologue" : $"Chapter {chapter.order} of {bookMeta.max_chapter}";
        readingTimeLbl.Text = ReadingTime(chapterMeta.read_sec);
        // Puts the summary in its short form, and with it the new chapter's text, so a page that
        // was expanded before starts closed.
        OnClick_MoreClose();
        mapBtn.SetButtonEnabled(chapterMeta.map_image.Length > 0);
        introductBtn.SetButtonEnabled(book is { is_character_introduction: 1, character_intro.Length: > 0 });
        SetProgressBar();
        FindFreeTime();
        SetCharacterInfo(chapterId);
        // A coming chapter stops here, before the album button and its dot are set; ResetView has
        // already cleared the dot.
        if (isComingsoonBook || chapter.IsComingSoon)
        {
            ChangeButtonLayout(BtnKind.COMINGSOON);
            return;
        }
        albumBtn.SetButtonEnabled(book.still.Length > 0);
        SetAlbumBatch(book.IsNotViewStill);
        ChangeButtonLayout(ChooseButton(book, chapter, chapterMeta));
    }

    public void ResetView()
    {
        bookTitleLbl.Text = chapterLbl.Text = readingTimeLbl.Text = "";
        ShowMoreButtons(open: true, close: false);
        // ChangeButtonLayout only ever turns a button on, so every kind must be turned off here
        // first, or two would lie on top of each other.
        foreach (var kind in Enum.GetValues<BtnKind>())
            SetActive(ButtonOf(kind), false);
        SetActive(timerObj, false);
        SetAlbumBatch(false);
        ResetBatch();
    }

    public void ResetBatch()
    {
        foreach (var badge in (Node[])[Batch_free_diamond, freeBatchObj, boostBatchObj, hotBatchObj, pickUpBatchObj, newBatchObj])
            badge.IsActive = false;
    }

    /// <summary>
    /// Relies on the chapter stored by Init; without one the page is left with no badge.
    /// </summary>
    public void UpdateBatch(int bookId)
    {
        ResetBatch();
        if (HomeData?.GetBook(bookId) is not { } book || chapterData is not { } chapter)
            return;
        // The first match wins, so a chapter that is both free and boosted shows only the free
        // badge. A chapter already paid for skips the free badges and can still show one of the
        // others.
        var badge = IsFreePeriod && !chapter.IsPaid ? chapterMetaData is { IsDia: true } ? Batch_free_diamond : freeBatchObj
            : chapter.IsBoost || chapter.IsBoostPeriod ? boostBatchObj
            : book.IsHot ? hotBatchObj
            : book.IsPickup ? pickUpBatchObj
            : book.IsNew ? newBatchObj
            : null;
        SetActive(badge, true);
    }

    /// <summary>
    /// An unread chapter that lies before the current one counts as done: with the current chapter
    /// at 4, an unread chapter 2 fills the bar. Without a chapter the bar is empty.
    /// </summary>
    public void SetProgressBar() => progressSlider.Value = chapterData?.status switch
    {
        ChapterStatus.Unread => chapterData.order < CurrentOrder ? 1 : 0,
        ChapterStatus.Reading => chapterData.Progress01,
        ChapterStatus.AlreadyRead => 1,
        _ => 0,
    };

    /// <summary>A prologue shows its own book's picture, whichever book lists it.</summary>
    public void SetCharacterInfo(int chapterId)
    {
        // When no book owns the chapter, or its picture name is empty, requestImage keeps its
        // value.
        if (HomeData?.GetBookByChapterId(chapterId) is { modal_image: not "" } owner)
            requestImage = owner.modal_image;
    }

    public void ChangeButtonLayout(BtnKind kind)
    {
        // The countdown belongs to the two buttons whose price a free period can lift. For other
        // kinds the timer stays as ResetView left it, hidden.
        if (kind is BtnKind.PLAY_PATH or BtnKind.PLAY_DIA)
            SetActive(timerObj, IsFreePeriod);
        if (kind == BtnKind.PLAY_PATH)
            ShowKeyPrice(playPathCost);
        else if (kind == BtnKind.PLAY_DIA)
            ShowDiamondPrice(playDiamondCost);
        else if (kind == BtnKind.LOCKED)
            ShowLockedPrice();
        SetActive(ButtonOf(kind), true);
    }

    /// <summary>
    /// Lifts the line limit before setting the full text, so the label's height covers the whole
    /// summary when FitSummary measures it.
    /// </summary>
    public void OnClick_MoreOpen()
    {
        (seriesSummaryLbl.MaxLines, seriesSummaryLbl.Text) = (0, chapterMetaData?.summary);
        ShowMoreButtons(open: false, close: true);
        FitSummary();
    }

    public void OnClick_MoreClose()
    {
        seriesSummaryLbl.Text = chapterMetaData?.summary;
        // The link to read more appears only if textShrink reports that the text was cut. It works
        // on the label, so the full text is put back first.
        ShowMoreButtons(open: SummaryText.textShrink(seriesSummaryLbl), close: false);
        FitSummary();
    }

    public void OnClick_Map()
    {
        if (bookData is not null && chapterData is not null)
            SceneHome.OpenMapMain(bookData.id, chapterData.id, HideCloseButton(), false);
    }

    public void OnClick_Introduct()
    {
        if (bookData is not null)
            SceneHome.OpenCharactorIntroduct(bookData.id, HideCloseButton(), false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        mapBtn.SetButtonListener(OnClick_Map);
        introductBtn.SetButtonListener(OnClick_Introduct);
        moreOpenBtn.SetButtonListener(OnClick_MoreOpen);
        moreCloseBtn.SetButtonListener(OnClick_MoreClose);
    }

    /// <summary>
    /// The button of a finished chapter restarts as well. It is one-shot like a purchase, so it is
    /// armed here, wherever the base class arms its restart.
    /// </summary>
    protected override void ArmRestart()
    {
        base.ArmRestart();
        completeBtn.SetButtonListener(OnClick_Restart, bOneShot: true);
    }

    protected override void Refresh() => ShowChapter(chapterData);

    /// <summary>
    /// Looks the book up again in HomeData and does not use the stored copy, so that it finds the
    /// chapter that is current now.
    /// </summary>
    protected override void ShowCurrentChapter() => ShowChapter(HomeData?.GetBook(bookData?.id ?? 0)?.GetCurrentChapter());

    // The restart changed the other pages too, and this one may have taken another's chapter.
    protected override void OnStayedAfterRestart() => ChapterStartMain.Instance?.RefreshPages();

    protected override void ShowCountdown(string text) => timerLbl.Text = text;

    protected override void ShowPicture(Picture? picture) => bookTexture.Texture = picture;

    /// <summary>
    /// Only hides things. A badge of lower rank that the ended one had covered does not appear
    /// until UpdateBatch runs again.
    /// </summary>
    protected override void OnSecond()
    {
        if (isFreeChapter && !IsFreePeriod)
            Batch_free_diamond.IsActive = freeBatchObj.IsActive = false;
        if (isBoostChapter && chapterData is { IsBoostPeriod: false })
            boostBatchObj.IsActive = false;
        if (!IsFreePeriod)
            timerObj.IsActive = false;
    }

    private static void OpenBook(int bookId)
    {
        if (HomeData?.GetSeriesByBookId(bookId) is { } series)
            SceneHome.OpenChapterStartMain(series.id, bookId, null);
    }

    /// <summary>
    /// The order of the tests matters. With the current chapter at 3, chapter 2 is COMPLETE and 4
    /// is LOCKED; only chapter 3 gets as far as the price. There, a started chapter or saved data
    /// gives RESUME whatever the cost. Keys are tested before diamonds, so a chapter marked with
    /// both is offered for keys.
    /// </summary>
    private BtnKind ChooseButton(InfoGetHomeData.Book book, InfoGetHomeData.Chapter chapter, InfoGetMetaData.Chapter meta) =>
        book.IsComingSoonChapter(chapter.id) ? BtnKind.COMINGSOON
        : chapter.IsAlreadyRead || chapter.order < CurrentOrder ? BtnKind.COMPLETE
        : chapter.order > CurrentOrder ? BtnKind.LOCKED
        : chapter.IsReading || IsExistChapterData(chapter.id) ? BtnKind.RESUME
        : meta.IsKey ? BtnKind.PLAY_PATH
        : meta.IsDia ? chapter.IsPaid ? BtnKind.PLAY_PAID_DIA : BtnKind.PLAY_DIA
        : IsFirstChapterPaidDia() ? BtnKind.PLAY_PAID_DIA : BtnKind.PLAY_PATH;

    private Node? ButtonOf(BtnKind kind) => kind switch
    {
        BtnKind.PLAY_PATH => playPathBtn,
        BtnKind.PLAY_DIA => playDiamondBtn,
        BtnKind.PLAY_PAID_DIA => playDiaPaidBtn,
        BtnKind.RESUME => resumeBtn,
        BtnKind.COMINGSOON => comingsoonBtn,
        BtnKind.LOCKED => lockedBtn,
        BtnKind.COMPLETE => completeBtn,
        _ => null,
    };

    /// <summary>
    /// A chapter that is free to play passes null as its price and not a number. The play button
    /// and the locked one share this method, each with its own chip.
    /// </summary>
    private void ShowKeyPrice(Chip price) =>
        ShowPrice(price, "CHARA_DETAIL_PLAY_COST", IsFreeToPlay ? null : chapterMetaData?.GetKeyCostCount());

    private void ShowDiamondPrice(Chip price) =>
        ShowPrice(price, "CHARA_DETAIL_DIA_CHAPTER_COST", IsFreeToPlay ? null : chapterMetaData?.GetDiaCostCount());

    private void ShowLockedPrice()
    {
        // Follows the rule of ChooseButton, where keys come first, so a locked chapter shows the
        // currency it will later ask for.
        var costsDiamonds = chapterMetaData is { IsDia: true, IsKey: false };
        // One chip serves both currencies, and pages are reused, so the icon is set each time and
        // not only for diamonds.
        lockedCost.Icon!.Art = costsDiamonds ? Icons.Diamond : Icons.Key;
        if (costsDiamonds)
            ShowDiamondPrice(lockedCost);
        else
            ShowKeyPrice(lockedCost);
    }

    /// <summary>
    /// Runs the whole of Init again with the stored series and recommendation, so everything on the
    /// page is renewed. Without a book or chapter the page stays as it is.
    /// </summary>
    private void ShowChapter(InfoGetHomeData.Chapter? chapter)
    {
        if (bookData is not null && chapter is not null)
            Init(bookData.id, chapter.id, seriesId, recommendId);
    }

    private void ShowMoreButtons(bool open, bool close) => (moreOpenBtn.Node.IsActive, moreCloseBtn.Node.IsActive) = (open, close);

    /// <summary>Returns what shows it again.</summary>
    private Action HideCloseButton()
    {
        // Callers use this as an argument, so the button is already hidden when the map or cast
        // screen opens. The returned action goes to that screen.
        SetActive(closeBtn, false);
        return () => SetActive(closeBtn, true);
    }
}
