namespace Nightstand.Engine;

/// <summary>Measures the widgets of a tree, shown or not.</summary>
public static class WidgetBounds
{
    /// <summary>Around the widgets on and below the node, in its own units; a clipping panel below counts as its region.</summary>
    public static Rect Of(Node node, bool includeInactive = false) => Measure(node, Matrix3x2.Identity, includeInactive) ?? default;

    /// <summary>The same rectangle in the units of another node.</summary>
    public static Rect Of(Node node, Node space, bool includeInactive = false) => Of(node, includeInactive).Transform(Between(node, space));

    /// <summary>From one node's units to another's. Towards an ancestor it holds even while that is scaled to nothing.</summary>
    public static Matrix3x2 Between(Node node, Node space)
    {
        if (!node.IsWithin(space))
            return Matrix3x2.Invert(space.GlobalMatrix, out var inverse) ? node.GlobalMatrix * inverse : Matrix3x2.Identity;
        var matrix = Matrix3x2.Identity;
        for (; node != space; node = node.Parent!)
            matrix *= node.LocalMatrix;
        return matrix;
    }

    /// <summary>The room that a child takes, in its parent's units.</summary>
    internal static Rect? InParent(Node child, Matrix3x2 parentMatrix, bool includeInactive)
    {
        var matrix = child.LocalMatrix * parentMatrix;
        return child.Get<Panel>() is { Clip: not null } panel ? panel.ClipRect.Transform(matrix) : Measure(child, matrix, includeInactive);
    }

    private static Rect? Measure(Node node, Matrix3x2 matrix, bool includeInactive)
    {
        Rect? bounds = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Widget { Enabled: true } widget)
                Include(widget.LocalRect.Transform(matrix));
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if ((includeInactive || node.Children[i].IsActive) && InParent(node.Children[i], matrix, includeInactive) is { } rect)
                Include(rect);
        }
        return bounds;

        void Include(Rect rect) => bounds = bounds?.Union(rect) ?? rect;
    }
}
