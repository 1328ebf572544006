namespace Nightstand.Reader.Developer;

public sealed class Test_AccountPlugin : BehaviourBase
{
    public static readonly Template<Test_AccountPlugin> Template = TestScene.Of<Test_AccountPlugin>("Test_AccountPlugin");

    // TODO: the terminal id and auth code rows.
}
