namespace Nightstand.Engine;

/// <summary>Makes the scroll view around it come to rest with one of this node's children in the middle.</summary>
public sealed class CenterOnChild : Component
{
    public float SpringStrength { get; set; } = 10;

    /// <summary>A drag longer than this turns the page even if the old one is still the nearest; 0 never does.</summary>
    public float NextPageThreshold { get; set; }

    public Node? CenteredNode { get; private set; }

    /// <summary>Gets the child that the view has begun to move to.</summary>
    public Action<Node>? Centered { get; set; }

    /// <summary>Runs when the view has arrived.</summary>
    public Action? Finished { get; set; }

    private ScrollView? View => Node.GetInParents<ScrollView>();

    public void CenterOn(Node child, bool instant = false)
    {
        if (View is not { } view)
            return;
        view.Stop();
        var move = -OffsetOf(child, view);
        if (instant)
            view.MoveBy(move);
        else
            Spring.Begin(view.Node, view.Node.Position + move, SpringStrength).Finished.Add(() => Finished?.Invoke());
        CenteredNode = child;
        Centered?.Invoke(child);
    }

    /// <summary>Centres the nearest child, or its neighbour after a drag that was long enough.</summary>
    public void Recenter(Vector2 drag = default)
    {
        if (View is not { } view)
            return;
        var pages = Node.Children.Where(static child => child.IsActive).OrderBy(child => OffsetOf(child, view).Length()).ToList();
        if (pages is not [var nearest, ..])
            return;
        if (nearest == CenteredNode && NextPageThreshold > 0 && drag.Length() > NextPageThreshold)
            nearest = pages.Find(page => Vector2.Dot(OffsetOf(page, view) - OffsetOf(pages[0], view), drag) < 0) ?? nearest;
        CenterOn(nearest);
    }

    protected override void OnEnable() => StartStep(Engage());

    private static Vector2 OffsetOf(Node child, ScrollView view) =>
        (WidgetBounds.Between(child, view.Node).Translation - view.ViewRect.Center) * view.Axes;

    private Step Engage()
    {
        // The pages are laid out, and the owner may choose one, before the frame is over.
        yield return Wait.EndOfFrame;
        View?.Snap = this;
        if (Enabled && View is { IsPressed: false } view && view.Node.Get<Spring>() is not { Enabled: true })
            Recenter();
    }
}
