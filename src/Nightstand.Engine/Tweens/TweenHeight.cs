/*
 * Tweens a widget's height from its present value, read when Begin is called; the node must
 * already have a widget.
 */
namespace Nightstand.Engine;

/// <summary>Changes the height of its object's widget.</summary>
public sealed class TweenHeight : Tween<float>
{
    public override float Value
    {
        get => Node.Get<Widget>()!.Height;
        set => Node.Get<Widget>()!.Height = value;
    }

    public static TweenHeight Begin(Node node, float duration, float to, Curve? curve = null) =>
        BeginTowards<TweenHeight>(node, duration, to, curve);

    /// <summary>
    /// Not clamped: amount 1.1 between 100 and 200 gives 210.
    /// </summary>
    protected override float Blend(float from, float to, float amount) => float.Lerp(from, to, amount);
}
