namespace Nightstand.Reader;

/// <summary>An empty scene through which the app starts afresh, even from the start-up scene itself.</summary>
public sealed class SceneReboot : Component
{
    public static readonly Template<SceneReboot> Template = new("SceneReboot", _ => new Node(""));

    protected override void OnStart() => SceneManager.Load(SceneId.SceneRoot);
}
