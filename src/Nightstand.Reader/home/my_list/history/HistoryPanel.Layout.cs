/*
 * Lays out one entry of the reading history as a card that covers a delete button. The template
 * builds the cover, texts, gauge, badge and action buttons, ties taps to the handlers, and
 * prepares the tween that slides the card aside. The group holding card and delete button starts
 * hidden.
 */
namespace Nightstand.Reader.Home_Anime.History;

partial class HistoryPanel
{
    public const float Height = 264;

    private const float Inset = 18;
    private const float PictureWidth = 171;
    /// <summary>
    /// From the card's left edge come the inset, the picture and a margin, 18 + 171 + Margin in
    /// all, and then the text.
    /// </summary>
    private const float TextLeft = -Theme.ContentWidth / 2 + Inset + PictureWidth + Theme.Margin;
    private const float TextRight = Theme.ContentWidth / 2 - Theme.Margin;
    private const float TextWidth = TextRight - TextLeft;
    private const float ActionWidth = 230;
    private const float ActionHeight = 76;
    private const float ActionX = TextRight - ActionWidth / 2;
    /// <summary>
    /// Keeps the buttons one margin above the lower edge: the edge lies at -132 and half a button
    /// is 38, which gives Margin - 94.
    /// </summary>
    private const float ActionY = Theme.Margin + (ActionHeight - Height) / 2;
    private const float DeleteWidth = 150;

    public static readonly Template<HistoryPanel> Template = new("HistoryPanel", self =>
    {
        // The height is 264 less 18 above and below, so 228, which with a width of 171 makes a 3:4
        // cover.
        self.bookTex = Kit.Picture(PictureWidth, Height - 2 * Inset, Theme.Corner - 8);
        var picture = Kit.Pressable("Cover", self.bookTex, self.bookTex.CornerRadius);
        // The two action buttons share one position and the coming-soon text ends at the same
        // right edge, so they would overlap if shown together.
        var card = Kit.TapArea("Book", Theme.ContentWidth, Height).With(
            Kit.Card(Theme.ContentWidth, Height),
            picture.At(TextLeft - Theme.Margin - PictureWidth / 2, 0),
            self.seriesLbl = Kit.Subheading(null, TextWidth).Lines(1).AlignLeft().At(TextLeft, 88),
            self.bookLbl = Kit.Caption(null, TextWidth).Lines(1).AlignLeft().At(TextLeft, 46),
            self.progressGauge = Kit.Progress(TextWidth, 10).At(TextLeft + TextWidth / 2, 4),
            self.batchCompleteObj = Kit.Badge("HISTORY_COMPLETE", Theme.Gem).Pivoted(Pivot.Left).At(TextLeft, ActionY).Node,
            self.batchComingsoonObj = Kit.Strong("HISTORY_PANEL_COMINGSOON").Tint(Theme.Muted).AlignRight().At(TextRight, ActionY).Node,
            self.scenarioStartBtn = Kit.Primary("HISTORY_PANEL_SCENARIO_START", ActionWidth, ActionHeight).At(ActionX, ActionY),
            self.againBtn = Kit.Secondary("HISTORY_PANEL_AGAIN", ActionWidth, ActionHeight).At(ActionX, ActionY));
        self.scenarioStartBtn.Node.Add<UseItemIconAnimation>();
        self.againBtn.Node.Add<UseItemIconAnimation>();
        // The card's left shift is 150 + 18 = 168. Only the card moves; the delete button is its
        // sibling and stays where it is.
        self.swipeTween = card.Node.Motion<TweenPosition, Vector2>(0, default, new Vector2(-DeleteWidth - Inset, 0));

        self.deleteBtn = Kit.Pressable("Delete", Kit.Shape("Face", new BoxArt(Theme.Rose, Theme.Corner), DeleteWidth, Height - 8).With(
            Kit.Column(12, Kit.Icon(Icons.Trash, 48).Tint(Theme.Ink), Kit.Strong("HISTORY_DELETE").Tint(Theme.Ink))));
        // The button spans from 154 to 4 inside the right edge, so the shifted card, ending 168
        // inside it, leaves a gap of 14.
        self.deleteBtn.At((Theme.ContentWidth - DeleteWidth) / 2 - 4, 0);

        SetButtonListener(card, self.OnClick_Book);
        // The cover lies within the card's tap area but has a handler of its own.
        picture.SetButtonListener(self.OnClick_BookTexture);
        self.deleteBtn.SetButtonListener(self.OnClick_Delete);
        var root = Kit.Area(Theme.ContentWidth, Height, self.cardObj = Kit.Group("Card", self.deleteBtn, card).Hidden()).Node;
        // The swipe is caught on the root, which spans the whole panel and stays still while the
        // card slides.
        root.Add<UISwipeTrigger>().AddHorizontal(self.OnLeftSlide, self.OnRightSlide);
        return root;
    });
}
