namespace Nightstand.Engine;

partial class ScrollView : IDragHandler, IWheelHandler
{
    private const float SpringBackStrength = 12;
    private const float WheelStrength = 18;
    private const float WheelNotch = 150;
    private const float OverscrollGive = 0.5f;
    private const float Friction = 3;
    private const float OverscrollFriction = 40;
    private const float SlowestGlide = 20;
    private const float SlowestOverscroll = 200;

    /// <summary>How quickly the measured speed of a drag forgets its past, per second.</summary>
    private const float SpeedSmoothing = 25;

    private Vector2 dragged;
    private long dragFrame;
    private double dragTime;

    /// <summary>Content that fits the view can still be pulled, and springs back.</summary>
    public bool DragsWhenFitting { get; set; }

    /// <summary>In units per second.</summary>
    [field: NotCloned]
    public Vector2 Momentum { get; set; }

    [field: NotCloned]
    public bool IsPressed { get; private set; }

    [field: NotCloned]
    public bool IsDragging { get; private set; }

    /// <summary>How far the present or last drag has gone.</summary>
    public Vector2 DragTotal { get; private set; }

    public bool CanMove => DragsWhenFitting || IsEndless || Range.Length() > Tolerance;

    public event Action? DragStarted;

    public event Action? DragFinished;

    /// <summary>The content has come to rest after a drag, a glide or a spring motion.</summary>
    public event Action? Stopped;

    public bool AcceptsDrag(Vector2 direction) =>
        IsRunning && CanMove && Movement switch
        {
            ScrollMovement.Vertical => Math.Abs(direction.Y) >= Math.Abs(direction.X),
            ScrollMovement.Horizontal => Math.Abs(direction.X) > Math.Abs(direction.Y),
            _ => true,
        };

    /// <summary>A press holds the content where it is; the release lets it glide on or spring back.</summary>
    public virtual void Press(bool pressed)
    {
        if (pressed == IsPressed || (pressed && !IsRunning))
            return;
        IsPressed = pressed;
        if (pressed)
        {
            DragTotal = default;
            Stop();
            (dragged, dragTime) = (default, Clock.Time);
            return;
        }

        var wasDragging = IsDragging;
        IsDragging = false;
        if (wasDragging)
        {
            MeasureSpeed();
            DragFinished?.Invoke();
        }
        Settle(wasDragging);
    }

    /// <param name="delta">In design units.</param>
    public virtual void Drag(Vector2 delta)
    {
        if (!IsPressed || !IsRunning)
            return;
        if (!IsDragging)
        {
            IsDragging = true;
            DragStarted?.Invoke();
        }
        var scale = Node.Parent?.GlobalScale ?? Vector2.One;
        delta *= Axes / Vector2.Max(Vector2.Abs(scale), new Vector2(Tolerance));
        DragTotal += delta;
        dragged += delta;
        if (dragFrame != Clock.Frame)
            MeasureSpeed();
        MoveBy(delta + (Correction(delta) - Correction(default)) * (1 - OverscrollGive));
    }

    /// <summary>Glides by a distance, adding to a glide under way and never passing an end.</summary>
    public void Scroll(Vector2 delta)
    {
        var pending = Node.Get<Spring>() is { Enabled: true } spring ? spring.Target - Node.Position : default;
        var wanted = pending + delta * Axes;
        Momentum = default;
        Spring.Begin(Node, Node.Position + wanted + Correction(wanted), WheelStrength);
    }

    public virtual bool OnWheel(Vector2 notches)
    {
        if (notches * Axes == default || Snap is { IsRunning: true } || Range.Length() <= Tolerance)
            return false;
        if (!IsPressed)
            Scroll(-notches * WheelNotch);
        return true;
    }

    void IPressHandler.OnPress(bool pressed) => Press(pressed);

    void IDragHandler.OnDragStart() { }

    void IDragHandler.OnDrag(Vector2 delta) => Drag(delta);

    void IDragHandler.OnDragEnd() { }

    internal void NotifyStopped() => Stopped?.Invoke();

    protected override void OnDisable()
    {
        IsPressed = IsDragging = false;
        Momentum = default;
    }

    protected override void LateUpdate()
    {
        FitTouchArea();
        if (IsPressed || Momentum == default)
            return;
        MoveBy(Momentum * Clock.DeltaTime);
        var isPastEnd = Correction(default).Length() > Tolerance;
        Momentum *= MathF.Exp(-(isPastEnd ? OverscrollFriction : Friction) * Clock.DeltaTime);
        if (Momentum.Length() >= (isPastEnd ? SlowestOverscroll : SlowestGlide))
            return;
        Momentum = default;
        if (!RestrictWithinBounds(instant: false))
            NotifyStopped();
    }

    /// <summary>Weighs the latest stretch by how long it took, so a pointer that rested before its release throws nothing.</summary>
    private void MeasureSpeed()
    {
        var seconds = (float)(Clock.Time - dragTime);
        if (seconds <= 0)
            return;
        Momentum = Vector2.Lerp(dragged / seconds, Momentum, MathF.Exp(-SpeedSmoothing * seconds));
        (dragged, dragFrame, dragTime) = (default, Clock.Frame, Clock.Time);
    }

    private void Settle(bool wasDragging)
    {
        if (Snap is { IsRunning: true })
        {
            Snap.Recenter(DragTotal);
        }
        else if (Node.Get<Spring>() is not { Enabled: true }
            && CanMove && !RestrictWithinBounds(instant: false) && Momentum.Length() < SlowestGlide)
        {
            Momentum = default;
            if (wasDragging)
                NotifyStopped();
        }
    }
}
