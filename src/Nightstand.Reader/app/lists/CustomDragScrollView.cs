namespace Nightstand.Reader;

/// <summary>Gives each drag wholly to a vertical or to a horizontal scroll view, by the way in which it sets off.</summary>
public sealed class CustomDragScrollView : DragForwarder
{
    private ScrollView? locked;

    public ScrollView? VerticalScrollView
    {
        get => ScrollView;
        set => ScrollView = value;
    }

    public ScrollView? HorizontalScrollView { get; set; }

    public override bool AcceptsDrag(Vector2 direction)
    {
        locked = (Math.Abs(direction.X) > Math.Abs(direction.Y) ? HorizontalScrollView : VerticalScrollView).OrNull();
        return locked?.AcceptsDrag(direction) ?? false;
    }

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        HorizontalScrollView.OrNull()?.Press(pressed);
    }

    public override void OnDrag(Vector2 delta) => locked.OrNull()?.Drag(delta);

    public override void OnDragEnd() => locked = null;
}
