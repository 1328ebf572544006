namespace Nightstand.Reader.Home.Controller;

/// <summary>Lets a list item that handles its own presses pass them on to the lists around it.</summary>
public sealed class HomeDragScroll : UIBase, IClickHandler
{
    private static HomeDragScroll? _instance;

    private List<DragForwarder> dragScrollViews = [];

    /// <summary>The one made last.</summary>
    public static HomeDragScroll? Instance => _instance;

    private IEnumerable<ScrollView> Lists => dragScrollViews.Select(drag => drag.ScrollView.OrNull()).OfType<ScrollView>();

    public void SetDragScrollPress(bool pressed)
    {
        foreach (var list in Lists)
            list.Press(pressed);
    }

    /// <summary>Lets go, and has the upright lists spring back within their bounds.</summary>
    public void ReleaseDragScroll()
    {
        SetDragScrollPress(false);
        foreach (var list in Lists.Where(list => list.Movement != ScrollMovement.Horizontal))
            list.RestrictWithinBounds(instant: false);
    }

    public void OnClick() => ReleaseDragScroll();

    protected override void OnCreate() => _instance = this;

    protected override void OnStart() => dragScrollViews = Node.GetAll<DragForwarder>();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
