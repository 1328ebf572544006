namespace Nightstand.Reader.Developer;

public sealed class Test_Api : BehaviourBase
{
    public static readonly Template<Test_Api> Template = TestScene.Of<Test_Api>("Test_Api");

    // TODO: the call list, the request fields and the call button.
}
