namespace Nightstand.Reader;

/// <summary>The reader's scroll view, which tells when the strip is pulled past one of its ends.</summary>
public sealed class ComicScrollView : ScrollView
{
    public const float DRAG_MOVEMENT = 40;
    public const float POSITION_DIFFERENCE = 10;

    /// <summary>How near an end the strip must rest for a wheel turn to count as a pull past it.</summary>
    private const float EndTolerance = 0.5f;

    public enum DragDirection { None, Up, Down }

    public Action<DragDirection>? onMoveLimitDragEvent;
    public Action<DragDirection>? onDragEvent;
    public Action? onDragVerticalMove;
    public Action? onDragCustomMove;
    public Action<bool>? onPress;

    /// <summary>A wheel turn on past an end at which the strip already rests: the desktop's pull past that end.</summary>
    public Action<DragDirection>? onMoveLimitWheelEvent;

    /// <summary>Vertical movement of the last drag step.</summary>
    [NotCloned] public float posDiff;

    [NotCloned] public Vector3 oldPos;

    // The pointer may report many small moves in one frame; a drag step is all of one frame's, as on a touch screen.
    [NotCloned] private Vector3 stepStart;
    [NotCloned] private long stepFrame = -1;

    public override void Press(bool pressed)
    {
        onPress?.Invoke(pressed);
        base.Press(pressed);
    }

    public override void Drag(Vector2 delta)
    {
        base.Drag(delta);
        if (!IsPressed || !IsRunning || !CanMove)
            return;
        var (content, view) = (ContentBounds, ViewRect);

        var position = new Vector3(Node.Position, 0);
        if (stepFrame != Clock.Frame)
            (stepStart, stepFrame) = (oldPos, Clock.Frame);
        posDiff = position.Y - stepStart.Y;
        oldPos = position;

        if (view.Top - content.Top > DRAG_MOVEMENT)
            onMoveLimitDragEvent?.Invoke(DragDirection.Down);
        if (view.Bottom - content.Bottom < -DRAG_MOVEMENT)
            onMoveLimitDragEvent?.Invoke(DragDirection.Up);

        if (Movement == ScrollMovement.Custom)
            onDragCustomMove?.Invoke();
        else if (Movement == ScrollMovement.Vertical && Panel.ClipOffset.Y < -DRAG_MOVEMENT)
            onDragVerticalMove?.Invoke();

        // The content moving up is the strip read onwards.
        var direction = delta.Y > 0 ? DragDirection.Up : delta.Y < 0 ? DragDirection.Down : DragDirection.None;
        if (direction != DragDirection.None)
            onDragEvent?.Invoke(direction);
    }

    public override bool OnWheel(Vector2 notches)
    {
        var past = IsRunning && CanMove && !IsPressed && !IsGliding ? PastEnd(notches.Y) : DragDirection.None;
        if (past == DragDirection.None || onMoveLimitWheelEvent is not { } pulled)
            return base.OnWheel(notches);
        pulled(past);
        return true;
    }

    /// <summary>As the late update below lets a flick glide on, or a spring is moving the strip.</summary>
    private bool IsGliding =>
        (Momentum != default && Math.Abs(posDiff) >= POSITION_DIFFERENCE) || Node.Get<Spring>() is { Enabled: true };

    /// <summary>Up past the end for a turn down at the end, down past the top for a turn up at the top.</summary>
    private DragDirection PastEnd(float notches)
    {
        var (content, view) = (ContentBounds, ViewRect);
        if (notches < 0 && view.Bottom - content.Bottom <= EndTolerance)
            return DragDirection.Up;
        if (notches > 0 && view.Top - content.Top >= -EndTolerance)
            return DragDirection.Down;
        return DragDirection.None;
    }

    /// <summary>A flick keeps its momentum only when its last drag step moved far enough.</summary>
    protected override void LateUpdate()
    {
        if (IsPressed || Math.Abs(posDiff) < POSITION_DIFFERENCE)
            return;
        base.LateUpdate();
    }
}
