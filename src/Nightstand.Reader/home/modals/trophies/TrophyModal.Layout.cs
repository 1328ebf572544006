/*
 * Lays out the trophy modal as a header, an information card and a scrolling list of chapters, and
 * fills the widget fields that OnOpening and ChangeTrophyInfomation write to.
 */
namespace Nightstand.Reader.Home.Modal;

partial class TrophyModal
{
    private const float InfoHeight = 220;
    private const float LargeSize = InfoHeight - 2 * Theme.Margin;
    /// <summary>
    /// Counted from the card's centre: the leftmost InfoHeight units form a square for the large
    /// trophy, and the text starts where that square ends.
    /// </summary>
    private const float TextLeft = InfoHeight - Theme.SheetInner / 2;
    private const float TextWidth = Theme.SheetInner - InfoHeight - Theme.Margin;

    /// <summary>
    /// The large trophy starts hidden because the first message occupies the same card until a
    /// trophy is tapped.
    /// </summary>
    public static readonly Template<TrophyModal> Template = new("Modal_Trophy", self => Kit.Sheet(out self.mFadeButton,
        Kit.SheetHeader(self.mTitleLbl = self.fixer.Plated(Kit.Heading()), self.closeButton = Kit.CloseButton()),
        Kit.Card(Theme.SheetInner, InfoHeight,
            self.mFirstMessageLbl = Kit.Body(width: Theme.SheetInner - 2 * Theme.Margin),
            self.largeTrophy = TrophyButton.Create(LargeSize).At((InfoHeight - Theme.SheetInner) / 2, 0).Hidden(),
            self.mConditionLbl = Kit.Strong(width: TextWidth).Lines(2, shrink: true).AlignLeft().At(TextLeft, 48),
            self.mMessageAreaLbl = Kit.Caption(width: TextWidth).Lines(3, shrink: true).AlignLeft().At(TextLeft, -40)),
        Kit.SheetList(out self.mScrollView, 560, self.mTable = Kit.Group("Chapters").Add(new Table { Pivot = Pivot.Top }))));
}
