namespace Nightstand.Engine;

/// <summary>One point of a keyed <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>Shapes progress over time: an easing, or a smooth line through keys.</summary>
public sealed class Curve(Func<float, float> shape)
{
    private const float OvershootPull = 1.70158f;

    public static Curve Linear { get; } = new(t => t);

    public static Curve EaseIn { get; } = new(t => t * t);

    public static Curve EaseOut { get; } = new(t => 1 - (1 - t) * (1 - t));

    public static Curve EaseInOut { get; } = new(t => t * t * (3 - 2 * t));

    /// <summary>Eases out harder than <see cref="EaseOut"/>: most of the way is covered at once.</summary>
    public static Curve SteepEaseOut { get; } = new(t => 1 - MathF.Pow(1 - t, 4));

    /// <summary>Goes a little past the end and settles back.</summary>
    public static Curve Overshoot { get; } = new(t => 1 + (t - 1) * (t - 1) * ((OvershootPull + 1) * (t - 1) + OvershootPull));

    /// <summary>Keeps the first value until the very end.</summary>
    public static Curve Hold { get; } = new(t => t < 1 ? 0 : 1);

    /// <summary>A cubic line through keys given in time order, level before the first and after the last.</summary>
    public static Curve Through(params CurveKey[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        return new Curve(time =>
        {
            int next = 0;
            while (next < keys.Length && keys[next].Time <= time)
                next++;
            return next == 0 ? keys[0].Value : next == keys.Length ? keys[^1].Value : Between(keys[next - 1], keys[next], time);
        });
    }

    public float Evaluate(float time) => shape(time);

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float u = 1 - t;
        float leaving = from.Value + from.OutSlope * span / 3;
        float arriving = to.Value - to.InSlope * span / 3;
        return u * u * u * from.Value + 3 * u * u * t * leaving + 3 * u * t * t * arriving + t * t * t * to.Value;
    }
}
