/*
 * Feeds the generic tween with the node's scale through Value.
 */
namespace Nightstand.Engine;

/// <summary>Scales its object.</summary>
public sealed class TweenScale : Tween<Vector2>
{
    public override Vector2 Value
    {
        get => Node.Scale;
        set => Node.Scale = value;
    }

    public static TweenScale Begin(Node node, float duration, Vector2 to, Curve? curve = null) =>
        BeginTowards<TweenScale>(node, duration, to, curve);

    /// <summary>
    /// Each axis blends by itself: (1, 1) to (2, 4) is (1.5, 2.5) at 0.5.
    /// </summary>
    protected override Vector2 Blend(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, amount);
}
