/*
 * Decides what the chapter start modal shows for a book. SetupFromBookId reads the cached home
 * data and catalogue, fills the texts, pictures and boost lines, and ends in SetupModalKind, which
 * picks one action button from the book's progress and the chapter's price. Setup has to follow
 * OnStart, which hides the ongoing badge that setup may show. Opening then reveals the panel and
 * sends the book's id to the server, while Update keeps the boost countdown running. The current
 * instance and the shop action are static, so all modals of this type share them.
 */
using System.Globalization;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Home.SceneHome;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Starts a chapter from the bookshelf home: the book, its next chapter, and the one button that suits them.</summary>
/// <remarks>The live home only dismisses one when it changes tab, and clears the shop action when it unloads.</remarks>
public sealed partial class ChapterStartModal : StandardModal
{
    private const int HighestShownCost = 99, LowestShownCost = -1;
    private const int PlaySound = 2, ShelfSound = 5, SilentSound = 0;
    private const string FallbackCover = "book_00001";

    private static ChapterStartModal? _instance;
    private static Action? _myBookshelfUpdateEvent;
    private static Action<Shop_Anime.ShopType>? _openShopEvent;

    /// <summary>
    /// A format with slots for days, hours, minutes and seconds. It is empty until SetupBoostInfo
    /// first meets a boosted current chapter, and while it is empty Countdown gives an empty text.
    /// </summary>
    private string mBoostTermText = "";
    /// <summary>
    /// Update runs the countdown only while this is set.
    /// </summary>
    private InfoGetHomeData.Boost? _boostData;

    /// <summary>
    /// The values are indexes into ActionButtons, so both must keep the same order. A new kind also
    /// needs its button there and a wider range check in ChangeButtonLayout.
    /// </summary>
    public enum eKind
    {
        PLAY = 0,
        PLAY_KEY = 1,
        PLAY_DIAMOND = 2,
        RESUME = 3,
        RESTART_BOOK = 4,
        COMINGSOON = 5,
    }

    /// <summary>Raised with the book's id after a restart changed its progress.</summary>
    public static event Action<int>? UpdateProgressBars;

    public static ChapterStartModal? Instance => _instance.OrNull();

    public static Action? MyBookshelfUpdateEvent { set => _myBookshelfUpdateEvent = value; }

    /// <summary>Opens the shop for a reader who is short of keys or diamonds.</summary>
    public static Action<Shop_Anime.ShopType>? OpenShopEvent { set => _openShopEvent = value; }

    public override string ViewName => "章開始モーダル";

    public InfoGetHomeData.Book? BookData { get; private set; }

    public InfoGetMetaData.Book? BookMetaData { get; private set; }

    public InfoGetHomeData.Chapter? ChapterData { get; private set; }

    public InfoGetMetaData.Chapter? ChapterMetaData { get; private set; }

    /// <summary>The action button on show, or null before a setup has chosen one.</summary>
    public eKind? Kind { get; private set; }

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    private Common.Modal.Button[] ActionButtons =>
        [mPlayBtn, mPlayKeyBtn, mPlayDiamondBtn, mResumeBtn, mPlayRestartBookBtn, mComingSoonBtn];

