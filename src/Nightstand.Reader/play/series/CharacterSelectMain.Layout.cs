/*
 * Builds the series screen's tree: backdrop, cover art, then texts, book row and tutorial, with
 * the detail view hidden. Vertical positions count from the screen's centre, upwards positive. The
 * template fills the fields, which the rest of the class needs from OnCreate on.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

partial class CharacterSelectMain
{
    /// <summary>
    /// The lower edge of the header, where the cover's upper edge is placed.
    /// </summary>
    private const float Top = Screen.Height / 2 - Theme.HeaderHeight;
    private const float ArtHeight = 680;
    private const float TextFoot = -146;
    private const float Left = -Theme.ContentWidth / 2;

    /// <summary>The part of an upright cover where its faces are.</summary>
    private static readonly Rect ArtCrop = new(0, 0.16f, 1, 0.68f);

    public static readonly Template<CharacterSelectMain> Template = new("CharacterSelectMain", self => Kit.Group("",
        self.rootObj = Kit.Group("Root",
            Kit.Backdrop(),
            self.Art(),
            Kit.Group("Details",
                self.Words(),
                self.selectView = CharacterSelectView.Template.Instantiate().At(0, -358),
                self.tutorialView = TutorialView.Template.Instantiate().At(Left, TextFoot - 26)).Slides(0, -32),
            self.detailView = CharacterDetailView.Template.Instantiate().Hidden()).Fades()));

    private Node rootObj = null!;
    private PictureFrame textureBook = null!;
    private Label seriesTitleLbl = null!, subTitleLbl = null!, seriesDescLbl = null!, seriesPublisherLbl = null!;
    private CharacterSelectView selectView = null!;
    private CharacterDetailView detailView = null!;
    private Button moreBtn = null!;
    private TutorialView tutorialView = null!;

    private Widget Art() => Kit.ScreenArt(out textureBook, ArtHeight, lift: 100, fadeHeight: 300, ArtCrop).At(0, Top - ArtHeight / 2);

    /// <summary>
    /// Stands on its bottom edge at TextFoot, so longer texts grow upwards and leave the row of
    /// books alone. The button's right edge meets the content's: a content width of 1000 puts its
    /// centre at 425 and, as it is 150 wide, its edge at 500.
    /// </summary>
    private Stack Words() => Kit.Column(6,
        seriesTitleLbl = Kit.Title(width: Theme.ContentWidth).AlignLeft(),
        subTitleLbl = Kit.Story(width: Theme.ContentWidth).Tint(Theme.LampLight).AlignLeft().Set(label => label.Font = Fonts.SerifItalic),
        seriesDescLbl = Kit.Body(width: Theme.ContentWidth).AlignLeft(),
        Kit.Area(Theme.ContentWidth, 64,
            seriesPublisherLbl = Kit.Caption().AlignLeft().At(Left, 0),
            moreBtn = Kit.Secondary("CHARA_DETAIL_MORE_BTN", 150, 60).At(-Left - 75, 0))).Pivoted(Pivot.Bottom).At(0, TextFoot);
}
