/*
 * Feeds the generic tween with the node's position, which Value reads and writes.
 */
namespace Nightstand.Engine;

/// <summary>Moves its object between two local positions.</summary>
public sealed class TweenPosition : Tween<Vector2>
{
    public override Vector2 Value
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public static TweenPosition Begin(Node node, float duration, Vector2 to, Curve? curve = null) =>
        BeginTowards<TweenPosition>(node, duration, to, curve);

    /// <summary>
    /// The amount is not clamped here: 1.2 between 0 and 10 gives 12, past the end.
    /// </summary>
    protected override Vector2 Blend(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, amount);
}
