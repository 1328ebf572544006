namespace Nightstand.Engine;

/// <summary>Puts its node on a point of the screen or of a widget. The one-shot kind then disables itself.</summary>
public sealed class Anchor : Component
{
    /// <summary>Unset, the screen.</summary>
    public Widget? Target { get; set; }

    public Vector2 Side { get; set; } = Pivot.Center;

    public Vector2 Offset { get; set; }

    public bool IsOneShot { get; set; } = true;

    public void Place()
    {
        var rect = Target?.LocalRect ?? Screen.Bounds;
        var point = rect.Min + rect.Size * Side;
        if (Target is null)
            point = Node.Parent?.ToLocal(point) ?? point;
        else if (Node.Parent is { } parent)
            point = Vector2.Transform(point, WidgetBounds.Between(Target.Node, parent));
        Node.Position = point + Offset;
    }

    protected override void OnStart() => LateUpdate();

    protected override void LateUpdate()
    {
        Place();
        Enabled = !IsOneShot;
    }
}
