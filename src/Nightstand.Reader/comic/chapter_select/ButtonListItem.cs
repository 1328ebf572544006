/*
 * Holds the state of one chapter entry and fills its widgets from the cached home data and
 * catalogue. An entry starts with its optional parts hidden by OnCreate, then gets either Init,
 * for a chapter in the home data, or InitComingSoon, for one that is only announced. Init leaves
 * the choice of button to SetButtonEvent. After that Update keeps the free-period countdown and
 * the boost badge current, and rebuilds the entry when the free time ends.
 */
using System.Globalization;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic.ChapterSelect;

/// <summary>One chapter of a comic's series screen: its thumbnail, title, progress and badges, and the button that reads it.</summary>
public sealed partial class ButtonListItem : UIBase
{
    /// <summary>
    /// The template assigns all these widgets while it builds the card, so they must not be used
    /// before that.
    /// </summary>
    private Label chapterNoLabel = null!, titleLabel = null!;
    private PictureFrame chapterTexture = null!;
    private ProgressBar progress = null!;
    private Node batchComplete = null!, batchNew = null!, batchBoost = null!, batchPathFree = null!;
    private Label batchNewLabel = null!, batchBoostLabel = null!, batchPathFreeLabel = null!;
    private Button pathButton = null!, pathButtonAgain = null!, diaButton = null!, againButton = null!, resumeButton = null!;
    private Chip pathCostLabel = null!, pathAgainCostLabel = null!, diaCostLabel = null!;
    private Label pathAgainLabel = null!, againCostLabel = null!, resumeCostLabel = null!;
    private Node comingSoonButton = null!, batchComingSoon = null!, pathFreeObj = null!;
    private Label comingSoonLabel = null!, batchComingSoonLabel = null!, pathFreeTimeLbl = null!;

    private InfoGetHomeData.Book? m_bookData;
    private InfoGetMetaData.Book? m_bookMetaData;
    private InfoGetHomeData.Chapter? m_chapterData;
    private InfoGetMetaData.Chapter? m_chapterMetaData;

    /// <summary>
    /// The end of the free period, or MinValue when there is none to count down.
    /// </summary>
    private DateTime freeChapterTime = DateTime.MinValue;
    private SecondWatch cacheTime = new();

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    /// <summary>
    /// Does nothing when either cache lacks the book, so the entry keeps what it showed before.
    /// </summary>
    public void Init(int bookId, int chapterId)
    {
        if (HomeData?.GetBook(bookId) is not { } book || Catalogue?.GetBook(bookId) is not { } bookMeta)
            return;
        (m_bookData, m_bookMetaData) = (book, bookMeta);
        (m_chapterData, m_chapterMetaData) = (book.GetChapter(chapterId), Catalogue.GetChapter(chapterId));
        // The fields are already null by now, which also keeps Update idle.
        if (m_chapterData is not { } chapter)
            return;

        // Before the badges, since it decides whether pathFreeObj shows, and the boost badge below
        // gives way to that countdown.
        SetButtonEvent();
        Util.SetThumbnailTexture(chapterTexture, bookId, chapter.order, bHigh: false);
        progress.Value = chapter.Progress01;
        SetActive(batchComplete, chapter.IsClear);
        SetActive(batchNew, chapter.IsNew);
        if (!pathFreeObj.IsActive)
            SetActive(batchBoost, chapter.IsBoostPeriod);
        batchNewLabel.Text = SceneHome.GetLocalize("CHARA_ICON_BATCH_NEW");
        batchBoostLabel.Text = SceneHome.GetLocalize("CHARA_DETAIL_BOOSTING");
        batchPathFreeLabel.Text = SceneHome.GetLocalize("CHARA_ICON_PASSFREE");
    }

    /// <summary>For a chapter that has been announced and is not out yet: it shows, but cannot be read.</summary>
    public void InitComingSoon(int bookId, int order)
    {
        // Leaves m_chapterData null, so Update does nothing for such an entry, and takes title and
        // picture from the book's id and the order alone.
        ShowTitle(bookId, order);
        Util.SetThumbnailTexture(chapterTexture, bookId, order, bHigh: false);
        progress.Value = 0;
        SetActive(comingSoonButton, true);
        comingSoonLabel.Text = SceneHome.GetLocalize("CHARA_DETAIL_COMINGSOON_BTN");
        SetActive(batchComingSoon, true);
        batchComingSoonLabel.Text = SceneHome.GetLocalize("CHARA_DETAIL_COMINGSOON");
    }

    /// <summary>
    /// Hides the optional parts only; texts, picture, progress and the chapter's records stay until
    /// the next Init replaces them.
    /// </summary>
    public void ResetView()
    {
        foreach (var node in (Node[])[
            pathButton.Node, diaButton.Node, againButton.Node, resumeButton.Node, pathButtonAgain.Node, comingSoonButton, pathFreeObj,
            batchPathFree, batchComplete, batchBoost, batchNew, batchComingSoon])
        {
            node.IsActive = false;
        }
    }

    protected override void OnCreate() => ResetView();

    protected override void Update()
    {
        if (m_chapterData is null)
            return;
        // Can rebuild the entry, so pathFreeObj is looked at only afterwards.
        if (freeChapterTime != DateTime.MinValue)
            UpDataFreeChapterTime();
        if (pathFreeObj.IsActive)
            return;
        // A boost period can begin or end while the list is open, so the badge is checked again at
        // each tick of the watch.
        if (cacheTime.HasTicked())
            SetActive(batchBoost, m_chapterData.IsBoostPeriod);
    }

    /// <summary>A chapter without a title of its own goes by its number alone.</summary>
    private void ShowTitle(int bookId, int order)
    {
        titleLabel.Text = Util.GetChapterName(bookId, order);
        // The localized text is a format that takes the order: an untitled chapter 3 uses
        // COMIC_CHAPTER_NO, a titled one the form with a colon before its title.
        var key = titleLabel.Text.Length == 0 ? "COMIC_CHAPTER_NO" : "COMIC_CHAPTER_NO_COLON";
        chapterNoLabel.Text = string.Format(CultureInfo.InvariantCulture, SceneHome.GetLocalize(key), order);
    }
}
