namespace Nightstand.Reader;

/// <summary>Reports swipes and quick flicks on its node, and passes on to what lies underneath those it has no use for.</summary>
public sealed class UISwipeTrigger : Component, IDragHandler, IClickHandler
{
    [NotCloned] public readonly CallbackList onSwipeUp = new(), onSwipeDown = new(), onSwipeLeft = new(), onSwipeRight = new();
    [NotCloned] public readonly CallbackList onFlickUp = new(), onFlickDown = new(), onFlickLeft = new(), onFlickRight = new();
    [NotCloned] public readonly CallbackList onSwipeEnd = new(), onFlickEnd = new();

    /// <summary>Clicks go to the button underneath.</summary>
    public bool enabledOverlapTouch;

    public float flickTimeThreshold = 0.1f;

    private double dragStartTime;
    private float dragTime;

    /// <summary>The trigger whose callbacks are running.</summary>
    public static UISwipeTrigger? current { get; private set; }

    public Vector2 TotalDelta { get; set; }

    public bool IsFlick => dragTime <= flickTimeThreshold;

    /// <summary>Takes the way of the drag whether it is a swipe or a flick.</summary>
    public void AddHorizontal(Action onLeft, Action onRight)
    {
        onSwipeLeft.Add(onLeft);
        onFlickLeft.Add(onLeft);
        onSwipeRight.Add(onRight);
        onFlickRight.Add(onRight);
    }

    // A drag that a list around the trigger can scroll by is left to that list.
    bool IDragHandler.AcceptsDrag(Vector2 direction) =>
        Node.Parent?.GetInParents<ScrollView>()?.AcceptsDrag(direction) != true;

    void IPressHandler.OnPress(bool pressed) { }

    void IDragHandler.OnDragStart() => (TotalDelta, dragTime, dragStartTime) = (default, 0, Clock.Time);

    void IDragHandler.OnDrag(Vector2 delta)
    {
        TotalDelta += delta;
        dragTime = (float)(Clock.Time - dragStartTime) + Clock.DeltaTime;
    }

    void IDragHandler.OnDragEnd()
    {
        var callbacks = CallbacksFor(TotalDelta, IsFlick);
        if (callbacks.Count == 0 && IsSideways(TotalDelta))
            callbacks = Underneath<UISwipeTrigger>()?.CallbacksFor(TotalDelta, IsFlick);
        if (callbacks is not null)
            Run(callbacks, IsFlick ? onFlickEnd : onSwipeEnd);
    }

    void IClickHandler.OnClick()
    {
        // A button on this very node has had the click already.
        if (enabledOverlapTouch && Node.Get<ButtonWidget>() is null && Underneath<ButtonWidget>() is { } button)
            Run(button.Clicked);
    }

    protected override void OnCreate() => Node.GetOrAdd<TouchArea>();

    private static bool IsSideways(Vector2 way) => Math.Abs(way.X) > Math.Abs(way.Y) || (way.Y < 0 && Math.Abs(way.X) == -way.Y);

    private CallbackList CallbacksFor(Vector2 way, bool isFlick)
    {
        var (swipe, flick) = IsSideways(way)
            ? way.X >= 0 ? (onSwipeRight, onFlickRight) : (onSwipeLeft, onFlickLeft)
            : way.Y >= 0 ? (onSwipeUp, onFlickUp) : (onSwipeDown, onFlickDown);
        return isFlick ? flick : swipe;
    }

    private T? Underneath<T>() where T : Component =>
        Pointer.AreasAt(Pointer.Position).Select(area => area.Node.Get<T>())
            .FirstOrDefault(found => found is { IsRunning: true } && found != this);

    private void Run(params CallbackList[] lists)
    {
        current = this;
        try
        {
            Array.ForEach(lists, list => list.Invoke());
        }
        finally
        {
            current = null;
        }
    }
}
