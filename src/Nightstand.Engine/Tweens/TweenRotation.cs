/*
 * Feeds the generic tween with the node's rotation, which Value reads and writes.
 */
namespace Nightstand.Engine;

/// <summary>Turns its object between two angles, in degrees anticlockwise.</summary>
public sealed class TweenRotation : Tween<float>
{
    public override float Value
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    public static TweenRotation Begin(Node node, float duration, float to, Curve? curve = null) =>
        BeginTowards<TweenRotation>(node, duration, to, curve);

    /// <summary>
    /// Blends the plain numbers, not the shortest turn: 350 to 10 passes 180 halfway.
    /// </summary>
    protected override float Blend(float from, float to, float amount) => float.Lerp(from, to, amount);
}