    /// <summary>
    /// Looks the book up in the home data first and then in the catalogue. A book missing from
    /// either ends the setup here, before any widget is touched.
    /// </summary>
    public void SetupFromBookId(int book_id)
    {
        BookData = HomeData?.GetBook(book_id);
        BookMetaData = BookData is null ? null : Catalogue?.GetBook(book_id);
        if (BookData is not { } book || BookMetaData is not { } meta)
            return;
        ChapterData = book.GetCurrentChapter();
        ChapterMetaData = ChapterData is null ? null : Catalogue?.GetChapter(ChapterData.id);
        SetTitleText(meta.name);

        // At least 1, so that a book without numbered chapters isn't shown with a total of 0.
        var total = Math.Max(book.NumberedChapters, 1);
        var number = 1;
        bool isComingSoon;
        if (ChapterData is { } chapter)
        {
            number = chapter.order;
            // A coming-soon book gets the badge and no prologue. A book with a coming-soon chapter
            // gets the badge and keeps the summary, unless the current chapter is itself the one
            // awaited. Any other book gets the summary without the badge.
            if (book.IsComingSoonBook)
            {
                SetPrologue(null);
                SetActive(mBatchOnGoing, true);
            }
            else if (book.IsComingSoonChapter())
            {
                SetPrologue(ChapterMetaData?.summary);
                SetActive(mBatchOnGoing, true);
                if (book.IsComingSoonCurrentChapter)
                {
                    // The summary set just above belongs to the current chapter, while the name
                    // now announces the one after it: with order 7, the label speaks of chapter 8.
                    SetPrologue(null);
                    number = chapter.order + 1;
                }
            }
            else
            {
                SetPrologue(ChapterMetaData?.summary);
                SetActive(mBatchOnGoing, false);
            }
            isComingSoon = book.IsComingSoonCurrentChapter;
        }
        else
        {
            SetPrologue(null);
            isComingSoon = book.IsComingSoonBook;
            SetActive(mBatchOnGoing, isComingSoon);
        }
        SetChapterName(number, total, isComingSoon);

        var cover = book.GetImage(meta);
        // An empty path clears the frame, which would otherwise keep the cover of a book shown
        // before.
        if (cover.Length == 0)
            mBookTex.Texture = null;
        else
            LoadTexture(cover);
        SetMyBookshelfToggle(book.IsMyBookshelf);
        SetPublishers(book.publisher);
        // The ! rests on BookData, which was found in this same home data above.
        SetupBoostInfo(HomeData!.boost);

        // Both as a fresh modal would show them, since a modal set up again may have shown another book.
        SetRestartBtnActive(ChapterData is not { order: 1 } first || SceneAdv.IsExistChapterData(first.id) || first.IsReading);
        // Only an empty array hides the button; null leaves it on show.
        SetTrophyBtnActive(book.trophy is not { Length: 0 });
        // Comes last because it may overrule the restart button set above: a complete book hides
        // it, and a coming-soon book shows it only if it has chapters.
        SetupModalKind(book_id);
    }

    /// <summary>
    /// Checks coming soon first, then unfinished, then complete. An unfinished book resumes if
    /// SceneAdv has data for its current chapter or the book itself is marked for resuming;
    /// otherwise the chapter's price picks the button.
    /// </summary>
    public void SetupModalKind(int book_id)
    {
        if (HomeData?.GetBook(book_id) is not { } book)
            return;
        var current = book.GetCurrentChapter();
        if (book.IsComingSoon)
        {
            ChangeButtonLayout(eKind.COMINGSOON);
            SetRestartBtnActive(book.chapter.Length > 0);
        }
        else if (!book.IsComplete)
        {
            if ((current is not null && SceneAdv.IsExistChapterData(current.id)) || book.IsResume)
                SetupResumeModal();
            else
                SetupPlayModal(book_id, current?.id ?? 0);
        }
        else
        {
            SetupRestartBookModal();
            SetRestartBtnActive(false);
        }
    }

    /// <summary>
    /// Chooses the play button from the chapter's catalogue entry, with keys checked before
    /// diamonds. A paid key chapter falls back to plain play, while a paid diamond chapter keeps
    /// the diamond button and swaps the price for a check mark. A chapter missing from the
    /// catalogue gets plain play too.
    /// </summary>
    public void SetupPlayModal(int book_id, int chapter_id)
    {
        var chapter = HomeData?.GetBook(book_id)?.GetChapter(chapter_id);
        var meta = Catalogue?.GetChapter(chapter_id);
        var isPaid = chapter is { IsPaid: true };
        if (meta is { IsKey: true })
        {
            if (!isPaid)
                SetKeyCost(meta.GetKeyCostCount());
            ChangeButtonLayout(isPaid ? eKind.PLAY : eKind.PLAY_KEY);
        }
        else if (meta is { IsDia: true })
        {
            ChangeButtonLayout(eKind.PLAY_DIAMOND);
            SetDiaCheckMark(isPaid);
            if (!isPaid)
                SetDiaCost(meta.GetDiaCostCount());
        }
        else
            ChangeButtonLayout(eKind.PLAY);
    }

    public void SetupResumeModal() => ChangeButtonLayout(eKind.RESUME);

    public void SetupRestartBookModal() => ChangeButtonLayout(eKind.RESTART_BOOK);

    public void SetupComingSoonModal() => ChangeButtonLayout(eKind.COMINGSOON);

    /// <summary>Shows the kind's one action button; a kind out of range leaves them all hidden.</summary>
    public void ChangeButtonLayout(eKind kind)
    {
        foreach (var button in ActionButtons)
            SetActive(button, false);
        var index = (int)kind;
        // An enum can hold any number through a cast. A value of 6 gives null here, so the array
        // below isn't indexed past its end.
        Kind = index is >= 0 and < 6 ? kind : null;
        if (Kind is not null)
            SetActive(ActionButtons[index], true);
    }

