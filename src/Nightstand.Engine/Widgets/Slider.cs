/*
 * Sets the value from the pointer on a press and on each drag, through FollowPointer and ValueAt,
 * and runs Released on release.
 */
namespace Nightstand.Engine;

/// <summary>A bar whose value the pointer sets.</summary>
public class Slider : ProgressBar, IDragHandler
{
    private const float TouchPadding = 28;

    [field: NotCloned]
    public CallbackList Released { get; } = new();

    [field: NotCloned]
    public bool IsHeld { get; private set; }

    public virtual void OnPress(bool pressed)
    {
        IsHeld = pressed;
        if (pressed)
            FollowPointer();
        else
            Released.Invoke();
    }

    public void OnDragStart() { }

    /// <summary>
    /// The delta is ignored: the pointer's own position is read, and Set clamps what lies beyond
    /// the track.
    /// </summary>
    public void OnDrag(Vector2 delta) => FollowPointer();

    public void OnDragEnd() { }

    protected virtual float ValueAt(Vector2 point, Rect track) => (point.X - track.Left) / track.Width;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A touch area already on the node keeps its own padding.
        if (Node.Get<TouchArea>() is null)
            Node.Add(new TouchArea { Padding = TouchPadding });
    }

    private void FollowPointer() => Value = ValueAt(Node.ToLocal(Pointer.Position), Track);
}
