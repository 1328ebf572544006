namespace Nightstand.Reader.Developer;

public sealed class Test_CommonModal : BehaviourBase
{
    public static readonly Template<Test_CommonModal> Template = TestScene.Of<Test_CommonModal>("Test_CommonModal");

    // TODO: the dialogs one after another.
}
