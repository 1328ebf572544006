/*
 * Builds what the web view displays: either a parsed page or an offer to open the browser. Both go
 * through Show, which replaces the previous content. Building a page also fills two collections:
 * the picture queue, which LoadPictures works through afterwards, and the inputs by field name,
 * which a submit button passes on.
 */
namespace Nightstand.Reader;

partial class WebView
{
    private void ShowBrowserOffer(string reasonKey, string url) => Show(() =>
    [
        Kit.Space(Area.Height / 6),
        Kit.Icon(Icons.Link, 96).Tint(Theme.Muted),
        Kit.Body(reasonKey, Area.Width),
        Kit.Option("WEB_OPEN_BROWSER", Area.Width).Set(button => button.SetButtonListener(() => Links.Open(url))),
    ]);

    private void ShowPage(Uri address, List<WebBlock> blocks)
    {
        Dictionary<string, TextInput> fields = [];
        Show(() => [.. blocks.Select(Piece)]);
        // Started after Show, which empties the queue and then fills it while building the page.
        picturing = StartStep(LoadPictures());

        // The guarded arm must stay above the last two, which it filters; a block it rejects
        // yields null in place of a node.
        Node? Piece(WebBlock block) => block.Kind switch
        {
            WebBlockKind.Heading => Plain(Kit.Heading(width: Area.Width), block.Text),
            WebBlockKind.Subheading => Plain(Kit.Subheading(width: Area.Width), block.Text),
            WebBlockKind.Text => Plain(Kit.Body(width: Area.Width), block.Text),
            WebBlockKind.Link => Captioned(Kit.Link(width: Area.Width), block.Text, () => Follow(address, block.Target)),
            WebBlockKind.Field or WebBlockKind.SecretField => fields[block.Target] =
                Kit.Input(block.Target, width: Area.Width).Set(input => input.IsSecret = block.Kind == WebBlockKind.SecretField),

            // Pictures are fetched from our own server only, and what was typed is sent nowhere else.
            _ when !Uri.TryCreate(address, block.Target, out var target) || !IsOurs(target) => null,
            WebBlockKind.Picture => RemotePicture(new Uri(address, block.Target)),
            _ => SubmitButton(block.Text, new Uri(address, block.Target), fields),
        };
    }

    private Node RemotePicture(Uri address)
    {
        // Holds a 16:9 space, 360 high at a width of 640, before the picture is there; Contain
        // fits other shapes inside it.
        var frame = Kit.Picture(Area.Width, Area.Width * 9 / 16).Set(picture => picture.Fit = PictureFit.Contain);
        pictures.Enqueue((address, frame));
        return frame;
    }

    private Node SubmitButton(string text, Uri action, Dictionary<string, TextInput> fields)
    {
        var problem = Plain(Kit.Caption(width: Area.Width).Tint(Theme.Rose), "");
        // The dictionary is shared and not copied, so fields further down the page are included by
        // the time the button is pressed.
        return Kit.Column(12, Captioned(Kit.Primary(width: Area.Width), text, () =>
        {
            // True if nothing was started or the last load is done; presses during a running one
            // are ignored.
            if (loading is not { IsDone: false })
                loading = StartStep(Submit(action, fields, problem));
        }).Named("Submit"), problem);
    }

    /// <summary>
    /// Markup is switched off before the text is set, so brackets in a page's text are shown as
    /// they are.
    /// </summary>
    private static Label Plain(Label label, string text) => label.AlignLeft().Set(_ => (label.IsMarkupEnabled, label.Text) = (false, text));

    private static Common.Modal.Button Captioned(Common.Modal.Button button, string text, Action onClick)
    {
        button.SetText(text);
        button.SetButtonListener(onClick);
        return button;
    }

    private void Show(Func<Node?[]> pieces)
    {
        // The old loader is stopped and its queue emptied before pieces runs, since pieces queues
        // the new page's pictures.
        StopStep(picturing);
        pictures.Clear();
        page?.Destroy();
        page = new NodeTemplate("Page", () => Kit.Group("", Kit.List(Area.Width, Area.Height,
            Kit.Column(16, pieces()).Pivoted(Pivot.Top).At(0, Area.Height / 2))).At(Area.Center.X, Area.Center.Y)).InstantiateNode(Node);
        // A page built while the view is hidden stays hidden too.
        page.IsActive = isVisible;
    }
}