    public void SetTitleText(string title)
    {
        SetText(mTitleLabel, string.Format(GetLocalize("START_MODAL_TITLE"), title));
        // The fixer works on the label and plate it was given in OnCreate, so it runs again after
        // each change of text.
        fixer.Fix();
    }

    /// <summary>
    /// A null or empty summary skips the format, so that none of the format's own words show around
    /// a gap.
    /// </summary>
    public void SetPrologue(string? summary) =>
        SetText(mPrologueLabel, string.IsNullOrEmpty(summary) ? "" : string.Format(GetLocalize("START_MODAL_PROLOGUE"), summary));

    /// <summary>Chapter 0 is the prologue, which goes by its own name.</summary>
    public void SetChapterName(int number, int total, bool isComingSoon)
    {
        // Coming soon is tested before the prologue, so chapter 0 loses its own name when it is
        // still awaited. The coming-soon text is formatted with the number alone, and a {1} in it
        // would throw.
        var format = GetLocalize(isComingSoon ? "MODAL_BOOST_CHAPTER" : number == 0 ? "CHAPTER_PROLOGUE_TEXT" : "START_MODAL_CHAPTER");
        // Added before formatting, so the suffix may use the same slots as the text it follows.
        // Without BookData there is no suffix.
        if (BookData is { IsFullReleased: false })
            format += " " + GetLocalize(isComingSoon ? "START_MODAL_CHAPTER_CS_02" : "START_MODAL_CHAPTER_CS_01");
        SetText(mNameLabel, isComingSoon ? string.Format(format, number) : string.Format(format, number, total));
    }

    public void SetPublishing(string name) => SetText(mCopyRightLabel, string.Format(GetLocalize("START_MODAL_COPYRIGHT"), name));

    public void SetKeyCost(int cost) => SetText(mCostNumberKeyLbl, ShownCost(cost));

    public void SetDiaCost(int cost) => SetText(mCostNumberDiaLbl, ShownCost(cost));

    public void SetDiaCheckMark(bool paid)
    {
        SetActive(mPlayDiamondCheckMark, paid);
        SetActive(mCostNumberDiaLbl, !paid);
    }

    /// <summary>
    /// Set without notifying, so that showing the stored state isn't taken for a tap by the reader.
    /// </summary>
    public void SetMyBookshelfToggle(bool on) => mFavoriteToggle.Set(on, notify: false);

    public void SetRestartBtnActive(bool active) => SetActive(mRestartBtn, active);

    public void SetTrophyBtnActive(bool active) => SetActive(mTrophyBtn, active);

    public void LoadTexture(string path) => GeneralImage.Manager.Load(path, picture =>
    {
        // The picture may arrive after the modal has been destroyed, when its frame must no longer
        // be touched.
        if (IsDestroyed)
            return;
        if (picture is not null)
        {
            mBookTex.Texture = picture;
            return;
        }
        // Cleared first, so that an earlier book's cover doesn't stand here while the fallback
        // loads.
        mBookTex.Texture = null;
        GeneralImage.Manager.Load(FallbackCover, mBookTex);
    });

    public void LoadLogoTexture(string path) => GeneralImage.Manager.Load(path, mLogoTexture);

    /// <summary>
    /// Shows the boost lines only if the boost has a closing time and the book has a boosted
    /// chapter not yet cleared. The upper line names all such chapters, but the countdown below it
    /// appears only if the current chapter is among them and isn't itself coming soon.
    /// </summary>
    public void SetupBoostInfo(InfoGetHomeData.Boost? boost)
    {
        if (boost is null || boost.close.Length == 0)
        {
            SetActive(mBoostChapterObj, false);
            // A boost without a closing time may be kept, since UpdateBoostTermInfo returns at
            // once for it.
            _boostData = boost;
            return;
        }
        var boosted =
            BookData?.chapter.Where(chapter => chapter.IsBoost && !chapter.IsClear).Select(chapter => chapter.order).ToList() ?? [];
        if (boosted.Count == 0)
        {
            SetActive(mBoostChapterObj, false);
            return;
        }
        SetActive(mBoostChapterObj, true);
        var format = GetLocalize("MODAL_BOOST_CHAPTER");
        SetText(mBoostChapterLbl, string.Join(" / ", boosted.Select(order => string.Format(format, order))));

        // The ! holds because boosted has entries only when BookData supplied them.
        if (ChapterData is not { } current || !boosted.Contains(current.order) || BookData!.IsComingSoonCurrentChapter)
            SetText(mBoostTimeLbl, "");
        else
        {
            // The words are looked up once and the slots left open, so that Update can fill in the
            // time each frame without asking for them again.
            mBoostTermText = GetLocalize("MODAL_BOOST_COUNT") + "{0}" + GetLocalize("MODAL_TIME_DAY") + "{1}"
                + GetLocalize("MODAL_TIME_HOUR") + "{2}" + GetLocalize("MODAL_TIME_MINUTE") + "{3}" + GetLocalize("MODAL_TIME_SECOND");
            SetText(mBoostTimeLbl, Countdown(boost.Close));
        }
        _boostData = boost;
    }

