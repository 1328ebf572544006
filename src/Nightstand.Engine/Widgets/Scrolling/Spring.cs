namespace Nightstand.Engine;

/// <summary>Draws its node towards a position, fast at first, then disables itself. On a scroll view it scrolls the content.</summary>
public sealed class Spring : Component
{
    private const float ArrivalDistance = 0.25f;

    public Vector2 Target { get; set; }

    /// <summary>The distance left shrinks by a factor of e this many times a second.</summary>
    public float Strength { get; set; } = 10;

    [field: NotCloned]
    public CallbackList Finished { get; } = new();

    public static Spring Begin(Node node, Vector2 target, float strength)
    {
        var spring = node.GetOrAdd<Spring>();
        (spring.Target, spring.Strength, spring.Enabled) = (target, strength, true);
        spring.Finished.Clear();
        return spring;
    }

    protected override void Update()
    {
        var left = (Target - Node.Position) * MathF.Exp(-Strength * Clock.DeltaTime);
        var arrives = left.Length() < ArrivalDistance;
        var move = (arrives ? Target : Target - left) - Node.Position;
        var view = Node.Get<ScrollView>();
        if (view is null)
            Node.Position += move;
        else
            view.MoveBy(move);
        if (!arrives)
            return;
        Enabled = false;
        Finished.Invoke();
        view?.NotifyStopped();
    }
}
