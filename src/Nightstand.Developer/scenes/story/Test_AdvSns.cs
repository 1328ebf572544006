namespace Nightstand.Reader.Developer;

public sealed class Test_AdvSns : BehaviourBase
{
    public static readonly Template<Test_AdvSns> Template = TestScene.Of<Test_AdvSns>("Test_AdvSns");

    // TODO: the chat view and its endless conversation.
}
