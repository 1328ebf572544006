namespace Nightstand.Reader.Developer;

public sealed class Test_TDES : BehaviourBase
{
    public static readonly Template<Test_TDES> Template = TestScene.Of<Test_TDES>("Test_TDES");

    // TODO: the cipher runs on the main loop and on a worker.
}
