namespace Nightstand.Reader.Developer;

public sealed class Test_Prototype : UIBase
{
    public static readonly Template<Test_Prototype> Template = TestScene.Of<Test_Prototype>("Test_Prototype");

    // TODO: the manifest download, the caption and the three buttons.
}
