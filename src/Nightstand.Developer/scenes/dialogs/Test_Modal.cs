namespace Nightstand.Reader.Developer;

public sealed class Test_Modal : BehaviourBase
{
    public static readonly Template<Test_Modal> Template = TestScene.Of<Test_Modal>("Test_Modal");

    // TODO: the home modal buttons and the free-text dialog.
}
