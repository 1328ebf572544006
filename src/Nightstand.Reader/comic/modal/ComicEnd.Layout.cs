/*
 * Lays out the end-of-chapter modal: a plate for the next chapter, a survey button and a grid of
 * other comics, over a scrim that takes the taps outside. The template only builds the widgets and
 * fills the fields; Init then chooses what the plate shows. CentreOn and FitRecommends adjust the
 * layout afterwards, once it is known whether a chapter follows and how many comics are listed.
 */
namespace Nightstand.Reader.Comic.Modal;

partial class ComicEnd
{
    private const float PlateHeight = 460;
    private const float ThumbnailWidth = 360;
    private const float ThumbnailHeight = 240;
    private const float LabelHeight = 44;
    private const float ButtonWidth = Theme.SheetInner - 2 * Theme.Gap;

    public static readonly Template<ComicEnd> Template = new("ComicEnd", self =>
    {
        self.listItemRecommendedTemplate = ComicEndRecommendListItem.Template;
        self.labelNextChapter = Kit.Subheading(width: Theme.SheetInner - 2 * Theme.Gap).Lines(1, shrink: true);
        self.textureComic = Kit.Picture(ThumbnailWidth, ThumbnailHeight);
        self.buttonNextStory = Kit.Primary(width: ButtonWidth).Named("Next");
        self.buttonNextStoryKey = Priced(Icons.Key, out self.labelKeyCost).Hidden();
        self.buttonNextStoryDia = Priced(Icons.Diamond, out var diaCost).Hidden();
        // Both second labels are the price tag's one label, so the diamond price goes through
        // SetText2, while the key price is written to labelKeyCost directly.
        self.buttonNextStoryDia.labelOn2 = self.buttonNextStoryDia.labelOff2 = diaCost;
        // Measured from the plate's centre: the label's top edge and the button's bottom edge each
        // end one Gap inside the plate. The three buttons share buttonY, so only one may be active
        // at a time.
        var (labelY, buttonY) = (PlateHeight / 2 - Theme.Gap - LabelHeight / 2, (Theme.ButtonHeight - PlateHeight) / 2 + Theme.Gap);
        self.spriteBg = Kit.Tile(Theme.SheetInner, PlateHeight,
            self.labelNextChapter.At(0, labelY),
            self.textureComic.At(0, labelY - (LabelHeight + ThumbnailHeight) / 2 - Theme.Gap / 2),
            self.buttonNextStory.At(0, buttonY),
            self.buttonNextStoryKey.At(0, buttonY),
            self.buttonNextStoryDia.At(0, buttonY));
        self.buttonSurvey = Kit.Secondary(width: Theme.SheetInner).Named("Survey");
        self.labelRecommend = Kit.Subheading(width: Theme.SheetInner).Lines(1, shrink: true);
        self.gridRecommend = Kit.Grid(ComicEndRecommendListItem.Width + Theme.Gap, ComicEndRecommendListItem.Height, columns: 2)
            .Set(grid => grid.Pivot = Pivot.Top);
        var recommends = Kit.Area(Theme.SheetInner, ComicEndRecommendListItem.Height, self.gridRecommend.Node).Named("Recommends");
        // In the room that the reader's top bar leaves.
        var sheet = Kit.SheetBox(self.spriteBg, self.buttonSurvey, self.labelRecommend, recommends).At(0, -MenuManager.TopHeight / 2);
        var outside = Kit.Shape("Outside", new BoxArt(Theme.Scrim), Screen.Width, Screen.Height).Solid();
        self.eventTrigger = outside.Node.Add<TouchListener>();

        // Not a blurring modal: the reader's top bar, with its way home, stays sharp and in front.
        return Kit.Group("ComicEnd", outside, sheet).OnTier(Stacking.SceneModals).Fades();
    });

    private static Common.Modal.Button Priced(Art currency, out Label cost)
    {
        var tag = Kit.PriceTag(currency);
        cost = tag.Label;
        return Kit.Primary(width: ButtonWidth, trailing: tag.Node).Named("Next");
    }

    /// <summary>The finish button alone in the middle of a plate that shrinks around it.</summary>
    private static void CentreOn(Common.Modal.Button button, Sprite plate)
    {
        // The height comes first, because the centre read next is that of the resized plate.
        plate.Height = Theme.ButtonHeight + 2 * Theme.Gap;
        button.Node.Position = plate.LocalRect.Center;
    }

    /// <summary>Makes room for the entries, row by row, and hides the heading when there are none.</summary>
    private void FitRecommends()
    {
        var count = gridRecommend!.Node.Children.Count;
        // Two columns, rounded up: 5 entries take 3 rows, and none take 0.
        var rows = (count + 1) / 2;
        gridRecommend.Node.Parent!.Get<Widget>()!.Height = rows * ComicEndRecommendListItem.Height;
        // Puts the first row's centre half a row below the top of the area, which is centred on 0:
        // one row gives 0, three rows give one full entry height.
        gridRecommend.Node.Position = new Vector2(0, (rows - 1) * ComicEndRecommendListItem.Height / 2);
        SetActive(labelRecommend, count > 0);
        SetActive(gridRecommend.Node.Parent, count > 0);
    }
}
