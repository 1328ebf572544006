namespace Nightstand.Engine;

/// <summary>Lines up the active children that have a widget, and fits its own node's widget around them as they change.</summary>
public sealed class Stack : Component
{
    public bool IsHorizontal { get; init; }

    public float Gap { get; set; }

    public Vector2 Padding { get; set; }

    /// <summary>Across the line: 0 puts children at the left (or top), 1 at the right (or bottom).</summary>
    public float Align { get; set; } = 0.5f;

    public Vector2 MinSize { get; set; }

    /// <summary>Happens by itself before each frame is drawn; call it to read the sizes sooner.</summary>
    public void Arrange()
    {
        var (length, breadth) = (-Gap, 0f);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.IsActive)
                child.Get<Stack>()?.Arrange();
            if (Extent(child) is not { } rect)
                continue;
            length += (IsHorizontal ? rect.Width : rect.Height) + Gap;
            breadth = Math.Max(breadth, IsHorizontal ? rect.Height : rect.Width);
        }
        length = Math.Max(length, 0);

        var frame = Node.GetOrAdd<Widget>();
        frame.Size = Vector2.Max(MinSize, (IsHorizontal ? new Vector2(length, breadth) : new Vector2(breadth, length)) + 2 * Padding);
        Place(Rect.FromCorners(frame.LocalRect.Min + Padding, frame.LocalRect.Max - Padding), length);
    }

    protected override void OnStart() => Arrange();

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        // A stack in a stack is arranged by the outer one.
        if (Node.Parent?.Get<Stack>() is not { IsRunning: true })
            Arrange();
    }

    // Scale is left out, so that a pressed or popping child does not push its neighbours about.
    private static Rect? Extent(Node child) => child.IsActive && child.Get<Widget>()?.LocalRect is { Height: > 0 } rect ? rect : null;

    private void Place(Rect inner, float length)
    {
        var cursor = IsHorizontal ? inner.Center.X - length / 2 : inner.Center.Y + length / 2;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (Extent(child) is not { } rect)
                continue;
            var topLeft = IsHorizontal
                ? new Vector2(cursor, inner.Top - (inner.Height - rect.Height) * Align)
                : new Vector2(inner.Left + (inner.Width - rect.Width) * Align, cursor);
            child.Position = topLeft - new Vector2(rect.Left, rect.Top);
            cursor += IsHorizontal ? rect.Width + Gap : -rect.Height - Gap;
        }
    }
}
