namespace Nightstand.Engine;

/// <summary>Plays one group of tweens together and reports when the last has ended. A button on its node starts it.</summary>
public sealed class TweenPlayer : Component
{
    [NotCloned] private bool isAwaitingEnd;

    /// <summary>The tweens are looked for on and below this node; unset, the player's own.</summary>
    public Node? Target { get; set; }

    public int Group { get; set; }

    public bool PlaysOnClick { get; set; } = true;

    /// <summary>Off, the tweens go on from where they are, as a drawer that turns back halfway.</summary>
    public bool Rewinds { get; set; } = true;

    [field: NotCloned]
    public CallbackList Finished { get; } = new();

    public List<Tween> Tweens => (Target ?? Node).GetAllInChildren<Tween>().FindAll(tween => tween.Group == Group);

    public bool IsPlaying => Tweens.Exists(static tween => tween is { Enabled: true, Loop: TweenLoop.Once });

    public void Play(bool forward = true)
    {
        isAwaitingEnd = false;
        foreach (var tween in Tweens)
        {
            tween.Finished.Add(ReportIfEnded, oneShot: true);
            if (Rewinds)
                tween.Restart(forward);
            else
                tween.Play(forward);
        }
        isAwaitingEnd = true;
        ReportIfEnded();
    }

    public void Skip() => Tweens.ForEach(static tween => tween.Skip());

    private void ReportIfEnded()
    {
        if (!isAwaitingEnd || IsPlaying)
            return;
        isAwaitingEnd = false;
        Finished.Invoke();
    }
}
