namespace Nightstand.Reader;

/// <summary>The cover shown while a story is skipped. Its ungrouped tweens run for as long as it shows.</summary>
public sealed class SkipCover : UIBase
{
    private const int Ambient = 0;

    public static readonly Template<SkipCover> Template = new("SkipCover", _ =>
    {
        var arrows = Kit.Icon(Icons.Skip, 48).Tint(Theme.Lamp);
        arrows.Node.Motion<TweenAlpha, float>(Ambient, 1, 0.35f).Loop = TweenLoop.PingPong;
        return Kit.Group("",
            Kit.Box(Screen.Width, Screen.Height).Tint(Theme.Scrim),
            Kit.Glass(300, 104, Kit.Row(16, arrows, Kit.Subheading("SKIPPING")))).OnTier(Stacking.SceneModals).Fades();
    });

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
