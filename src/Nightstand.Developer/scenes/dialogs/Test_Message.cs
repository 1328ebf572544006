namespace Nightstand.Reader.Developer;

public sealed class Test_Message : BehaviourBase
{
    public static readonly Template<Test_Message> Template = TestScene.Of<Test_Message>("Test_Message");

    // TODO: the message window and its five messages.
}
