/*
 * Runs the screen of one series, whose id is kept in seriesId and looked up afresh in the cached
 * home data and catalogue. Init fills texts, picture and book row; _In plays the entrance and then
 * calls StartIntroduction, which may open the introduction modal and reports the visit. SelectBook
 * can move the open screen to another series. Tapping a book opens the chapter screen and clears
 * the book's new flag; the series' own flag is derived again then and on leaving.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>The series screen: a series' picture and summary over a row of its books, one for each character.</summary>
public sealed partial class CharacterSelectMain : BookScreen<CharacterSelectMain>
{
    private List<Tween> tweens = [];
    private StepHandle? introductionStep;
    private int seriesId = -1;

    public override string ViewName => "キャラブック選択画面";

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private InfoGetHomeData.Series? SeriesData => HomeData?.GetSeries(seriesId);

    private InfoGetMetaData.Series? SeriesMetaData => InGamePollingManager.BookMetaChache?.GetSeries(seriesId);

    public void Init(int seriesId, int bookId)
    {
        // SeriesData and SeriesMetaData look up by this id, so it must be set before the two calls
        // below.
        this.seriesId = seriesId;
        SetSeriesInfo();
        selectView.Initialize(SeriesData);
    }

    /// <summary>Changes to the book's own series, unless the book is at home on this screen.</summary>
    public void SelectBook(int bookId)
    {
        // A feature series can hold books that belong to another series, so a book found in it is
        // no reason to leave.
        var isFeatured = SeriesMetaData?.type == SeriesType.Feature && SeriesData?.book.Any(book => book.id == bookId) == true;
        if (isFeatured || HomeData?.GetSeriesByBookId(bookId) is not { } series || series.id == seriesId)
            return;
        Init(series.id, bookId);
        // The entrance does not run again for the new series, so its introduction is started here.
        StartIntroduction();
    }

    public void EndTutorial() => SetActive(tutorialView, false);

    public void SetChapterButtonColliderEnabled(bool enable) => detailView.SetActiveButtonCollierEnabled(enable);

    public void UpdateSelectedIconProgress() => selectView.SelectedIconProgressBarUpdate();

    public void UpdateSelectedIconAlbumBatch() => selectView.UpdateSelectedIconAlbumBatch();

    public void UpdateAllIconAlbumBatch() => selectView.UpdateAllIconAlbumBatch();

    public void OnClick_CharaIcon(int bookId)
    {
        SceneHome.OpenChapterStartMain(seriesId, bookId, null);
        OnSelectBook(bookId);
        // Draws the row again now that the book's new flag has been cleared.
        selectView.Initialize(SeriesData);
    }

    protected override void OnCreate()
    {
        tweens = Node.GetAllInChildren<Tween>();
        rootObj.IsActive = false;
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ArmMore();
    }

    protected override Step _In()
    {
        StopStep(introductionStep);
        rootObj.IsActive = true;
        yield return null;
        Sound.Manager.PlayModalSE();
        yield return PlayTweensAndWait(tweens, TweenType.In);
        StartIntroduction();
    }

    protected override Step _Out()
    {
        StopStep(introductionStep);
        // Derived before the home screen is told to update this series' thumbnails.
        UpdateSeriesNewFlag();
        SceneHome.UpdateThumbnailsBatch(seriesId);
        Sound.Manager.PlayModalSE();
        yield return PlayTweensAndWait(tweens, TweenType.Out);
    }

    private void SetSeriesInfo()
    {
        if (SeriesData is not { } series || SeriesMetaData is not { } meta)
            return;
        (seriesTitleLbl.Text, subTitleLbl.Text, seriesDescLbl.Text) = (meta.name, meta.sub_title, meta.summary);
        SetActive(subTitleLbl, meta.sub_title != "");
        // Has to follow the assignment of the summary, which it works on.
        SummaryText.textShrink(seriesDescLbl);
        seriesPublisherLbl.Text = string.Join('\n', series.publisher.Select(publisher => publisher.name));
        GeneralImage.Manager.Load(meta.top_image, textureBook, highPriority: true);
    }

    private void OnSelectBook(int bookId)
    {
        // A book still marked new is reported to the server, and one already seen sends nothing.
        // The flag is cleared in each copy of the book, since the list can hold it more than once,
        // and without waiting for a reply.
        if (HomeData?.GetBook(bookId) is { new_flag: not 0 })
        {
            new BookSelectBook { post_data = { book_id = bookId } }.Send();
            foreach (var copy in HomeData.book_list.Books.Where(book => book.id == bookId))
                copy.new_flag = 0;
        }
        UpdateSeriesNewFlag();
    }

    private void UpdateSeriesNewFlag()
    {
        // Only displayed books count: a new book with is_display 0 does not set the series' flag.
        if (SeriesData is { } series)
            series.new_flag = series.book.Any(book => book is { IsNew: true, is_display: 1 }) ? 1 : 0;
    }

    private void ArmMore() => moreBtn.SetButtonListener(OnClick_More, bOneShot: true);

    private void OnClick_More() => StartStep(OpenSeriesIntroduction());

    private void StartIntroduction()
    {
        // A change of series during a running introduction would otherwise leave two of these
        // steps at work.
        StopStep(introductionStep);
        introductionStep = StartStep(DispIntroduction());
    }

    private Step DispIntroduction()
    {
        // A frame first, so that the end of the screen's own entrance does not lift the modal's touch block.
        yield return null;
        yield return Wait.Until(() => SceneHome.IsDoProcessFinished);
        // The modal opens by itself only if the series has an introduction enabled and the reader
        // has not viewed it; the request below is sent either way.
        if (SeriesData is { IsViewIntroduction: false } && SeriesMetaData is { EnableIntroduction: true })
        {
            yield return OpenSeriesIntroduction();
            HomeData?.DisableSeriesIntroductionFlag(seriesId);
        }
        new BookSelectSeries { post_data = { series_id = seriesId } }.Send();
    }

    private Step OpenSeriesIntroduction()
    {
        var (modal, meta) = (ModalManager.GetSeriesIntroductionModal(), SeriesMetaData);
        // Missing metadata gives empty texts. ArmMore goes along as the callback because the
        // button's listener serves for one tap.
        modal.Init(meta?.introduction_title ?? "", meta?.introduction ?? "", meta?.introduction_content, ArmMore);

        // On the modal itself, which must finish opening even if this screen closes meanwhile.
        yield return modal.StartStep(modal.In());
    }
}
