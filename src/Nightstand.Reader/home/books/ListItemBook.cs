/*
 * Shows one series from the cached metadata, with badges taken from the cached home data. Init may
 * come before the face exists; it then just keeps the id, and Fill reads it once BuildFace has
 * made the labels and picture. A tap runs Visit for the series, with a callback that refreshes the
 * badges of the whole tab.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Controller;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>A series in a genre's strip: its cover, with its name beneath.</summary>
public sealed class ListItemBook : LiftingTile
{
    public const float Height = 440;

    private const float Width = 252;
    private const float CoverHeight = 336;

    public static readonly Template<ListItemBook> Template = new("BookItem", _ => Kit.Area(Width, Height).Node);

    private int seriesId = -1;
    private Label titleLbl = null!;
    private Label chapterLbl = null!;
    private PictureFrame thumbnailTexture = null!;
    private TileBadges? badges;

    /// <summary>
    /// Looked up anew on each use, so a refresh sees the cache as it stands; null when the cache or
    /// the series is missing.
    /// </summary>
    private InfoGetMetaData.Series? MetaSeries => InGamePollingManager.BookMetaChache?.GetSeries(seriesId);

    /// <summary>
    /// The tile must already stand inside a scroll view when this is read, as BuildFace and
    /// SetLifted do.
    /// </summary>
    private ScrollView Strip => Node.GetInParents<ScrollView>()!;

    public void Init(int seriesId)
    {
        this.seriesId = seriesId;
        if (IsBuilt)
            Fill();
    }

    public void ResetView()
    {
        // Blanks the tile first, so a series without metadata leaves no old text or badges behind.
        titleLbl.Text = chapterLbl.Text = "";
        ResetBatch();
    }

    public void SetupSeriesInfo()
    {
        if (MetaSeries is not { } meta)
            return;
        LoadThumbnail(meta.top_image);
        (titleLbl.Text, chapterLbl.Text) = (meta.name, meta.sub_title);
        UpdateBatch();
    }

    public void LoadThumbnail(string path) => thumbnailTexture.Load(path, SceneHome.GeneralImageTag_Thumbnail);

    public override void UpdateBatch()
    {
        // The badges are null until the face is built, so a refresh that reaches an unbuilt tile
        // does nothing.
        if (MetaSeries is not null)
            badges?.Show(InGamePollingManager.HomeDataChache?.GetSeries(seriesId));
    }

    public void ResetBatch() => badges?.HideAll();

    public void SetHot(bool isShown) => SetActive(badges?.hot, isShown);

    public void SetPR(bool isShown) => SetActive(badges?.pickup, isShown);

    public void SetNew(bool isShown) => SetActive(badges?.fresh, isShown);

    public void SetBoost(bool isShown) => SetActive(badges?.boost, isShown);

    public void SetComingsoon(bool isShown) => SetActive(badges?.comingSoon, isShown);

    public void SetDiaFreeChapter(bool isShown) => SetActive(badges?.diaFree, isShown);

    public void SetPassFreeChapter(bool isShown) => SetActive(badges?.passFree, isShown);

    public void OnClick_Series()
    {
        HomeDragScroll.Instance.OrNull()?.ReleaseDragScroll();
        // Takes the badge off at once, ahead of the visit. A later UpdateBatch sets the badges
        // from the home data again.
        SetNew(false);
        StartStep(ProcessSeriesEvent());
    }

    public Step ProcessSeriesEvent()
    {
        // Series of other script types, or without metadata, ignore the tap.
        if (MetaSeries is { script_type: ScriptType.Novel or ScriptType.Comic } series)
            yield return Visit(series, () => BooksListMain.Instance?.UpdateGenresBatches());
    }

    protected override void Fill()
    {
        ResetView();
        SetupSeriesInfo();
    }

    protected override void SetLifted(bool isLifted)
    {
        base.SetLifted(isLifted);

        // The strip would cut the tile off as it leaves the row.
        Strip.Panel.Enabled = !isLifted;
    }

    protected override Node BuildFace()
    {
        // Positions count from the tile's centre. Left is 4 - 126 = -122; CoverBottom is 220 - 336
        // = -116, so the title sits at -144 and the subtitle hangs from -164.
        const float Left = 4 - Width / 2, CoverBottom = Height / 2 - CoverHeight;
        thumbnailTexture = Kit.Picture(Width, CoverHeight).At(0, (Height - CoverHeight) / 2);
        titleLbl = Kit.Strong(null, Width - 8).Lines(1).AlignLeft().At(Left, CoverBottom - 28);
        chapterLbl = Kit.Caption(null, Width - 8).AlignLeft().Pivoted(Pivot.TopLeft).At(Left, CoverBottom - 48);
        chapterLbl.MaxLines = 2;
        badges = TileBadges.ForSeries(thumbnailTexture.Size);

        var button = Kit.Pressable("Book", Kit.Area(Width, Height, thumbnailTexture.With(badges), titleLbl, chapterLbl));
        button.SetButtonListener(OnClick_Series);
        // The tile covers both scroll views, so it is given the row's strip for sideways drags and
        // the tab's list for vertical ones.
        button.Node.Add(new CustomDragScrollView
        {
            HorizontalScrollView = Strip,
            VerticalScrollView = Node.GetInParents<ListItemGenre>()?.ParentScrollView,
        });
        return button.Node;
    }
}
