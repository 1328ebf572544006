namespace Nightstand.Engine;

/// <summary>Hands the pointer's doings on its node to callbacks, without a button's sound or look.</summary>
public sealed class TouchListener : Component, IClickHandler, IDragHandler
{
    public Action? Clicked { get; set; }

    public Action<bool>? Pressed { get; set; }

    /// <summary>Only while this is set does the listener take drags, which otherwise go to a list around it.</summary>
    public Action<Vector2>? Dragged { get; set; }

    public Action? DragEnded { get; set; }

    void IClickHandler.OnClick() => Clicked?.Invoke();

    void IPressHandler.OnPress(bool pressed) => Pressed?.Invoke(pressed);

    bool IDragHandler.AcceptsDrag(Vector2 direction) => Dragged is not null;

    void IDragHandler.OnDragStart() { }

    void IDragHandler.OnDrag(Vector2 delta) => Dragged?.Invoke(delta);

    void IDragHandler.OnDragEnd() => DragEnded?.Invoke();

    protected override void OnCreate() => Node.GetOrAdd<TouchArea>();
}
