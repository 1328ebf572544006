/*
 * Ties scene ids to the templates they are built from; Prepare calls it, so the ids are registered
 * before Launch loads SceneRoot.
 */
namespace Nightstand.Reader;

partial class App
{
    private static void RegisterScenes()
    {
        Scenes.Register((int)SceneId.SceneRoot, () => SceneRoot.Template);
        Scenes.Register((int)SceneId.SceneReboot, () => SceneReboot.Template);
        Scenes.Register((int)SceneId.SceneHome, () => Home.SceneHome.Template);
        Scenes.Register((int)SceneId.SceneAdv, () => SceneAdv.Template);
        Scenes.Register((int)SceneId.SceneComic, () => Comic.SceneComic.Template);
    }
}
