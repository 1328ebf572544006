namespace Nightstand.Reader;

/// <summary>Shows the simple pages of our own server, and offers the system's browser for any other address.</summary>
public sealed partial class WebView : Component
{
    private const string ReportPrefix = "//";

    // A page's pictures load in turn, so that a page of many holds no more memory than one.
    private readonly Queue<(Uri Address, PictureFrame Frame)> pictures = [];

    private Node? page;
    private StepHandle? loading;
    private StepHandle? picturing;
    private bool isVisible;

    /// <summary>Where the page shows, in the node's units.</summary>
    public Rect Area { get; set; } = Screen.Bounds;

    /// <summary>Gets each link that the reader follows, and each text with which the server answers a form, with its source.</summary>
    public Action<string, Uri>? OnMessage { get; set; }

    /// <summary>In design units from the edges of the screen, for a view whose node is at the screen's centre.</summary>
    public void SetMargins(int left, int top, int right, int bottom) =>
        Area = Rect.FromCorners(Screen.Bounds.Min + new Vector2(left, bottom), Screen.Bounds.Max - new Vector2(right, top));

    public void SetVisibility(bool visible)
    {
        isVisible = visible;
        page?.IsActive = visible;
    }

    public void LoadURL(string url)
    {
        StopStep(loading);
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && IsOurs(address))
            loading = StartStep(Load(address));
        else
            ShowBrowserOffer("WEB_EXTERNAL", url);
    }

    private static bool IsOurs(Uri address) => new[] { Network.ServerConfig.ApiUrl, Network.ServerConfig.AssetUrl }.Any(server =>
        Uri.TryCreate(server, UriKind.Absolute, out var own)
        && own.GetLeftPart(UriPartial.Authority) == address.GetLeftPart(UriPartial.Authority));

    private static IWaitable UntilAnswered(WebRequest request)
    {
        var timeout = Wait.Seconds(Network.Manager.TimeoutSec);
        return Wait.Until(() => request.IsDone || timeout.IsDone);
    }

    private Step Load(Uri address)
    {
        Show(() => [Kit.Space(Area.Height / 3), Kit.Spinner()]);
        using var request = WebRequest.Get(address.AbsoluteUri);
        yield return UntilAnswered(request);
        if (request.IsDone && request.IsSuccess)
            ShowPage(address, WebPage.Parse(request.Text));
        else
            ShowBrowserOffer("WEB_FAILED", address.AbsoluteUri);
    }

    private void Follow(Uri from, string link)
    {
        OnMessage?.Invoke(link, from);
        if (!link.StartsWith(ReportPrefix, StringComparison.Ordinal) && Uri.TryCreate(from, link, out var address))
            LoadURL(address.AbsoluteUri);
    }

    private Step Submit(Uri action, Dictionary<string, TextInput> fields, Label problem)
    {
        var values = fields.Select(field => KeyValuePair.Create(field.Key, field.Value.Value));
        using var request = WebRequest.PostForm(action.AbsoluteUri, values);
        yield return UntilAnswered(request);
        if (request.IsDone && request.IsSuccess)
            OnMessage?.Invoke(request.Text, action);
        else
            problem.Text = request is { IsDone: true, IsHttpError: true, Text: not "" }
                ? request.Text
                : LocalizeManager.GetUi("WEB_FAILED");
    }

    private Step LoadPictures()
    {
        while (pictures.TryDequeue(out var picture))
        {
            using var request = WebRequest.GetPicture(picture.Address.AbsoluteUri);
            yield return UntilAnswered(request);
            picture.Frame.Texture = request.Picture;
        }
    }
}
