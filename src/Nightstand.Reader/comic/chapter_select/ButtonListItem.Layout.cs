/*
 * Builds the card of one chapter and fills the widget fields that the entry's other methods write
 * to. The thumbnail carries a column of badges and a countdown; number, title and progress bar
 * stand beside it, and six buttons share one spot below them. Nothing is hidden here: ResetView
 * hides the buttons and badges when the entry is created, and Init or InitComingSoon then shows
 * those that apply.
 */
namespace Nightstand.Reader.Comic.ChapterSelect;

partial class ButtonListItem
{
    /// <summary>
    /// The chapter list adds the tile gap to this for the height of its grid's rows, so a change
    /// here moves the rows too.
    /// </summary>
    public const float Height = 210;

    private const float Inset = 20;
    private const float ThumbWidth = 240;
    private const float ThumbHeight = 160;
    /// <summary>
    /// Measured from the card's centre: from the left edge, the inset of 20 and half the picture's
    /// 240 put its middle 140 units in.
    /// </summary>
    private const float ThumbX = -Theme.ContentWidth / 2 + Inset + ThumbWidth / 2;
    private const float TextLeft = ThumbX + ThumbWidth / 2 + Theme.Margin;
    private const float TextRight = Theme.ContentWidth / 2 - Theme.Margin;
    private const float TextWidth = TextRight - TextLeft;
    private const float ActionWidth = 300;
    private const float ActionHeight = 72;
    private const float ActionX = TextRight - ActionWidth / 2;
    /// <summary>
    /// Here 20 + (72 - 210) / 2 = -49, so the buttons reach from -85 to -13 and stay 20 above the
    /// card's lower edge at -105.
    /// </summary>
    private const float ActionY = Inset + (ActionHeight - Height) / 2;
    private const float BadgeInset = 10;

    public static readonly Template<ButtonListItem> Template = new("ComicChapter", self =>
    {
        // Places on the thumbnail count from its centre: the badges start at (-110, 70) and the
        // countdown at (-110, -70), each 10 units inside its corner.
        var thumbnail = Kit.Area(ThumbWidth, ThumbHeight,
            self.chapterTexture = Kit.Picture(ThumbWidth, ThumbHeight, Theme.Corner - 8),
            Kit.Column(6,
                self.batchNew = self.Badge("CHARA_ICON_BATCH_NEW", Theme.Lamp, out self.batchNewLabel),
                self.batchBoost = self.Badge("CHARA_DETAIL_BOOSTING", Theme.Rose, out self.batchBoostLabel),
                self.batchPathFree = self.Badge("CHARA_ICON_PASSFREE", Theme.Paper, out self.batchPathFreeLabel),
                self.batchComingSoon = self.Badge("CHARA_DETAIL_COMINGSOON", Theme.Gem, out self.batchComingSoonLabel))
                .AlignStart().Pivoted(Pivot.TopLeft).At(BadgeInset - ThumbWidth / 2, ThumbHeight / 2 - BadgeInset),
            self.pathFreeObj = self.Countdown().Pivoted(Pivot.BottomLeft).At(BadgeInset - ThumbWidth / 2, BadgeInset - ThumbHeight / 2)
                .Node);
        // The labels are placed by their left edge but the bar by its middle, hence the extra half
        // of TextWidth.
        return Kit.Card(Theme.ContentWidth, Height,
            thumbnail.At(ThumbX, 0),
            self.chapterNoLabel = Kit.Caption(null, TextWidth).Lines(1).Tint(Theme.Muted).AlignLeft().At(TextLeft, 72),
            self.batchComplete = Kit.Badge("COMIC_CHAPTER_COMPLETE", Theme.Gem).Pivoted(Pivot.Right).At(TextRight, 72).Node,
            self.titleLabel = Kit.Subheading(null, TextWidth).Lines(1, shrink: true).AlignLeft().At(TextLeft, 34),
            self.progress = Kit.Progress(TextWidth, 8).At(TextLeft + TextWidth / 2, -2),
            Kit.Group("Actions",
                self.pathButton = Priced(Kit.Primary, "CHAPTER_READ", self.pathCostLabel = Kit.PriceTag(Icons.Key)).Named("ReadForKeys"),
                self.pathButtonAgain = Priced(
                        Kit.Secondary, "CHARA_DETAIL_BOOKRESTART_BTN", self.pathAgainCostLabel = Kit.PriceTag(Icons.Key))
                    .Named("AgainForKeys").Set(button => self.pathAgainLabel = button.labelOn!),
                self.diaButton = Priced(Kit.Primary, "CHAPTER_READ", self.diaCostLabel = Kit.PriceTag(Icons.Diamond))
                    .Named("ReadForDiamonds"),
                self.againButton = Kit.Secondary("CHARA_DETAIL_BOOKRESTART_BTN", ActionWidth, ActionHeight).Named("ReadAgain")
                    .Set(button => self.againCostLabel = button.labelOn!),
                self.resumeButton = Kit.Primary("CHARA_DETAIL_RESUME_LABEL", ActionWidth, ActionHeight).Named("Resume")
                    .Set(button => self.resumeCostLabel = button.labelOn!),
                self.comingSoonButton = Kit.Shape("ComingSoon", new BoxArt(Theme.Raised, Theme.Pill), ActionWidth, ActionHeight)
                    .With(self.comingSoonLabel = Kit.Strong("CHARA_DETAIL_COMINGSOON_BTN").Tint(Theme.Muted)).Node)
                .At(ActionX, ActionY)).Node;
    });

    /// <summary>
    /// Puts the spending animation on the price's own node, inside the button, where Flow looks for
    /// it.
    /// </summary>
    private static Button Priced(Func<string?, float, float, Node?, Button> pill, string key, Chip price) =>
        pill(key, ActionWidth, ActionHeight, price.Set(_ => price.Node.Add<UseItemIconAnimation>()).Node);

    /// <summary>
    /// Hands back the label as well as the node, because the node is switched on and off while the
    /// caption is written again on each Init.
    /// </summary>
    private Node Badge(string key, Color color, out Label caption)
    {
        var badge = Kit.Badge(key, color);
        caption = badge.Label;
        return badge.Node;
    }

    private Chip Countdown()
    {
        var tag = Kit.PriceTag(Icons.Clock);
        pathFreeTimeLbl = tag.Label;
        return tag;
    }
}
