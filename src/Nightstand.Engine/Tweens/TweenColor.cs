/*
 * Tweens a widget's colour: Begin takes the present colour as the start, and each step writes a
 * blend back.
 */
namespace Nightstand.Engine;

/// <summary>Blends the colour of its object's widget.</summary>
public sealed class TweenColor : Tween<Color>
{
    public override Color Value
    {
        // The node must have a widget before Begin reads this.
        get => Node.Get<Widget>()!.Color;
        set => Node.Get<Widget>()!.Color = value;
    }

    public static TweenColor Begin(Node node, float duration, Color to, Curve? curve = null) =>
        BeginTowards<TweenColor>(node, duration, to, curve);

    protected override Color Blend(Color from, Color to, float amount) => Color.Lerp(from, to, amount);
}