    /// <summary>
    /// Called from Update, so the lines vanish in the first frame at or after the closing time.
    /// Countdown is therefore reached from here only with time left, and its numbers can't be
    /// negative.
    /// </summary>
    public void UpdateBoostTermInfo(InfoGetHomeData.Boost boost)
    {
        if (boost.close.Length == 0)
            return;
        if (boost.Close <= GameTimer.Now)
            SetActive(mBoostChapterObj, false);
        else
            SetText(mBoostTimeLbl, Countdown(boost.Close));
    }

    protected override void OnCreate()
    {
        _instance = this;
        fixer.Init(mTitleLabel, spriteTitle, 0);
    }

    protected override void OnStart()
    {
        foreach (var button in (Common.Modal.Button[])[mPlayBtn, mPlayKeyBtn, mPlayDiamondBtn])
            button.SetText(GetLocalize("CHAPTER_START_PLAY"));
        mResumeBtn.SetText(GetLocalize("CHAPTER_START_RESUME"));
        mPlayRestartBookBtn.SetText(GetLocalize("CHAPTER_START_RESTART"));
        mComingSoonBtn.SetText(GetLocalize("CHAPTER_START_COMINGSOON"));
        BindButtons();
        foreach (var button in (Common.Modal.Button[])[mPlayBtn, mPlayKeyBtn, mPlayDiamondBtn, mPlayRestartBookBtn])
            button.SetButtonSE(PlaySound);
        mFavoriteBtn.SetButtonSE(ShelfSound);
        SetButtonSE(mFadeButton, SilentSound);
        SetActive(mBatchOnGoing, false);
        // Hidden until _In shows it, so that the reader doesn't see the modal before it is set up.
        SetActive(mRootPanel, false);
        base.OnStart();
    }

    protected override Step _In()
    {
        yield return Wait.Until(IsReady);
        SetActive(mRootPanel, true);
        yield return base._In();
        if (BookData is { } book && ChapterData is not null)
        {
            // Sent without waiting for an answer, and the new mark is cleared locally at once. A
            // modal opened without a book or a current chapter sends nothing.
            new BookSelectBook { post_data = { book_id = book.id } }.Send();
            book.new_flag = 0;
        }
    }

    protected override void Update()
    {
        // A missing or already cleared chapter needs no countdown.
        if (_boostData is { } boost && ChapterData is { IsClear: false })
            UpdateBoostTermInfo(boost);
    }

    protected override void OnDestroy()
    {
        // A newer modal may have taken the static slot in OnCreate. Only the one that still holds
        // it may empty it, or the newer one would be lost to Instance.
        if (ReferenceEquals(_instance, this))
            _instance = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Keeps the price to two characters: 250 is shown as 99 and -5 as -1. The limit affects the
    /// label alone, not the cost itself.
    /// </summary>
    private static string ShownCost(int cost) =>
        Math.Clamp(cost, LowestShownCost, HighestShownCost).ToString(CultureInfo.InvariantCulture);

    private void SetPublishers(Publisher[] publishers)
    {
        if (publishers.Length == 0)
        {
            SetText(mCopyRightLabel, "");
            SetActive(mLogoObj, false);
            return;
        }
        // Shown again explicitly, since an earlier setup without publishers may have hidden it.
        SetActive(mLogoObj, true);
        foreach (var publisher in publishers)
        {
            SetPublishing(publisher.name);
            LoadLogoTexture(publisher.image);
        }
    }

    /// <summary>
    /// Uses the parts of the time left, not its totals: 26 hours and 5 minutes fill the slots with
    /// 1, 2, 5 and 0.
    /// </summary>
    private string Countdown(DateTime close)
    {
        if (mBoostTermText.Length == 0)
            return "";
        var left = close - GameTimer.Now;
        return string.Format(CultureInfo.InvariantCulture, mBoostTermText, left.Days, left.Hours, left.Minutes, left.Seconds);
    }
}
