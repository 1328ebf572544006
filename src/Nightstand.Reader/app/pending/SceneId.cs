namespace Nightstand.Reader;

/// <summary>A scene of the app.</summary>
public enum SceneId
{
    SceneRoot,
    SceneReboot,
    SceneHome,
    SceneAdv,
    SceneComic,
}
