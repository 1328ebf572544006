namespace Nightstand.Engine;

/// <summary>Fades its object and all below it: through its panel, else its widget, else the node itself.</summary>
public sealed class TweenAlpha : Tween<float>
{
    public override float Value
    {
        get => Faded?.Alpha ?? Node.Alpha;
        set
        {
            if (Faded is { } widget)
                widget.Alpha = value;
            else
                Node.Alpha = value;
        }
    }

    private Widget? Faded => Node.Get<Panel>() is null ? Node.Get<Widget>() : null;

    public static TweenAlpha Begin(Node node, float duration, float to, Curve? curve = null) =>
        BeginTowards<TweenAlpha>(node, duration, to, curve);

    protected override float Blend(float from, float to, float amount) => Math.Clamp(float.Lerp(from, to, amount), 0, 1);
}
