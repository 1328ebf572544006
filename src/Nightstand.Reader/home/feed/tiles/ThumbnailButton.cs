/*
 * Gives a tile its contents according to its ContentType, and opens what belongs to it on a click.
 * Init stores the record and fills the tile if the face exists; otherwise LiftingTile builds the
 * face when the tile comes near and calls Fill then. Fill blanks the tile before SetContentInfo
 * looks the record up in the cached data. A series opens through Visit, which lifts the tile,
 * while the other types open a sale, a modal or the offer wall and leave it in place.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Thumbnail = Nightstand.Reader.Network.Api.InfoGetHomeData.Thumbnail;

namespace Nightstand.Reader.Home_Anime;

/// <summary>A tile of the feed: a series, a sale, the notices, a survey, a link or the offer wall.</summary>
public sealed partial class ThumbnailButton : LiftingTile
{
    private const string NoticeImage = "thum_stillA_notice";
    private const string OfferWallImage = "feature_tapjoy";

    private ButtonWidget bookBtn = null!;
    private Label titleLbl = null!;
    private Label subTitleLbl = null!;
    /// <summary>
    /// Null until BuildFace has run, hence the null checks in the badge methods, which may be
    /// called on a tile that has no face yet.
    /// </summary>
    private TileBadges? badges;
    private PictureFrame bookThumbnailTex = null!;
    /// <summary>
    /// The path last asked for, whose picture may still be loading.
    /// </summary>
    private string currentImage = "";

    /// <summary>
    /// Set even before the face exists, so the feed can read it from rows that have not come near
    /// yet when it moves tiles up over ended sales.
    /// </summary>
    public Thumbnail? ThumbnailInfo { get; private set; }

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    /// <summary>
    /// Null for the other content types, and also for a series that the cached metadata lacks.
    /// </summary>
    private InfoGetMetaData.Series? MetaSeries =>
        ThumbnailInfo is { type: ContentType.Series } tile ? InGamePollingManager.BookMetaChache?.GetSeries(tile.type_id) : null;

    public void Init(Thumbnail? record)
    {
        ThumbnailInfo = record;
        if (IsBuilt)
            Fill();
    }

    /// <summary>
    /// Writes to the labels and the picture, so the face must have been built.
    /// </summary>
    public void ResetView()
    {
        Show("", "", "");
        ResetBatch();
        SetSaleVisible(false);
    }

    public void SetContentInfo()
    {
        // A record that matches no case, such as a survey that the home data does not know, leaves
        // the tile blank as ResetView made it.
        switch (ThumbnailInfo)
        {
            case { type: ContentType.Series }:
                SetupSerieseInfo();
                break;
            case { type: ContentType.Sales, type_id: var id }:
                SetupSaleInfo(id);
                break;
            case { type: ContentType.Info }:
                Show(NoticeImage, SceneHome.GetLocalize("BOOKNAME_MYSHELF"));
                break;
            case { type: ContentType.Enquate, type_id: var id } when HomeData?.GetEnquate(id) is { } survey:
                Show(survey.thumbnail, survey.name);
                break;
            case { type: ContentType.Other, type_id: var id } when HomeData?.GetOther(id) is { } other:
                Show(other.image, other.name);
                break;
            case { type: ContentType.Tapjoy }:
                Show(OfferWallImage, SceneHome.GetLocalize("BOOKNAME_TAPJOY"));
                break;
        }
    }

    public override void UpdateBatch()
    {
        // The badges come from the home data, not from the metadata. ExitCharacterSelect calls
        // this too, so that what changed while the series was open shows on return.
        if (MetaSeries is { } meta)
            badges?.Show(HomeData?.GetSeries(meta.id));
    }

    public void ResetBatch() => badges?.HideAll();

    public void SetHotIcon(bool isShown) => SetActive(badges?.hot, isShown);

    public void SetPickupIcon(bool isShown) => SetActive(badges?.pickup, isShown);

    public void SetNewIcon(bool isShown) => SetActive(badges?.fresh, isShown);

    public void SetBoostIcon(bool isShown) => SetActive(badges?.boost, isShown);

    public void SetComingsoonIcon(bool isShown) => SetActive(badges?.comingSoon, isShown);

    public void SetDiaFreeChapterVisible(bool isShown) => SetActive(badges?.diaFree, isShown);

    public void SetPassFreeChapterVisible(bool isShown) => SetActive(badges?.passFree, isShown);

    /// <summary>Shows another of the series' covers, if it has one.</summary>
    public void UpdateRandomThumbnail()
    {
        // If the covers are a, b and c and b is the current image, the draw is between a and c; if
        // none is left, the picture stays.
        var others = Array.FindAll(MetaSeries?.thumbnail ?? [], cover => cover.image != currentImage);
        if (others.Length > 0)
            LoadThumbnailTexture(others[Dice.Range(0, others.Length)].image);
    }

    /// <summary>
    /// The tag lets HomeViewAnime.UpdateList drop the requests that are still queued when the rows
    /// are dealt anew.
    /// </summary>
    public void LoadThumbnailTexture(string path) => bookThumbnailTex.Load(currentImage = path, SceneHome.GeneralImageTag_Thumbnail);

    public void OnCenterTranslate() => StartStep(Common.TouchBlocker.During(ToCenterPosition()));

    protected override void Fill()
    {
        SetActive(bookBtn, ThumbnailInfo is not null);
        // Has to come before SetContentInfo, whose cases set only what they need: the badge of a
        // sale would otherwise stay on a tile that now shows a series.
        ResetView();
        SetContentInfo();
    }

    private static Step Open<T>(T modal, Action<T>? setUp = null) where T : ModalBase
    {
        // The modal must be ready before setUp fills it. In then runs as the modal's own step, so
        // this step ends without waiting for the modal to close.
        yield return Wait.Until(modal.IsReady);
        setUp?.Invoke(modal);
        modal.StartStep(modal.In());
    }

    private void SetupSerieseInfo()
    {
        // The name and covers come from the metadata and the badges from the home data; if either
        // lacks the series, the tile stays blank.
        if (MetaSeries is not { } meta || HomeData?.GetSeries(meta.id) is null)
            return;
        // One cover is drawn at each fill, so the same series can look different after a refresh.
        // A null cover ends up as an empty path.
        var cover = meta.thumbnail.ElementAtOrDefault(Dice.Range(0, meta.thumbnail.Length));
        // A picture wider than it is tall takes the wide image; a square one takes the normal
        // image.
        Show((bookThumbnailTex.Width > bookThumbnailTex.Height ? cover?.wide_image : cover?.image) ?? "", meta.name, meta.sub_title);
        UpdateBatch();
    }

    private void Show(string image, string title, string subTitle = "")
    {
        LoadThumbnailTexture(image);
        ShowTitles(title, subTitle);
    }

    private void ShowTitles(string title, string subTitle)
    {
        (titleLbl.Text, subTitleLbl.Text) = (title, subTitle);
        SetActive(subTitleLbl, subTitle != "");
    }

    private void OnClick_Thumbnail()
    {
        // Holds only until the next UpdateBatch, which sets the badges from the home data again.
        SetNewIcon(false);
        switch (ThumbnailInfo)
        {
            case { type: ContentType.Series }:
                // MetaSeries may be null here: Visit then lifts the tile, opens nothing, and puts
                // it back as soon as no window is open.
                StartStep(Visit(MetaSeries));
                break;
            case { type: ContentType.Sales } tile:
                OnClick_Sale(tile);
                break;
            case { type: ContentType.Info }:
                StartStep(Open(ModalManager.GetOfficialNoticeModal()));
                break;
            // The entry is looked up again on the click; if it is missing, nothing opens.
            case { type: ContentType.Enquate, type_id: var id } when HomeData?.GetEnquate(id) is { } survey:
                StartStep(Open(ModalManager.GetSurveyModal(), modal => modal.SetupEnquete(survey)));
                break;
            case { type: ContentType.Other, type_id: var id } when HomeData?.GetOther(id) is { } other:
                StartStep(Open(ModalManager.GetDownloadApplicationModal(), modal => modal.SetupOther(other)));
                break;
            case { type: ContentType.Tapjoy }:
                SceneHome.OpenTapjoy();
                break;
        }
    }
}
