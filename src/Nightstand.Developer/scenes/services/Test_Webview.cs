namespace Nightstand.Reader.Developer;

public sealed class Test_Webview : BehaviourBase
{
    public static readonly Template<Test_Webview> Template = TestScene.Of<Test_Webview>("Test_Webview");

    // TODO: the web view of our own page.
}
