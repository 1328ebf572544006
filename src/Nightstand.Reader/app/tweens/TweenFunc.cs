/*
 * Animates whatever a callback can set from a float, so no separate tween class is needed.
 */
namespace Nightstand.Reader;

/// <summary>Hands its progress to a callback.</summary>
public sealed class TweenFunc : Tween
{
    public Action<float>? OnUpdateFunc { get; set; }

    public static TweenFunc Begin(Node node, float duration, Action<float> onUpdate)
    {
        var tween = Begin<TweenFunc>(node, duration);
        // Set before Launch, so the first update already finds it.
        tween.OnUpdateFunc = onUpdate;
        tween.Launch();
        return tween;
    }

    protected override void Apply(float amount, bool finished) => OnUpdateFunc?.Invoke(amount);
}
