/*
 * Shows one choice and reports when its button is pressed. The dialog calls Init to fill the card,
 * then LoadPicture to wait for its image, and listens through OnRead.
 */
using Choice = Nightstand.Reader.Network.Api.BookGetFirstGenre.FirstGenreList;

namespace Nightstand.Reader.Root.Modal;

/// <summary>One card of the genre dialog: a series' picture, name and summary, and the button that starts it.</summary>
public sealed class SeriesViewController : UIBase
{
    /// <summary>
    /// Two cards and one gap fill the content width: 1000 wide with a gap of 20 gives 490 each.
    /// Must stay above SummaryWidth, as static fields are set in the order they are written.
    /// </summary>
    public static readonly Vector2 Size = new((Theme.ContentWidth - Theme.Gap) / 2, 512);

    private static readonly float SummaryWidth = Size.X - 36;

    public static readonly Template<SeriesViewController> Template = new("Series", self => Kit.Card(Size.X, Size.Y,
        self.textureSeries = Kit.Picture(Size.X, 300).At(0, 106).Set(picture => picture.UvRect = new Rect(0, 0.22f, 1, 0.7f)),
        Kit.Shade(Size.X, 170).At(0, 41),
        Kit.Shade(Size.X, 90).At(0, 1),
        self.labelSeriesTitle = Kit.Subheading(width: Size.X - 32).Lines(1, shrink: true).At(0, -10),
        self.labelSeriesText = Kit.Caption(width: SummaryWidth).Lines(3, shrink: true).At(0, -102),
        self.buttonRead = Kit.Option(width: Size.X - 40, height: 72).At(0, -200)));

    private PictureFrame textureSeries = null!;
    private Common.Modal.Button buttonRead = null!;
    private Label labelSeriesTitle = null!;
    private Label labelSeriesText = null!;

    /// <summary>
    /// Looked up at the press and not at Init, so the dialog can set it after Init and silence the
    /// card with null.
    /// </summary>
    public Action<Choice>? OnRead { get; set; }

    public void Init(Choice choice)
    {
        // The layout creates cards hidden; only those given a choice appear.
        Node.IsActive = true;
        labelSeriesTitle.Text = choice.series_name;
        labelSeriesText.Text = choice.summary;
        labelSeriesText.Balance(SummaryWidth);
        buttonRead.SetText(choice.select_message);
        buttonRead.SetButtonListener(() => OnRead?.Invoke(choice), bOneShot: true);
    }

    /// <summary>Done once the picture has come or failed.</summary>
    public IWaitable LoadPicture(string path, string tag)
    {
        // A flag rather than a direct wait, so a report that comes before the wait begins still
        // counts.
        var hasReported = false;
        textureSeries.Load(path, tag, () => hasReported = true);
        return Wait.Until(() => hasReported);
    }
}
