namespace Nightstand.Reader;

/// <summary>The root of a scene that has work to finish before it is left.</summary>
public class SceneBase : BehaviourBase
{
    /// <summary>A scene switch runs this to its end before it goes on.</summary>
    public virtual Step WillUnload()
    {
        yield break;
    }

    protected override void OnCreate() => SceneManager.CurrentScenes.Add(this);
}
