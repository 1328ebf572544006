namespace Nightstand.Reader.Developer;

public sealed class Test_BgChanger : BehaviourBase
{
    public static readonly Template<Test_BgChanger> Template = TestScene.Of<Test_BgChanger>("Test_BgChanger");

    // TODO: the test backgrounds and characters, their pages, zoom and drag.
}
