namespace Nightstand.Reader;

partial class App
{
    private static void RegisterScenes()
    {
        // TODO: the start-up scene, in place of this holding page.
        Scenes.Register(StartupScene, () => HoldingPage.Template);
        Scenes.Register((int)SceneId.SceneReboot, () => SceneReboot.Template);
        Scenes.Register((int)SceneId.SceneAdv, () => SceneAdv.Template);
    }
}
