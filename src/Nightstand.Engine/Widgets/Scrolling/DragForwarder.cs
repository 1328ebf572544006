namespace Nightstand.Engine;

/// <summary>Passes presses, drags and the wheel on its node to a scroll view. Items below a scroll view reach it without one.</summary>
public class DragForwarder : Component, IDragHandler, IWheelHandler, IClickHandler
{
    /// <summary>Unset, the nearest scroll view above.</summary>
    public ScrollView? ScrollView
    {
        get => field.OrNull() ?? Node?.GetInParents<ScrollView>();
        set;
    }

    public Action? Clicked { get; set; }

    public virtual bool AcceptsDrag(Vector2 direction) => ScrollView?.AcceptsDrag(direction) ?? false;

    public virtual void OnPress(bool pressed) => ScrollView?.Press(pressed);

    public virtual void OnDragStart() { }

    public virtual void OnDrag(Vector2 delta) => ScrollView?.Drag(delta);

    public virtual void OnDragEnd() { }

    public bool OnWheel(Vector2 notches) => ScrollView is { IsRunning: true } view && view.OnWheel(notches);

    public void OnClick() => Clicked?.Invoke();

    protected override void OnCreate() => Node.GetOrAdd<TouchArea>();
}
