namespace Nightstand.Engine;

public enum ScrollMovement
{
    Vertical,
    Horizontal,
    Free,

    /// <summary>Along each axis by its factor in <see cref="ScrollView.CustomMovement"/>.</summary>
    Custom,
}

/// <summary>Scrolls what is below its node, by moving the node one way and its panel's clip region the other.</summary>
public partial class ScrollView : Component
{
    /// <summary>Distances below this count as none.</summary>
    private const float Tolerance = 0.1f;

    public ScrollMovement Movement { get; set; }

    /// <summary>How much each axis scrolls in custom movement: 1 fully, 0 not at all.</summary>
    public Vector2 CustomMovement { get; set; } = Vector2.One;

    /// <summary>Room kept around the content, on each side.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where content that is smaller than the view rests.</summary>
    public Vector2 ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>A bar that follows the view and moves it. It must not be below the view's node.</summary>
    public ScrollBar? Bar { get; set; }

    public Panel Panel => Node.GetOrAdd<Panel>();

    /// <summary>The clip region, in the node's units.</summary>
    public Rect ViewRect => Panel.ClipRect;

    /// <summary>All that can be scrolled to, in the node's units.</summary>
    public virtual Rect ContentBounds
    {
        get
        {
            var bounds = WidgetBounds.Of(Node);
            bounds = Wrap?.Extend(bounds) ?? bounds;
            return Rect.FromCorners(bounds.Min - Padding, bounds.Max + Padding);
        }
    }

    /// <summary>How far the content could travel along the axes that scroll.</summary>
    public Vector2 Range => Vector2.Max(ContentBounds.Size - ViewRect.Size, default) * Axes;

    /// <summary>Raised after every move of the content.</summary>
    public event Action? Moved;

    internal WrapContent? Wrap { get; set; }

    internal CenterOnChild? Snap { get; set; }

    /// <summary>1 on each axis that scrolls, else 0.</summary>
    internal Vector2 Axes => Movement switch
    {
        ScrollMovement.Vertical => Vector2.UnitY,
        ScrollMovement.Horizontal => Vector2.UnitX,
        ScrollMovement.Custom => CustomMovement,
        _ => Vector2.One,
    };

    private bool IsEndless => Wrap is { IsEndless: true, Enabled: true };

    /// <summary>Moves the content; up and right are positive.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (delta == default)
            return;
        Node.Position += delta;
        Panel.ClipOffset -= delta;
        FitTouchArea();
        Wrap?.Recycle();
        UpdateScrollBar();
        Moved?.Invoke();
    }

    /// <summary>Ends momentum and any spring motion.</summary>
    public void Stop()
    {
        Momentum = default;
        Node.Get<Spring>()?.Enabled = false;
    }

    /// <summary>Goes back to the start of the content.</summary>
    public void ResetPosition() => SetDragAmount(ContentPivot.X, 1 - ContentPivot.Y);

    /// <summary>Scrolls to a share of the range: 0 is the left or top end, 1 the other.</summary>
    public void SetDragAmount(float x, float y)
    {
        Stop();
        var (content, view) = (ContentBounds, ViewRect);
        var share = new Vector2(content.Width > view.Width ? x : ContentPivot.X, content.Height > view.Height ? 1 - y : ContentPivot.Y);
        MoveBy((view.Min - content.Min - (content.Size - view.Size) * share) * Axes);
        UpdateScrollBar();
    }

    /// <summary>Brings content that was pulled past an end back, at once or on a spring; false when there is nothing to do.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var correction = Correction(default);
        if (correction.Length() < Tolerance)
            return false;
        Stop();
        if (instant)
            MoveBy(correction);
        else
            Spring.Begin(Node, Node.Position + correction, SpringBackStrength);
        return true;
    }

    /// <summary>Brings the bar up to date, as after the content changed.</summary>
    public void UpdateScrollBar()
    {
        if (Bar is null)
            return;
        var (content, view) = (ContentBounds, ViewRect);
        var (whole, shown, passed) = Movement == ScrollMovement.Horizontal
            ? (content.Width, view.Width, view.Left - content.Left)
            : (content.Height, view.Height, content.Top - view.Top);
        var scrolls = whole - shown > Tolerance;
        Bar.Alpha = scrolls ? 1 : 0;
        Bar.BarSize = scrolls ? shown / whole : 1;
        Bar.Set(scrolls ? passed / (whole - shown) : 0, notify: false);
    }

    protected override void OnCreate()
    {
        FitTouchArea();
        Bar?.Changed.Add(() => SetDragAmount(Bar.Value, Bar.Value));
    }

    protected override void OnStart() => UpdateScrollBar();

    /// <summary>The move that would bring the content within its limits, after it had first moved by <paramref name="offset"/>.</summary>
    private Vector2 Correction(Vector2 offset)
    {
        if (IsEndless)
            return default;
        var (content, view) = (ContentBounds, ViewRect);
        var toLowEdge = view.Min - content.Min - offset;
        var toHighEdge = view.Max - content.Max - offset;
        return new Vector2(Along(toLowEdge.X, toHighEdge.X, ContentPivot.X), Along(toLowEdge.Y, toHighEdge.Y, ContentPivot.Y)) * Axes;

        static float Along(float low, float high, float pivot) => high <= low ? Math.Clamp(0, high, low) : float.Lerp(low, high, pivot);
    }

    /// <summary>The gaps between items must take drags too.</summary>
    private void FitTouchArea()
    {
        var area = Node.GetOrAdd<TouchArea>();
        if (area.Area != ViewRect)
            area.Area = ViewRect;
    }
}
