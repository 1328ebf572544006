namespace Nightstand.Reader.Common.Modal;

/// <summary>Shows a web page in a sheet. It opens by itself, and closes on its button or on <see cref="SetClose"/>.</summary>
public sealed class ModalWebView : UIBase
{
    public static readonly Template<ModalWebView> Template = new("Modal_WebView", self => Kit.Sheet(
        self.textureWebViewArea = Kit.Area(Theme.SheetInner, 860),
        self.buttonClose = Kit.Secondary("WEB_CLOSE", Theme.SheetInner).AnswersBack()));

    private Widget textureWebViewArea = null!;
    private ButtonWidget buttonClose = null!;
    private string url = "";
    private bool bFinished;

    /// <summary>Runs as the modal begins to close, for whatever reason.</summary>
    public Action? OnClose { get; set; }

    public WebView? WebView { get; private set; }

    public void Init(string url)
    {
        this.url = url;
        WebView = textureWebViewArea.Node.Add(new WebView { Area = textureWebViewArea.LocalRect });
    }

    public void SetClose() => bFinished = true;

    protected override Step OnStartStep()
    {
        yield return Transition(TweenType.In);
        WebView?.SetVisibility(true);
        WebView?.LoadURL(url);
        SetButtonListener(buttonClose, SetClose, bOneShot: true);
        yield return Wait.Until(() => bFinished);

        OnClose?.Invoke();
        WebView?.SetVisibility(false);
        yield return Transition(TweenType.Out);
        Node.Destroy();
    }

    private Step Transition(int group)
    {
        Sound.Manager.PlayModalSE();
        return TouchBlocker.During(PlayTweensAndWait(AllTweens, group));
    }
}
