namespace Nightstand.Engine;

/// <summary>Keyed changes to the nodes of a tree, found by name; the empty name is the player's own node.</summary>
/// <remarks>Each key is a time in seconds and a value. Values ease in and out between keys.</remarks>
public sealed class AnimationClip(string name = "")
{
    private readonly List<(string Target, Action<Node, float> ShowAt)> tracks = [];
    private readonly List<(float Time, string Method)> events = [];

    public string Name => name;

    /// <summary>The time of the last key or event.</summary>
    public float Length { get; private set; }

    public bool Loops { get; init; }

    /// <summary>How values move from one key to the next.</summary>
    public Curve Curve { get; init; } = Curve.EaseInOut;

    public AnimationClip Alpha(string target, params (float Time, float Value)[] keys) =>
        Track(target, static (node, value) => node.Alpha = value, keys);

    public AnimationClip X(string target, params (float Time, float Value)[] keys) =>
        Track(target, static (node, value) => node.X = value, keys);

    public AnimationClip Y(string target, params (float Time, float Value)[] keys) =>
        Track(target, static (node, value) => node.Y = value, keys);

    public AnimationClip Scale(string target, params (float Time, float Value)[] keys) =>
        Track(target, static (node, value) => node.Scale = new Vector2(value), keys);

    public AnimationClip Rotation(string target, params (float Time, float Value)[] keys) =>
        Track(target, static (node, value) => node.Rotation = value, keys);

    /// <summary>Animates any number; the keys are in time order.</summary>
    public AnimationClip Track(string target, Action<Node, float> apply, params (float Time, float Value)[] keys)
    {
        tracks.Add((target, (node, time) => apply(node, ValueAt(keys, time))));
        Length = Math.Max(Length, keys[^1].Time);
        return this;
    }

    /// <summary>Calls the method of that name on the components of the player's node when the time is passed.</summary>
    public AnimationClip Event(float time, string method)
    {
        events.Add((time, method));
        Length = Math.Max(Length, time);
        return this;
    }

    internal void Sample(Func<string, Node?> find, float time)
    {
        foreach (var (target, showAt) in tracks)
        {
            if (find(target) is { } node)
                showAt(node, time);
        }
    }

    /// <summary>The events that lie beyond one time, up to and including another.</summary>
    internal IEnumerable<string> EventsBetween(float from, float to) =>
        events.Where(entry => from < to ? entry.Time > from && entry.Time <= to : entry.Time < from && entry.Time >= to)
            .Select(static entry => entry.Method);

    private float ValueAt((float Time, float Value)[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, Curve.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
