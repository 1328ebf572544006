namespace Nightstand.Reader;

// Each returns what it was given, so that a layout can adjust a piece in the expression that stores it.
partial class Kit
{
    public static T At<T>(this T piece, float x, float y) where T : Component => piece.Set(_ => piece.Node.At(x, y));

    public static Node At(this Node node, float x, float y) => node.Set(_ => node.Position = new Vector2(x, y));

    /// <summary>
    /// Puts a corner or edge of the piece on the same point of a rectangle around the parent's origin, so far in from it.
    /// </summary>
    public static T Pin<T>(this T piece, Vector2 side, Vector2 parentSize, float insetX = 0, float insetY = 0) where T : Component
    {
        var outward = 2 * (side - Pivot.Center);
        piece.Node.Position = outward * (parentSize / 2 - new Vector2(insetX, insetY));
        return piece.Pivoted(side);
    }

    /// <summary>Makes this point of the piece the one that stays put when it grows.</summary>
    public static T Pivoted<T>(this T piece, Vector2 pivot) where T : Component
    {
        if (piece.Node.Get<Widget>() is not { } widget)
            return piece;
        var shift = (widget.Pivot - pivot) * widget.Size;
        widget.Pivot = pivot;
        foreach (var child in piece.Node.Children)
            child.Position += shift;
        return piece;
    }

    public static T Named<T>(this T piece, string name) where T : Component => piece.Set(_ => piece.Node.Name = name);

    public static T Hidden<T>(this T piece) where T : Component => piece.Set(_ => piece.Node.Hidden());

    public static Node Hidden(this Node node) => node.Set(_ => node.IsActive = false);

    public static T With<T>(this T piece, params ReadOnlySpan<Node?> children) where T : Component
    {
        piece.Node.With(children);
        return piece;
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget =>
        widget.Set(_ => widget.Size = new Vector2(width, height));

    public static T Tint<T>(this T widget, Color color) where T : Widget => widget.Set(_ => widget.Color = color);

    /// <summary>Lines the children up along the left edge of a column, or the top edge of a row.</summary>
    public static Stack AlignStart(this Stack stack) => stack.Set(_ => stack.Align = 0);

    /// <summary>Gives the node its place in <see cref="Stacking"/>.</summary>
    public static Node OnTier(this Node node, int tier) => node.Set(_ => node.GetOrAdd<Panel>().Tier = tier);

    /// <summary>Keeps taps from reaching what is behind.</summary>
    public static T Solid<T>(this T widget) where T : Widget => widget.Set(_ => widget.Node.GetOrAdd<TouchArea>());

    /// <summary>Any other adjustment.</summary>
    public static T Set<T>(this T piece, Action<T> adjust) where T : Entity
    {
        adjust(piece);
        return piece;
    }
}
