/*
 * Runs the series screen: Init fills the header from the caches and hands the book to the chapter
 * list, _In plays the opening and shows the introduction if it is due, and _Out settles the new
 * marks and plays the closing. The screen registers itself as Instance, through which the entries'
 * play flows reach the touch blocker.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic.ChapterSelect;

/// <summary>The series screen of a comic: its header and one entry per chapter.</summary>
public sealed partial class ChapterSelectMain : BookScreen<ChapterSelectMain>
{
    private List<Tween> tweens = [];
    private int seriesId;
    private InfoGetHomeData.Series? m_seriesData;
    private InfoGetMetaData.Series? m_seriesMetaData;

    public override string ViewName => "チャプター選択画面";

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private bool HasSeries => m_seriesData is not null && m_seriesMetaData is not null;

    /// <summary>Swallows every touch on the screen while shown, as while a spent key flies.</summary>
    public static void BlockerObjActive(bool active)
    {
        // Without a screen there is nothing to block, and the call does nothing.
        if (Instance.OrNull() is { } screen)
            SetActive(screen.touchBlockerObj, active);
    }

    public void Init(int seriesId)
    {
        this.seriesId = seriesId;
        (m_seriesData, m_seriesMetaData) = (HomeData?.GetSeries(seriesId), InGamePollingManager.BookMetaChache?.GetSeries(seriesId));
        // If either record is missing the header keeps its texts, but the list below needs only
        // the home data's series.
        if (m_seriesData is { } series && m_seriesMetaData is { } meta)
        {
            (seriesTitleLbl.Text, seriesDescLbl.Text) = (meta.name, meta.summary);
            seriesPublisherLbl.Text = string.Join('\n', series.publisher.Select(publisher => publisher.name));
            GeneralImage.Manager.Load(meta.top_image, thumnailTex, highPriority: true);
        }

        // A comic series has one book.
        if (m_seriesData?.book is [var book, ..])
            chapterDetail.Init(book.id);
    }

    public void OnClick_More() => StartStep(OpenSeriesIntroduction());

    protected override void OnCreate()
    {
        Instance = this;
        // Collected once, for _In and _Out to play the same tweens in either direction.
        tweens = Node.GetAllInChildren<Tween>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ArmMore();
        moreButtonLbl.Text = SceneHome.GetLocalize("CHARA_DETAIL_MORE_BTN");
    }

    protected override Step _In()
    {
        yield return null;
        Sound.Manager.PlayModalSE();
        yield return PlayTweensAndWait(tweens, TweenType.In);
        // Without both records there is no introduction to show and no visit to report.
        if (!HasSeries)
            yield break;
        // Opens by itself only when the series has an introduction and the home data does not mark
        // it as viewed; the cached mark is updated after the modal's step.
        if (m_seriesData is { IsViewIntroduction: false } && m_seriesMetaData is { EnableIntroduction: true })
        {
            yield return OpenSeriesIntroduction();
            HomeData?.DisableSeriesIntroductionFlag(seriesId);
        }
        new BookSelectSeries { post_data = { series_id = seriesId } }.Send();
    }

    protected override Step _Out()
    {
        // First, so that the thumbnails are updated from the flags as they stand after this visit.
        UpdateSeriesNewFlg();
        SceneHome.UpdateThumbnailsBatch(seriesId);
        Sound.Manager.PlayModalSE();
        yield return PlayTweensAndWait(tweens, TweenType.Out);
    }

    /// <summary>
    /// The listener serves one tap, so a second tap cannot open another modal;
    /// OpenSeriesIntroduction passes this method to the modal to arm the button again.
    /// </summary>
    private void ArmMore() => SetButtonListener(moreButton, OnClick_More, bOneShot: true);

    private Step OpenSeriesIntroduction()
    {
        var (modal, meta) = (ModalManager.GetSeriesIntroductionModal(), m_seriesMetaData);
        modal.Init(meta?.introduction_title ?? "", meta?.introduction ?? "", meta?.introduction_content, ArmMore);

        // On the modal itself, which must finish opening even if this screen closes meanwhile.
        yield return modal.StartStep(modal.In());
    }

    /// <summary>A book whose chapters have all been seen is no longer new, nor is its series.</summary>
    private void UpdateSeriesNewFlg()
    {
        // Stops unless the first book is marked new and none of its chapters is: with three
        // chapters and one still new, nothing is sent. A book with no chapters counts as seen.
        if (m_seriesData is not { book: [{ IsNew: true } book, ..] } series || book.chapter.Any(chapter => chapter.IsNew))
            return;
        new BookSelectBook { post_data = { book_id = book.id } }.Send();
        // Clears the cached flags at once, without waiting for an answer, so a later call stops at
        // the check above.
        book.new_flag = series.new_flag = 0;
    }
}
