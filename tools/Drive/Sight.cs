namespace Nightstand.Drive;

/// <summary>What a reader can see and reach right now.</summary>
public static class Sight
{
    // An area this much of the screen's height is a backdrop, not the button of a label beside it.
    private const float BackdropShare = 0.9f;

    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.5f, 0.85f), new(0.5f, 0.15f), new(0.1f, 0.5f), new(0.9f, 0.5f)];

    public static IEnumerable<(string Text, Node Node, Rect Bounds)> Texts() =>
        from shown in Renderer.VisibleWidgets()
        let text = (shown.Widget as Label)?.PlainText
        where !string.IsNullOrWhiteSpace(text)
        select (text.ReplaceLineEndings(" ").Trim(), shown.Widget.Node, shown.Bounds);

    public static bool Sees(string text) => Texts().Any(seen => seen.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>In design pixels from the top left. Whole texts and names come first; a part of a text counts only without them.</summary>
    public static Vector2? PointToTap(string wanted)
    {
        var texts = Texts().Reverse().ToList();
        var named = Pointer.VisibleAreas().Reverse().Where(shown => IsNamed(shown.Area.Node, wanted));
        var targets = texts.Where(text => text.Text == wanted).Select(text => (text.Node, text.Bounds))
            .Concat(named.Select(shown => (shown.Area.Node, shown.Bounds)))
            .ToList();
        if (targets.Count == 0)
            targets.AddRange(from text in texts where text.Text.Contains(wanted, StringComparison.Ordinal) select (text.Node, text.Bounds));
        return targets.Select(target => Reach(target.Node, target.Bounds)).FirstOrDefault(point => point is not null);
    }

    /// <summary>Everything that would answer a tap now, back to front.</summary>
    public static IEnumerable<(Node Node, Vector2 Point)> Tappable() =>
        from shown in Pointer.VisibleAreas()
        let point = Reach(shown.Area.Node, shown.Bounds)
        where point is not null
        select (shown.Area.Node, point.Value);

    public static string Describe()
    {
        var texts = Texts().Select(text => $"text {Place(text.Bounds)} \"{text.Text}\"");
        var areas =
            from shown in Pointer.VisibleAreas()
            where shown.Area.IsBlocker || Reach(shown.Area.Node, shown.Bounds) is not null
            select $"{(shown.Area.IsBlocker ? "block" : "tap"),-5}{Place(shown.Bounds)} {ShortPath(shown.Area.Node)}";
        return string.Join('\n', texts.Concat(areas));
    }

    /// <summary>From design pixels, counted from the top left, to the window's own.</summary>
    public static Vector2 ToWindow(Vector2 point) =>
        Vector2.Transform(new Vector2(Screen.Bounds.Left + point.X, Screen.Bounds.Top - point.Y), Screen.ToPixels);

    private static bool IsNamed(Node node, string name) => $"/{node.Path}".EndsWith($"/{name}", StringComparison.Ordinal);

    private static Vector2? Reach(Node target, Rect bounds)
    {
        foreach (var probe in Probes)
        {
            var point = bounds.Min + bounds.Size * probe;
            if (Pointer.HitTest(point) is { IsBlocker: false } hit && Responds(hit.Node) && Serves(hit, target))
                return new Vector2(point.X - Screen.Bounds.Left, Screen.Bounds.Top - point.Y);
        }
        return null;
    }

    private static bool Responds(Node node) =>
        node.Components.Any(component => component is { IsRunning: true } and (IClickHandler or (IPressHandler and not IDragHandler)));

    /// <summary>The area is the target's own, or is laid over it from beside it, as in a list's cell.</summary>
    private static bool Serves(TouchArea hit, Node target)
    {
        var own = target.GetInParents<TouchArea>();
        return own == hit
            || (hit.Node.Parent is { } cell && target.IsWithin(cell) && (own is null || cell.IsWithin(own.Node))
                && own?.Node != target && hit.GlobalRect.Height < Screen.Height * BackdropShare);
    }

    private static string ShortPath(Node node) => string.Join('/', node.Path.Split('/').TakeLast(3));

    private static string Place(Rect bounds) =>
        $"{bounds.Left - Screen.Bounds.Left,4:0},{Screen.Bounds.Top - bounds.Top,-4:0} {bounds.Width,4:0}x{bounds.Height,-4:0}";
}
