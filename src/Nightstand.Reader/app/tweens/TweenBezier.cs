namespace Nightstand.Reader;

/// <summary>Flies its node along a cubic curve between two nodes, following them if they move.</summary>
public class TweenBezier : Tween
{
    public Node? From { get; set; }

    public Node? To { get; set; }

    /// <summary>The first control point, as a global position.</summary>
    public Vector2 Mid0 { get; set; }

    public Vector2 Mid1 { get; set; }

    public virtual void Init(Node from, Node to, Vector2 mid0, Vector2 mid1, float duration) =>
        (From, To, Mid0, Mid1, Duration) = (from, to, mid0, mid1, duration);

    protected override void Apply(float amount, bool finished)
    {
        if (From == null || To == null)
            return;
        var (t, u) = (amount, 1 - amount);
        Node.GlobalPosition = u * u * u * From.GlobalPosition + 3 * u * u * t * Mid0 + 3 * u * t * t * Mid1 + t * t * t * To.GlobalPosition;
    }
}
