namespace Nightstand.Reader.Developer;

public sealed class Test_OAuth : BehaviourBase
{
    public static readonly Template<Test_OAuth> Template = TestScene.Of<Test_OAuth>("Test_OAuth");

    // TODO: the sign-in button and the user name.
}
