namespace Nightstand.Engine;

/// <summary>For a component on a touched node. The release also comes when a drag takes the gesture away.</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}

/// <summary>For a component on a touched node: pressed and released there, with no drag taken in between.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>
/// For a component on a touched node or above it: the nearest node that accepts a drag gets it, so list items need no wiring.
/// </summary>
public interface IDragHandler : IPressHandler
{
    bool AcceptsDrag(Vector2 direction) => true;

    void OnDragStart();

    /// <param name="delta">In design units.</param>
    void OnDrag(Vector2 delta);

    void OnDragEnd();
}

/// <summary>For a component on the node under the pointer or above it.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive y is away from the reader, towards the top of a list.</param>
    /// <returns>False to leave the wheel to a node further up.</returns>
    bool OnWheel(Vector2 notches);
}
