/*
 * Builds the chapter page as a card: cover with badges, progress, summary, a row of tools and the
 * action area. The template calls one method for each larger block, and each of them fills the
 * fields that the rest of the class switches and writes to. Badges and action buttons are all
 * created up front, and the page's logic picks which are visible. Only the summary changes size
 * afterwards, through FitSummary.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

partial class ChapterDetailView
{
    private const float PictureHeight = 420;
    private const float ShortestSummary = 100;
    private const float TallestSummary = 300;

    public static readonly Template<ChapterDetailView> Template = new("ChapterPage", self => Kit.PictureCard(
        self.Cover(),
        self.Progress(),
        self.Summary(),
        self.moreOpenBtn = Kit.Link("CHAPTER_SUMMARY_MORE"),
        self.moreCloseBtn = Kit.Link("CHAPTER_SUMMARY_LESS"),
        Kit.Row(0,
            self.albumBtn = ToolButton(Icons.Photo, "CHAPTER_TOOL_ALBUM", self.albumNoticeBatchObj = Kit.Dot(22).Node),
            self.mapBtn = ToolButton(Icons.Map, "CHAPTER_TOOL_MAP"),
            self.introductBtn = ToolButton(Icons.Person, "CHAPTER_TOOL_CAST"),
            self.restartBookBtn = ToolButton(Icons.Restart, "CHAPTER_TOOL_RESTART")),
        self.Actions()).Node.Add<UISwipeTrigger>().Node);

    public Button closeBtn = null!;

    private PictureFrame bookTexture = null!;
    private Label bookTitleLbl = null!, chapterLbl = null!, readingTimeLbl = null!, seriesSummaryLbl = null!, timerLbl = null!;
    private ProgressBar progressSlider = null!;
    private Node hotBatchObj = null!, pickUpBatchObj = null!, newBatchObj = null!, boostBatchObj = null!, freeBatchObj = null!;
    private Node Batch_free_diamond = null!, timerObj = null!, lockedBtn = null!;
    private Chip playPathCost = null!, playDiamondCost = null!, lockedCost = null!;
    private Button completeBtn = null!, moreOpenBtn = null!, moreCloseBtn = null!, mapBtn = null!, introductBtn = null!;
    private Widget summaryArea = null!;
    private ScrollView summaryList = null!;

    private Widget Cover()
    {
        var size = new Vector2(CardWidth, PictureHeight);
        var timer = Kit.PriceTag(Icons.Clock);
        (timerObj, timerLbl) = (timer.Node, timer.Label);
        // The timer shares the row with the badges but is switched separately: ResetBatch leaves
        // it alone, and ChangeButtonLayout and OnSecond control it.
        var badges = Kit.Row(12,
            hotBatchObj = Kit.Badge("CHARA_ICON_BATCH_HOT", Theme.Rose).Node,
            pickUpBatchObj = Kit.Badge("CHARA_ICON_BATCH_PICKUP", Theme.Gem).Node,
            newBatchObj = Kit.Badge("CHARA_ICON_BATCH_NEW", Theme.Lamp).Node,
            boostBatchObj = Kit.Badge("CHARA_DETAIL_BOOSTING", Theme.Rose).Node,
            freeBatchObj = Kit.Badge("CHARA_DETAIL_PASSFREE", Theme.Lamp).Node,
            Batch_free_diamond = Kit.Badge("CHARA_DETAIL_PASSFREE", Theme.Gem).Node,
            timer);
        // Positions count from the centre. With a height of 420 the title sits at 16 - 210 = -194,
        // which is 16 above the bottom edge.
        return Kit.Area(size.X, size.Y,
            bookTexture = Kit.Picture(size.X, size.Y, Theme.SheetCorner),
            Kit.Fade(size.X, 170, Theme.Panel).Pin(Pivot.Bottom, size, insetY: -1),
            badges.Pin(Pivot.TopLeft, size, Theme.Margin, Theme.Margin),
            closeBtn = Kit.CloseButton().At(size.X / 2 - 56, size.Y / 2 - 56),
            bookTitleLbl = Kit.Subheading(width: InnerWidth).Lines(1, shrink: true).Tint(Theme.LampLight).AlignLeft()
                .At(-InnerWidth / 2, 16 - size.Y / 2));
    }

    /// <summary>
    /// The area reaches from -36 to 36, so the bar at -30 runs 6 above its bottom edge, below both
    /// labels.
    /// </summary>
    private Widget Progress() => Kit.Area(InnerWidth, 72,
        chapterLbl = Kit.Title(width: 400).Lines(1, shrink: true).AlignLeft().At(-InnerWidth / 2, 22),
        readingTimeLbl = Kit.Caption().AlignRight().At(InnerWidth / 2, 16),
        progressSlider = Kit.Progress(InnerWidth, 8).At(0, -30));

    private Widget Summary() => summaryArea = Kit.Area(InnerWidth, ShortestSummary,
        summaryList = Kit.List(InnerWidth, ShortestSummary,
            seriesSummaryLbl = Kit.Story(width: InnerWidth).AlignLeft().At(-InnerWidth / 2, 0)));

    /// <summary>
    /// All of these lie in the same place, so exactly one should be active at a time. ResetView
    /// hides them and ChangeButtonLayout shows the chosen one. The locked one is a plain shape and
    /// not a button, so it needs no listener.
    /// </summary>
    private Widget Actions() => Kit.Area(InnerWidth, Theme.ButtonHeight,
        playPathBtn = PricedButton("PlayForKeys", "CHAPTER_READ", playPathCost = Kit.PriceTag(Icons.Key)),
        playDiamondBtn = PricedButton("PlayForDiamonds", "CHAPTER_READ", playDiamondCost = Kit.PriceTag(Icons.Diamond)),
        playDiaPaidBtn = Kit.Primary("CHAPTER_READ", InnerWidth).Named("Play"),
        resumeBtn = Kit.Primary("CHARA_DETAIL_RESUME_LABEL", InnerWidth),
        completeBtn = Kit.Secondary("CHAPTER_COMPLETE", InnerWidth, trailing: Kit.Icon(Icons.Check, 34).Tint(Theme.Lamp)),
        comingsoonBtn = Kit.Option("CHARA_DETAIL_COMINGSOON_BTN", InnerWidth).Set(button => button.SetButtonEnabled(false)),
        lockedBtn = Kit.Shape("Locked", new BoxArt(Theme.Raised, Theme.Pill), InnerWidth, Theme.ButtonHeight).With(Kit.Row(16,
            Kit.Icon(Icons.Lock, 34).Tint(Theme.Muted),
            Kit.Strong("CHAPTER_LOCKED").Tint(Theme.Muted),
            lockedCost = Kit.PriceTag(Icons.Key))).Node);

    /// <summary>The page grows with its summary as far as the screen allows; beyond that the summary scrolls.</summary>
    private void FitSummary()
    {
        // Reads the label's height, so the text must be set first. A height of 60 gives 100, 180
        // stays 180, and 450 gives 300 with the rest reached by scrolling.
        summaryArea.Height = Math.Clamp(seriesSummaryLbl.Height, ShortestSummary, TallestSummary);
        // The clip has to follow the new height, or the list would keep showing the old extent.
        // The reset comes last, so that it works with the new clip.
        summaryList.Panel.Clip = Rect.Centered(default, summaryArea.Size);
        summaryList.ResetPosition();
    }
}
