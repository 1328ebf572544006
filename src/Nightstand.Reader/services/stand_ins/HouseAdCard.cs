/*
 * Fills a card with one random series from the polled book metadata, picked only among those that
 * have a thumbnail. The template builds the widgets and stores them in the card's fields, and
 * OnCreate then wires the close button and sets cover, title and summary from the pick.
 */
namespace Nightstand.Reader.Services;

/// <summary>A full-window card about one of our own series.</summary>
public sealed class HouseAdCard : StandInSheet
{
    public static readonly Template<HouseAdCard> Template = new("StandIn_Advert", self => Above(Kit.Modal(
        Kit.Backdrop(),
        Kit.Column(Theme.Gap,
            Kit.Badge("HOUSE_AD_BADGE", Theme.Gem),
            self.cover = Kit.Picture(480, 640),
            self.title = Kit.Title("HOUSE_AD_TITLE", Theme.SheetWidth),
            self.summary = Kit.Body(null, Theme.SheetWidth).Lines(4),
            self.closeButton = Kit.Primary("STANDIN_CLOSE").AnswersBack(),
            Kit.Caption("HOUSE_AD_NOTE", Theme.SheetWidth)))));

    private PictureFrame cover = null!;
    private Label title = null!;
    private Label summary = null!;
    private ButtonWidget closeButton = null!;

    protected override void OnCreate()
    {
        SetButtonListener(closeButton, Close);
        var all = Network.InGamePollingManager.BookMetaChache?.book_meta.series.Where(series => series.thumbnail.Length > 0).ToList() ?? [];
        SetActive(cover, all.Count > 0);
        // With no metadata, or no series with a picture, the card keeps its template title and can
        // still be closed, since the button was wired first.
        if (all.Count == 0)
            return;
        var shown = all[Dice.Range(0, all.Count)];
        (title.Text, summary.Text) = (shown.name, shown.summary);
        cover.Load(shown.thumbnail[0].image);
    }
}
