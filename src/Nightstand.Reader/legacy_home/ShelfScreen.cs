namespace Nightstand.Reader.Home;

/// <summary>A screen of the bookshelf home: shown to open, hidden once closed, and never opening or closing twice at once.</summary>
public abstract class ShelfScreen : MainBase
{
    private bool _isOpen, isInRequest, isOutRequest;

    public bool IsOpen => _isOpen;

    /// <summary>The start step has run.</summary>
    public bool Started { get; protected set; }

    /// <summary>What plays the screen's tweens, group 1 to open and group 2 to close.</summary>
    protected abstract Node ViewAnime { get; }

    private Node mRoot => Node;

    public void Initialize() => SetActive(mRoot, false);

    protected void Open()
    {
        if (_isOpen)
            return;
        SetActive(mRoot, true);
        StartStep(In());
    }

    protected void Close()
    {
        if (!_isOpen)
            return;
        SetActive(mRoot, true);
        StartStep(Out());
    }

    /// <summary>Runs once the screen has started, before its entrance.</summary>
    protected virtual void OnOpening() { }

    protected override Step _In()
    {
        if (_isOpen || isInRequest)
            yield break;
        isInRequest = true;
        yield return Wait.Until(() => Started);
        OnOpening();
        yield return Transition(TweenType.In);
        (_isOpen, isInRequest) = (true, false);
    }

    protected override Step _Out()
    {
        if (!_isOpen || isOutRequest)
            yield break;
        isOutRequest = true;
        yield return Transition(TweenType.Out);
        (_isOpen, isOutRequest) = (false, false);
    }

    protected override void OnFinishOut() => SetActive(mRoot, false);

    private Step Transition(int group)
    {
        Sound.Manager.PlayModalSE();
        return PlayTweensAndWait(ViewAnime.GetAll<Tween>(), group);
    }
}
