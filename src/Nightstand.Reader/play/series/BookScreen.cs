namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>A screen of a series' books, of which one at a time is open, and which takes the introductions' pictures with it.</summary>
public abstract class BookScreen<T> : MainBase where T : BookScreen<T>
{
    public static T? Instance { get; protected set; }

    public Action? OnExitFinishedEvent { get; set; }

    protected override void OnFinishOut()
    {
        GeneralImage.Manager.ClearCacheByTag(IntroductionContent.tagName);
        OnExitFinishedEvent?.Invoke();
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        OnExitFinishedEvent = null;
        if (ReferenceEquals(Instance, this))
            Instance = null;
        base.OnDestroy();
    }
}
