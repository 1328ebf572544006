namespace Nightstand.Reader.Developer;

/// <summary>The in-app web view, on a page of the development content server.</summary>
public sealed class Test_Webview : BehaviourBase
{
    private const int Margin = 100;

    /// <summary>The web view renders our own pages only, so a page of ours stands where a public site's film would play.</summary>
    public const string PagePath = "pages/harbour-film";

    public static readonly Template<Test_Webview> Template = TestScene.Of<Test_Webview>("Test_Webview");

    protected override void OnStart()
    {
        var view = Node.Add(new WebView { OnMessage = (_, _) => { } });
        view.SetMargins(Margin, Margin, Margin, Margin);
        view.SetVisibility(true);
        view.LoadURL(ToolsServer.Address + PagePath);
    }
}
