namespace Nightstand.Reader;

/// <summary>An item of a long list that builds and downloads nothing until it is about to be seen.</summary>
public interface INearView
{
    void SetNear(bool isNear);
}

/// <summary>Tells each child of its node whether it is within reach of the scroll view around it.</summary>
public sealed class NearViewWatcher : Component
{
    /// <summary>Far enough ahead for a picture to arrive before its tile does.</summary>
    private const float Reach = 600;

    private Vector2? watchedAt;

    /// <summary>Looks again in this frame, after the children have changed.</summary>
    public void Invalidate() => watchedAt = null;

    protected override void LateUpdate()
    {
        if (Node.GetInParents<ScrollView>() is not { } view || view.Node.Position == watchedAt)
            return;
        watchedAt = view.Node.Position;
        var near = Rect.Centered(view.ViewRect.Center, view.ViewRect.Size + new Vector2(2 * Reach))
            .Transform(WidgetBounds.Between(view.Node, Node));
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.Get<INearView>() is { } item && child.Get<Widget>() is { } frame)
                item.SetNear(!frame.LocalRect.Transform(child.LocalMatrix).Intersect(near).IsEmpty);
        }
    }
}
