/*
 * Drives the modal at the end of a comic chapter. Init looks the chapter up in the cached home
 * data and sets the plate to the next chapter or to the end of the book, then lists the other
 * comics. From there the next button goes through PlayFlow, while the finish button and the
 * recommendations go home through MenuManager.ToHome. These ways out share the end-of-chapter
 * routine, which RunEndChapterProc hands out once; closing back to the reader leaves it unrun.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using ShopPage = Nightstand.Reader.Shop_Anime.ShopType;

namespace Nightstand.Reader.Comic.Modal;

/// <summary>Shown past the last page: the next chapter, the end of the book, and other comics.</summary>
public sealed partial class ComicEnd : UIBase
{
    private Template<ComicEndRecommendListItem>? listItemRecommendedTemplate;
    private Label labelNextChapter = null!;
    private Button buttonNextStory = null!;
    private Button buttonNextStoryKey = null!;
    private Label labelKeyCost = null!;
    private Button buttonNextStoryDia = null!;
    private PictureFrame textureComic = null!;
    private Button? buttonSurvey;
    private Grid? gridRecommend;
    private Label labelRecommend = null!;
    private Sprite? spriteBg;
    private TouchListener? eventTrigger;
    private List<Tween> tweens = [];
    /// <summary>
    /// Stays null at the end of a book, which makes OnNext and RefreshNextChapter do nothing.
    /// </summary>
    private InfoGetHomeData.Chapter? nextChapterData;
    private InfoGetMetaData.Chapter? nextChapterMeta;
    /// <summary>
    /// Whichever of the three buttons sharing one place on the plate is shown.
    /// </summary>
    private Button? currentButton;
    private int bookId;
    private int chapterId;
    /// <summary>
    /// Empty means that there is no survey: the button is hidden and OnSurvey does nothing.
    /// </summary>
    private string surveyUrl = "";
    /// <summary>
    /// Null once RunEndChapterProc has taken it.
    /// </summary>
    private Step? endChapterProc;

    /// <summary>Runs when the modal has closed back to the reader.</summary>
    public Action? OnCancel { get; set; }

    /// <summary>
    /// Looked up at each use and possibly null, so callers see the cache as it is now, for instance
    /// after a purchase.
    /// </summary>
    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    /// <summary>The end-of-chapter routine, not yet started; the roads that leave the scene run it first.</summary>
    public void Init(int bookId, int chapterId, Step endChapterProc)
    {
        (this.bookId, this.chapterId, this.endChapterProc) = (bookId, chapterId, endChapterProc);
        if (HomeData?.GetBook(bookId) is not { } book || book.GetChapter(chapterId) is not { } chapter)
        {
            // Nothing to offer: the plate would stand empty.
            SetActive(spriteBg, false);
            // Leaves before AddRecommends too, so the heading and grid stay hidden as OnCreate
            // left them.
            return;
        }

        // Goes by the order of the book's list: with chapters 10, 11 and 12, chapter 11 gives 12,
        // and 12 gives null. A next chapter that the catalogue lacks is treated as the end of the
        // book as well.
        var next = book.chapter.SkipWhile(entry => entry != chapter).Skip(1).FirstOrDefault();
        if (next is not null && Catalogue?.GetChapter(next.id) is { } meta)
            ShowNextChapter(next, meta);
        else
            ShowFinishBook();
        AddRecommends();
    }

    /// <summary>
    /// Not an iterator, so the sound plays at the call itself, before the returned step is run.
    /// </summary>
    public Step Open()
    {
        Sound.Manager.PlayModalSE();
        return PlayTweensAndWait(tweens, TweenType.In);
    }

    public Step Close() => TouchBlocker.During(CloseToReader());

    public void OnNext()
    {
        if (nextChapterData is { } next)
            StartStep(OnReadStory(bookId, next.id));
    }

    /// <summary>
    /// The routine is passed as the first step, so it ends before ToHome clears the download queue
    /// and switches scenes.
    /// </summary>
    public void OnFinish() => StartStep(MenuManager.ToHome(RunEndChapterProc()));

    public void OnSurvey()
    {
        if (surveyUrl.Length > 0)
            DeviceApp.OpenURLWithApp(surveyUrl);
    }

    /// <summary>Goes home, which then opens that series' chapters.</summary>
    public void OnSelectRecommend(InfoGetMetaData.Series series)
    {
        // A series without a book in the home data leaves the option on the present book.
        if (HomeData?.GetSeries(series.id) is { book: [var first, ..] })
            SceneComic.Option.bookId = first.id;
        StartStep(MenuManager.ToHome(RunEndChapterProc()));
    }

    public Step OnReadStory(int bookId, int chapterId)
    {
        // Both caches must know the book and the chapter; otherwise the tap ends here without a
        // message.
        if (HomeData?.GetBook(bookId)?.GetChapter(chapterId) is null
            || Catalogue?.GetBook(bookId) is null || Catalogue.GetChapter(chapterId) is null)
            yield break;

        var flow = new PlayFlow(bookId, chapterId)
        {
            // Read again from its first page, even when it was half read.
            EnterComic = (chapter, resume, start) =>
            {
                chapter.ResetProgress();
                Home.SceneHome.ToComicScene(bookId, chapter, resume, start);
            },
        };
        // A chapter without a charge, or one the reader can pay for, passes on to ProcessReadNext.
        if (flow.NextChapterCharge is { } currency && flow.NextChapterShortfall > 0)
        {
            // Nothing is resumed after the prompt: the reader has to press the button again, which
            // works out the shortfall anew.
            yield return OpenShortage(currency, flow.NextChapterShortfall);
            yield break;
        }
        // Back on the modal after a failed call: what was paid by then is no longer asked for.
        yield return flow.ProcessReadNext(onFinished: RefreshNextChapter, EndOfChapter);
    }

    public Step OpenShortage(ShopType shopType, long shortfall)
    {
        var prompt = Shop.ShopItemShortage.CreateOver(Node.Parent!, shopType, shortfall, isAdv: false, OpenShop, onFinish: null);
        yield return prompt.In();
    }

    public void OpenShop(ShopPage page) => Shop_Anime.ShopMainAnime.OpenOver(Node.Parent!, page);

    /// <summary>
    /// Only adds entries and never clears the grid, so a second call would list each series twice.
    /// If the present series is unknown, no series is left out.
    /// </summary>
    public void AddRecommends()
    {
        if (listItemRecommendedTemplate is null || gridRecommend is null || Catalogue is not { } catalogue || HomeData is not { } home)
            return;

        var current = home.GetSeriesByBookId(bookId);
        foreach (var series in catalogue.GetSeriesByScriptType(ScriptType.Comic).Where(series => series.id != current?.id))
        {
            var entry = listItemRecommendedTemplate.Instantiate(gridRecommend.Node);
            entry.Init(series);
            entry.OnSelect = OnSelectRecommend;
        }
        // Must follow the loop, because it counts the grid's children.
        FitRecommends();
    }

    /// <summary>The text may name a page of our own content server, which is known only at run time.</summary>
    internal static string SurveyAddress(string text) =>
        text.Length == 0 || Uri.IsWellFormedUriString(text, UriKind.Absolute) ? text : ServerConfig.AssetUrl + text.TrimStart('/');

    protected override void OnCreate()
    {
        tweens = AllTweens;
        labelRecommend.Text = LocalizeManager.GetUi("COMIC_RECOMMEND");
        // A relative "/survey" becomes AssetUrl followed by "survey"; an absolute address stays as
        // it is, and an empty text stays empty.
        surveyUrl = SurveyAddress(LocalizeManager.GetUi("COMIC_SURVEY_URL"));
        if (buttonSurvey is not null)
        {
            SetActive(buttonSurvey, surveyUrl.Length > 0);
            buttonSurvey.SetText(LocalizeManager.GetUi("COMIC_SURVEY"));
            buttonSurvey.SetButtonListener(OnSurvey);
        }
        if (eventTrigger is { } area)
            area.Clicked = () =>
            {
                // Unhooked before closing starts, so a second tap cannot start a second Close on
                // the same node.
                area.Clicked = null;
                StartStep(Close());
            };
        // With no entries yet this hides the heading and the grid, which is how they stay if
        // AddRecommends never runs.
        FitRecommends();
    }

    private void ShowNextChapter(InfoGetHomeData.Chapter next, InfoGetMetaData.Chapter meta)
    {
        (nextChapterData, nextChapterMeta) = (next, meta);
        // Worked out on each call, so after a payment RefreshNextChapter can swap a priced button
        // for the plain one.
        var charge = new PlayFlow(bookId, next.id).NextChapterCharge;
        currentButton = charge switch
        {
            ShopType.Diamond => buttonNextStoryDia,
            ShopType.Key => buttonNextStoryKey,
            _ => buttonNextStory,
        };
        // Both prices are written whichever button is shown; the text and the listener below go to
        // the shown one alone.
        buttonNextStoryDia.SetText2($"{meta.GetDiaCostCount()}");
        labelKeyCost.Text = $"{meta.GetKeyCostCount()}";
        foreach (var button in new[] { buttonNextStory, buttonNextStoryKey, buttonNextStoryDia })
            SetActive(button, button == currentButton);
        currentButton.SetText(LocalizeManager.GetUi("COMIC_NEXT_STORY"));
        currentButton.SetButtonListener(OnNext);
        labelNextChapter.Text = MenuManager.ChapterText(bookId, next.order);
        Util.SetThumbnailTexture(textureComic, bookId, next.order, bHigh: true);
    }

    private void ShowFinishBook()
    {
        // Leaves the plain button as the only thing on the plate, which CentreOn then shrinks
        // around it.
        foreach (var node in new Node?[] { labelNextChapter, textureComic, buttonNextStoryKey, buttonNextStoryDia })
            SetActive(node, false);
        SetActive(buttonNextStory, true);
        buttonNextStory.SetText(LocalizeManager.GetUi("COMIC_FINISH_BOOK"));
        buttonNextStory.SetButtonListener(OnFinish);
        currentButton = buttonNextStory;
        if (spriteBg is not null)
            CentreOn(buttonNextStory, spriteBg);
    }

    /// <summary>
    /// Looks the chapter up again by its id instead of reusing the stored object, which may predate
    /// the payment. If either cache no longer has it, the plate stays as it was.
    /// </summary>
    private void RefreshNextChapter()
    {
        if (nextChapterData is { } next && HomeData?.GetBook(bookId)?.GetChapter(next.id) is { } chapter
            && Catalogue?.GetChapter(next.id) is { } meta)
            ShowNextChapter(chapter, meta);
    }

    private Step CloseToReader()
    {
        Sound.Manager.PlayModalSE();
        // The modal has faded out before OnCancel runs, and the node is destroyed last, so the
        // callback still finds it in place.
        yield return PlayTweensAndWait(tweens, TweenType.Out);
        OnCancel?.Invoke();
        Node.Destroy();
    }

    /// <summary>Runs the routine that reports the chapter read, once, and then lets the page downloads go.</summary>
    private Step EndOfChapter()
    {
        yield return RunEndChapterProc();
        // Waits for the page under way before dropping the rest, so leaving can take as long as
        // that transfer.
        yield return ComicDownload.ClearQueue();
    }

    private Step RunEndChapterProc()
    {
        if (endChapterProc is not { } routine)
        {
            yield return null;
            yield break;
        }
        // Cleared before the routine runs, not after, so that a second way out taken meanwhile
        // does not start it again.
        endChapterProc = null;
        yield return routine;
    }
}
