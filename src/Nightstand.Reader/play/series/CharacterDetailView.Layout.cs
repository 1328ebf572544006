/*
 * Lays out the book card: pictures with status badges, titles, period lists, progress, a row of
 * tools and a column of play buttons. The template fills the fields that the rest of the class
 * reads, so they are null until it has run. The same parts are built whatever the book, and the
 * rest of the class then shows or hides them. The play buttons get no text here, because it
 * depends on the book and comes from ChangeButtonLayout.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

partial class CharacterDetailView
{
    private const float PictureHeight = 420;

    /// <summary>A book that is still to come shows only a ghost of its character.</summary>
    private static readonly Art maskTexture = new BoxArt(Color.White.WithAlpha(0.5f)) { FillTo = Color.White.WithAlpha(0) };

    public static readonly Template<CharacterDetailView> Template = new("CharacterDetail", self => Kit.PictureCard(
        self.Pictures(),
        Kit.Column(0, self.bookTitleLbl = Kit.Heading(), self.scenarioTitleLbl = Kit.Caption()),
        self.passFreeBaseObj = Kit.Row(12, Kit.Badge("CHARA_DETAIL_PASSFREE", Theme.Lamp), self.passFreeChapterLbl = Kit.Strong()).Node,
        self.boostBaseObj = Kit.Row(12, Kit.Badge("CHARA_DETAIL_BOOSTING", Theme.Rose), self.boostChapterLbl = Kit.Strong()).Node,
        self.progressObj = Kit.Row(16,
            self.chapterLbl = Kit.Caption(), self.progressSlider = Kit.Progress(420, 8), self.chapterMaxLbl = Kit.Caption()).Node,
        Kit.Row(0,
            self.profileBtn = ToolButton(Icons.Person, "CHARA_DETAIL_PROFILE"),
            self.albumBtn = ToolButton(Icons.Photo, "CHAPTER_TOOL_ALBUM", self.albumNoticeBatchObj = Kit.Dot(22).Node),
            self.commentBtn = ToolButton(Icons.Chat, "CHARA_DETAIL_COMMENTS"),
            self.restartBookBtn = ToolButton(Icons.Restart, "CHAPTER_TOOL_RESTART")),
        self.Actions()).Node);

    private TextureWidget charaTexture = null!, bookTexture = null!;
    private Node batchCompleteObj = null!, batchOnGoingObj = null!, batchComingsoonObj = null!;
    private Node passFreeBaseObj = null!, boostBaseObj = null!, progressObj = null!, timerObj = null!;
    private Label bookTitleLbl = null!, scenarioTitleLbl = null!, passFreeChapterLbl = null!, boostChapterLbl = null!;
    private Label chapterLbl = null!, chapterMaxLbl = null!, timerLbl = null!;
    private ProgressBar progressSlider = null!;
    private Button profileBtn = null!, commentBtn = null!, playPathAgainBtn = null!, playDiaAgainPaidBtn = null!;
    private Chip playPathCost = null!, playPathAgainCost = null!, playDiamondCost = null!;

    private Widget Pictures()
    {
        var size = new Vector2(CardWidth, PictureHeight);
        // A price tag with a clock in place of a currency icon; ShowCountdown later writes the
        // remaining time into its label.
        var timer = Kit.PriceTag(Icons.Clock);
        (timerObj, timerLbl) = (timer.Node, timer.Label);
        var badges = Kit.Column(12,
            batchCompleteObj = Kit.Badge("CHARA_DETAIL_COMPLETE", Theme.Lamp).Node,
            batchOnGoingObj = Kit.Badge("CHARA_DETAIL_ONGOING", Theme.Gem).Node,
            batchComingsoonObj = Kit.Badge("CHARA_DETAIL_COMINGSOON", Theme.Muted).Node,
            timer).AlignStart();
        // Both pictures start hidden, and ShowPicture reveals the one that suits the image's
        // shape. The upright one is shorter by a margin and lowered by half of it, so its bottom
        // meets the area's: with a margin of 40 it is 380 tall, centred at -20, and reaches from
        // -210 to 170.
        return Kit.Area(size.X, size.Y,
            charaTexture = Kit.Picture(size.X, size.Y, Theme.SheetCorner).Hidden(),
            bookTexture = Kit.Picture(288, size.Y - Theme.Margin).At(0, -Theme.Margin / 2).Hidden(),
            badges.Pin(Pivot.TopLeft, size, Theme.Margin, Theme.Margin));
    }

    /// <summary>
    /// One button for each BtnKind, in a shared column; those for paid or resumed chapters carry no
    /// price tag. The coming-soon button is disabled here, and ChangeButtonLayout only sets its
    /// text and shows it.
    /// </summary>
    private Stack Actions() => Kit.Column(0,
        playPathBtn = PricedButton("PlayForKeys", null, playPathCost = Kit.PriceTag(Icons.Key)),
        playPathAgainBtn = PricedButton("AgainForKeys", null, playPathAgainCost = Kit.PriceTag(Icons.Key)),
        playDiamondBtn = PricedButton("PlayForDiamonds", null, playDiamondCost = Kit.PriceTag(Icons.Diamond)),
        playDiaPaidBtn = Kit.Primary(width: InnerWidth).Named("Play"),
        playDiaAgainPaidBtn = Kit.Primary(width: InnerWidth).Named("Again"),
        resumeBtn = Kit.Primary(width: InnerWidth).Named("Resume"),
        comingsoonBtn = Kit.Option(width: InnerWidth).Named("ComingSoon").Set(button => button.SetButtonEnabled(false)));
}
