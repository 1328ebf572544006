namespace Nightstand.Reader.Developer;

public sealed class Test_Sound : BehaviourBase
{
    public static readonly Template<Test_Sound> Template = TestScene.Of<Test_Sound>("Test_Sound");

    // TODO: the music and sound effect controls.
}
