namespace Nightstand.Reader.Home;

/// <summary>A window onto one of a book's extras: it sounds and moves on its way in and out, and is gone once it has closed.</summary>
public abstract class BookWindow : MainBase
{
    /// <summary>The dimmed screen behind the window, if it has one.</summary>
    protected Node? screenCoverAnime;

    /// <summary>Off, the cover has no entrance of its own and only fades with the window.</summary>
    protected bool bTweenCover;

    /// <summary>Runs once, after the window has closed.</summary>
    public Action? onFinishedOut { get; set; }

    public void OnClick_Close() => StartStep(Out());

    protected override Step _In()
    {
        Node.GetOrAdd<Panel>().Depth = Stacking.Home.BookWindow;
        if (!bTweenCover)
            screenCoverAnime?.Get<TweenAlpha>()?.Value = 1;
        yield return Transition(TweenType.In);
    }

    protected override Step _Out()
    {
        yield return Transition(TweenType.Out);
        Node.Destroy();
    }

    protected override void OnFinishOut() => onFinishedOut?.Invoke();

    private Step Transition(int group)
    {
        Sound.Manager.PlayModalSE();
        return PlayTweensAndWait(AllTweens.Where(tween => bTweenCover || tween.Node != screenCoverAnime), group);
    }
}
