namespace Nightstand.Reader.Developer;

public sealed class Test_AdvDebug : UIBase
{
    public static readonly Template<Test_AdvDebug> Template = TestScene.Of<Test_AdvDebug>("Test_AdvDebug");

    // TODO: the launcher's menus, switches and hand-over to the story scene.
}
