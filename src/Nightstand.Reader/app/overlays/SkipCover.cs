namespace Nightstand.Reader;

/// <summary>The cover shown while a story is skipped. The story scene lays it out; ungrouped tweens run for as long as it shows.</summary>
public sealed class SkipCover : UIBase
{
    private const int Ambient = 0;

    private List<Tween> tweens = [];

    public Step In()
    {
        PlayTweens(tweens, Ambient);
        return PlayTweensAndWait(tweens, TweenType.In);
    }

    public Step Out()
    {
        yield return PlayTweensAndWait(tweens, TweenType.Out);

        // Unseen, they would only cost redraws.
        tweens.ForEach(tween => tween.Enabled &= tween.Group != Ambient);
    }

    protected override void OnCreate()
    {
        tweens = Node.GetAllInChildren<Tween>(includeInactive: true);
        tweens.ForEach(tween => tween.Enabled = false);
    }
}
