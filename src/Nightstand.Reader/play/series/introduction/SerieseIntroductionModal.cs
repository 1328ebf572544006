/*
 * Shows a series' title and text together with either a web page or the picture pages. Both of
 * those areas start hidden, and Init activates at most one of them, depending on whether the
 * contents include a movie. On the way out _Out hides the web view first, and OnClosed then runs
 * the callback that Init was given.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>Introduces a series with a text, and with either a web page or pictures to swipe through.</summary>
public sealed class SerieseIntroductionModal : StandardModal
{
    public static readonly Template<SerieseIntroductionModal> Template = new("Modal_SeriesIntroduction", self => Kit.Sheet(
        self.titleLbl = Kit.Heading(),
        self.webWidget = Kit.Area(Theme.SheetInner, IntroductionContent.Height).Hidden(),
        self.view = IntroductionContentsView.Template.Instantiate().Hidden(),
        self.descLbl = Kit.Body(),
        self.closeBtn = Kit.Primary("SERIES_CLOSE", Theme.SheetInner).AnswersBack()));

    private Label titleLbl = null!, descLbl = null!;
    private Button closeBtn = null!;
    private Widget webWidget = null!;
    private IntroductionContentsView view = null!;
    private WebView? webViewObject;

    public override string ViewName => "シリーズ紹介モーダル";

    public Action? onFinishedEvent { get; set; }

    public void Init(string title, string desc, InfoGetMetaData.IntroductionContent[]? contents, Action? _onFinishedEvent)
    {
        (titleLbl.Text, descLbl.Text, onFinishedEvent) = (title, desc, _onFinishedEvent);
        // Null contents become an empty array, for which the picture view stays hidden and the
        // modal shows only its title and text.
        InfoGetMetaData.IntroductionContent[] sorted = [.. (contents ?? []).OrderBy(content => content.asc_order)];
        // One movie is enough to leave out the pictures. With a picture at order 1 and movies at 2
        // and 3, the page of movie 2 is shown.
        if (Array.Find(sorted, content => content.type == SeriesContentType.Movie) is { } movie)
            ShowWebPage(movie.url);
        else
            view.Init(sorted);
    }

    protected override void OnOpening() => CloseOn(closeBtn);

    protected override Step _Out()
    {
        // This method is not an iterator, so the web view is hidden as soon as _Out is called,
        // before the base's step runs. Dropping the reference makes a repeated call harmless.
        webViewObject?.SetVisibility(false);
        webViewObject = null;
        return base._Out();
    }

    protected override void OnClosed() => onFinishedEvent?.Invoke();

    private void ShowWebPage(string url)
    {
        webWidget.Node.IsActive = true;
        webViewObject = webWidget.Node.GetOrAdd<WebView>();
        webViewObject.Area = webWidget.LocalRect;
        webViewObject.SetVisibility(true);
        webViewObject.LoadURL(url);
    }
}
