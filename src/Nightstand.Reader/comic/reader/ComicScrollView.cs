namespace Nightstand.Reader;

/// <summary>The reader's scroll view, which tells when the strip is pulled past one of its ends.</summary>
public sealed class ComicScrollView : ScrollView
{
    public const float DRAG_MOVEMENT = 40;
    public const float POSITION_DIFFERENCE = 10;

    public enum DragDirection { None, Up, Down }

    public Action<DragDirection>? onMoveLimitDragEvent;
    public Action<DragDirection>? onDragEvent;
    public Action? onDragVerticalMove;
    public Action? onDragCustomMove;
    public Action<bool>? onPress;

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

    /// <summary>A flick keeps its momentum only when its last drag step moved far enough.</summary>
    protected override void LateUpdate()
    {
        if (IsPressed || Math.Abs(posDiff) < POSITION_DIFFERENCE)
            return;
        base.LateUpdate();
    }
}
