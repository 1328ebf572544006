namespace Nightstand.Reader.Developer;

public sealed class Test_Share : BehaviourBase
{
    public static readonly Template<Test_Share> Template = TestScene.Of<Test_Share>("Test_Share");

    // TODO: the capture and the share.
}
