namespace Nightstand.Reader.Developer;

public sealed class Test_Assetbundle : BehaviourBase
{
    public static readonly Template<Test_Assetbundle> Template = TestScene.Of<Test_Assetbundle>("Test_Assetbundle");

    // TODO: the cache, manifest and bundle steps.
}
