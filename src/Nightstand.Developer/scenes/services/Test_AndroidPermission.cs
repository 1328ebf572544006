namespace Nightstand.Reader.Developer;

public sealed class Test_AndroidPermission : BehaviourBase
{
    public static readonly Template<Test_AndroidPermission> Template = TestScene.Of<Test_AndroidPermission>("Test_AndroidPermission");

    // TODO: the permission labels and buttons.
}
