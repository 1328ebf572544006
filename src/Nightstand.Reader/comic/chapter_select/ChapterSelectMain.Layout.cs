/*
 * Lays out the series screen from the top down: cover art, the series' words, then the chapter
 * list above the footer. The template fills the widget fields that Init and OnStart write to, and
 * puts a hidden touch blocker last, over the rest.
 */
namespace Nightstand.Reader.Comic.ChapterSelect;

partial class ChapterSelectMain
{
    private const float Top = Screen.Height / 2 - Theme.HeaderHeight;
    private const float ArtHeight = 500;
    /// <summary>
    /// The list's centre: half its height above the footer's top edge, so that its lower edge rests
    /// on the footer.
    /// </summary>
    private const float ListY = Theme.FooterHeight - Screen.Height / 2 + ChapterDetailView.ViewHeight / 2;
    /// <summary>
    /// The words hang from their bottom edge, 12 units above the list, so the column grows upwards
    /// into the art.
    /// </summary>
    private const float TextFoot = ListY + ChapterDetailView.ViewHeight / 2 + 12;
    private const float Left = -Theme.ContentWidth / 2;
    private const float MoreWidth = 150;

    /// <summary>The part of an upright cover where its faces are.</summary>
    private static readonly Rect ArtCrop = new(0, 0.16f, 1, 0.68f);

    public static readonly Template<ChapterSelectMain> Template = new("ComicChapterSelect", self => Kit.Group("",
        Kit.Group("Root",
            Kit.Backdrop(),
            self.Art(),
            Kit.Group("Details",
                self.Words(),
                self.chapterDetail = ChapterDetailView.Template.Instantiate().At(0, ListY)).Slides(0, -32)).Fades(),
        self.touchBlockerObj = Kit.Area(Screen.Width, Screen.Height).Solid().Named("ScreenBlocker").Hidden().Node));

    private Node touchBlockerObj = null!;
    private PictureFrame thumnailTex = null!;
    private Label seriesTitleLbl = null!, seriesDescLbl = null!, seriesPublisherLbl = null!, moreButtonLbl = null!;
    private ChapterDetailView chapterDetail = null!;
    private Button moreButton = null!;

    /// <summary>
    /// Centred half its height below the header, so its top edge meets the header's lower edge.
    /// </summary>
    private Widget Art() => Kit.ScreenArt(out thumnailTex, ArtHeight, lift: 40, fadeHeight: 260, ArtCrop).At(0, Top - ArtHeight / 2);

    private Stack Words() => Kit.Column(6,
        seriesTitleLbl = Kit.Title(width: Theme.ContentWidth).Lines(1, shrink: true).AlignLeft(),
        seriesDescLbl = Kit.Body(width: Theme.ContentWidth).Lines(2).AlignLeft(),
        Kit.Area(Theme.ContentWidth, 64,
            seriesPublisherLbl = Kit.Caption(width: Theme.ContentWidth - MoreWidth - Theme.Gap).AlignLeft().At(Left, 0),
            moreButton = Kit.Secondary("CHARA_DETAIL_MORE_BTN", MoreWidth, 60).At(-Left - MoreWidth / 2, 0)
                .Set(button => moreButtonLbl = button.labelOn!))).Pivoted(Pivot.Bottom).At(0, TextFoot);
}
