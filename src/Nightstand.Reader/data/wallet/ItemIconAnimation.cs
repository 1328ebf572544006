using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>Flies copies of item icons along a curve, each with two fainter after-images, to make a change of balance visible.</summary>
public abstract class ItemIconAnimation : BehaviourBase
{
    /// <summary>Each draws one depth lower, so an icon must stand this much above what it flies over.</summary>
    public const int AfterImages = 2;

    private const float kWaitInterval = 0.1f;
    private const float kAnimationDuration = 1.1f;
    private const float AfterImageScale = 0.6f;
    private const float AfterImageAlpha = 0.3f;
    private const float PeakScale = 5;

    // The curve bows out to the left of its target by a quarter of the screen's height.
    private const float Bow = 1334 / 4f;
    private const float FirstBend = 0.3f;
    private const float SecondBend = 0.7f;

    [NotCloned] private readonly List<Node> clonedObjs = [];

    /// <summary>Takes away the copies still in the air, for a view that closes early.</summary>
    public void RemoveClonedObj()
    {
        foreach (var copy in clonedObjs)
            copy.OrNull()?.Destroy();
        clonedObjs.Clear();
    }

    protected static Step PlayCounterAnimation(HomeHeaderAnime header, ItemId item) =>
        item == ItemId.Diamond ? header.PlayGetDiaAnimation() : header.PlayGetPathAnimation();

    /// <summary>Flies the icons one after another, and their after-images a moment behind.</summary>
    protected Step Fly(IReadOnlyList<Sprite> icons, Node target)
    {
        var streams = new List<StepHandle>();
        for (var trail = 0; trail <= AfterImages && icons.Count > 0; trail++)
        {
            if (trail > 0)
                yield return Wait.Seconds(kWaitInterval);
            streams.Add(StartStep(FlyInTurn(icons, target, trail)));
        }
        foreach (var stream in streams)
            yield return stream;
    }

    // A copy lives beside its source, which may outlast this view.
    protected override void OnDisable() => RemoveClonedObj();

    private static Node Copy(Sprite icon, int trail)
    {
        var copy = icon.Node.Clone(icon.Node.Parent);
        copy.DestroyChildren();
        copy.GetAll<ItemIconAnimation>().ForEach(animation => animation.Remove());
        if (trail > 0)
        {
            copy.Scale = new Vector2(AfterImageScale);
            var sprite = copy.Get<Sprite>()!;
            sprite.Alpha = AfterImageAlpha;
            sprite.Depth = icon.Depth - trail;
        }
        return copy;
    }

    private Step FlyInTurn(IReadOnlyList<Sprite> icons, Node target, int trail)
    {
        foreach (var icon in icons.Where(icon => icon != null && target != null))
        {
            var copy = Copy(icon, trail);
            clonedObjs.Add(copy);
            var (from, to) = (icon.Node.GlobalPosition, target.GlobalPosition);
            var bendX = to.X - Bow;
            copy.Add<TweenBezier>().Init(
                icon.Node, target, new(bendX, float.Lerp(from.Y, to.Y, FirstBend)), new(bendX, float.Lerp(from.Y, to.Y, SecondBend)),
                kAnimationDuration);

            TweenScale.Begin(copy, kAnimationDuration / 2, copy.Scale * PeakScale);
            yield return Wait.Seconds(kAnimationDuration / 2);
            if (!copy.IsDestroyed)
                TweenScale.Begin(copy, kAnimationDuration / 2, Vector2.Zero);
            yield return Wait.Seconds(kAnimationDuration / 2);
            clonedObjs.Remove(copy);
            copy.OrNull()?.Destroy();
        }
    }
}
