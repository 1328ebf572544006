namespace Nightstand.Reader.Home_Anime;

/// <summary>A tab of the home that is hidden while closed, and fades in and out one transition at a time.</summary>
public abstract class TabMain : MainBase
{
    protected Node rootObj = null!;

    private bool isInRequest;
    private bool isOutRequest;

    public bool IsOpen { get; private set; }

    protected void CloseTab()
    {
        if (IsOpen)
            StartStep(Out());
    }

    /// <summary>The tab is about to fade out.</summary>
    protected virtual void OnClosing() { }

    protected override Step _In()
    {
        if (IsOpen || isInRequest)
            yield break;
        isInRequest = true;
        yield return Transition(TweenType.In);
        (isInRequest, IsOpen) = (false, true);
    }

    protected override Step _Out()
    {
        if (!IsOpen || isOutRequest)
            yield break;
        isOutRequest = true;
        OnClosing();
        yield return Transition(TweenType.Out);
        isOutRequest = IsOpen = false;
    }

    protected override void OnFinishOut() => rootObj.IsActive = IsOpen;

    private Step Transition(int group)
    {
        Sound.Manager.PlayModalSE();
        return PlayTweensAndWait(rootObj.GetAll<Tween>(), group);
    }
}
