namespace Nightstand.Reader;

/// <summary>A vertical list that refreshes when it is pulled down and let go, and stays open until that is done.</summary>
public sealed class UpdatableScrollList : ScrollView
{
    private const float SpringStrength = 8;

    private bool bEnableUpdate;

    public UpdatableScrollList() => DragsWhenFitting = true;

    /// <summary>The refresh; it must end in <see cref="FinishUpdate"/>.</summary>
    public Action? OnUpdateProc { get; set; }

    public ListUpdateViewController ListUpdateVC { get; set; } = null!;

    /// <summary>How far the list must be pulled, and how far it is held open.</summary>
    public int UpdateHeight { get; set; } = 100;

    public bool IsUpdating { get; private set; }

    /// <summary>While it refreshes, the gap for the indicator counts as content.</summary>
    public override Rect ContentBounds =>
        base.ContentBounds is var bounds && IsUpdating ? bounds with { Height = bounds.Height + UpdateHeight } : bounds;

    public override void Press(bool pressed)
    {
        var isReleased = IsPressed && !pressed && !IsUpdating;
        var refreshes = isReleased && bEnableUpdate;
        bEnableUpdate = false;
        base.Press(pressed);
        if (refreshes)
            BeginUpdate();
        else if (isReleased)
            ListUpdateVC.Off();
    }

    public override void Drag(Vector2 delta)
    {
        base.Drag(delta);
        if (!IsPressed || IsUpdating)
            return;
        ListUpdateVC.IndicatorAlpha = (ViewRect.Top - ContentBounds.Top) / UpdateHeight;
        bEnableUpdate = ListUpdateVC.IndicatorAlpha >= 1;
    }

    public void FinishUpdate()
    {
        IsUpdating = false;
        ListUpdateVC.Off();
        SpringToTop();
    }

    private void BeginUpdate()
    {
        IsUpdating = true;
        ListUpdateVC.On();
        SpringToTop();
        (OnUpdateProc ?? FinishUpdate)();
    }

    private void SpringToTop()
    {
        var gap = ViewRect.Top - ContentBounds.Top;
        Stop();
        if (gap > 0 || IsUpdating)
            Spring.Begin(Node, Node.Position + new Vector2(0, gap), SpringStrength);
    }
}
