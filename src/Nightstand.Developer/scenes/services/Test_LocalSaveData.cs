namespace Nightstand.Reader.Developer;

public sealed class Test_LocalSaveData : BehaviourBase
{
    public static readonly Template<Test_LocalSaveData> Template = TestScene.Of<Test_LocalSaveData>("Test_LocalSaveData");

    // TODO: the save file that grows on every visit.
}
