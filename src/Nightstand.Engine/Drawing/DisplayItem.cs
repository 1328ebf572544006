namespace Nightstand.Engine;

/// <summary>Where something stands in the drawing order.</summary>
internal readonly record struct DrawOrder(int Tier, int Camera, int PanelDepth, int Queue, int Panel, int Depth, int Sequence)
    : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other) =>
        Tier != other.Tier ? Tier.CompareTo(other.Tier)
        : Camera != other.Camera ? Camera.CompareTo(other.Camera)
        : PanelDepth != other.PanelDepth ? PanelDepth.CompareTo(other.PanelDepth)
        : Queue != other.Queue ? Queue.CompareTo(other.Queue)
        : Panel != other.Panel ? Panel.CompareTo(other.Panel)
        : Depth != other.Depth ? Depth.CompareTo(other.Depth)
        : Sequence.CompareTo(other.Sequence);
}

/// <summary>A panel's clip, mask and group fade as they were when the list was built, linked to those around it.</summary>
internal sealed record DrawScope(DrawScope? Outer, Matrix3x2 Matrix, Rect? Clip, Vector2 Softness, float Radius, Art? Mask, float Alpha)
{
    public bool NeedsLayer => Alpha < 1 || Mask is not null || Softness != default;
}

/// <summary>One widget or touch area, placed. <paramref name="Bounds"/> is what shows of it, in design units.</summary>
internal readonly record struct DisplayItem<T>(
    T Source, Matrix3x2 Matrix, Rect Bounds, float Alpha, DrawScope? Scope, DrawOrder Order, int Version)
    : IComparable<DisplayItem<T>>
{
    public int CompareTo(DisplayItem<T> other) => Order.CompareTo(other.Order);

    /// <summary>Leaves out the tree order, which shifts whenever anything appears anywhere; a real move bumps the version.</summary>
    public bool LooksLike(in DisplayItem<T> other) =>
        Version == other.Version && Matrix == other.Matrix && Alpha == other.Alpha && Bounds == other.Bounds && Scope == other.Scope
        && Order with { Panel = 0, Sequence = 0 } == other.Order with { Panel = 0, Sequence = 0 };
}
