namespace Nightstand.Reader.Developer;

public sealed class Test_Localize : BehaviourBase
{
    public static readonly Template<Test_Localize> Template = TestScene.Of<Test_Localize>("Test_Localize");

    // TODO: the table load, the popup lists and the relabelling.
}
