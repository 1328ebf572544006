using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>What a widget is drawn with.</summary>
/// <param name="Tint">The widget's colour, with every inherited alpha in it.</param>
/// <param name="IsScaling">The size on screen is changing, so nothing should be cached for this size.</param>
public readonly record struct DrawState(Color Tint, bool IsScaling);

/// <summary>A rectangle on its node. By itself it shows nothing and serves layout; subclasses draw in it.</summary>
public class Widget : Component
{
    public Vector2 Size
    {
        get;
        set
        {
            if (Change(ref field, value))
                OnResized();
        }
    } = new(100, 100);

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The point of the rectangle that sits on the node's position.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Engine.Pivot.Center;

    /// <summary>The tint. Its alpha is inherited by everything below the node.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The order within the panel, added to that of the widgets above it in the tree. Equal depths draw in tree order.</summary>
    public int Depth { get; set => Change(ref field, value); }

    /// <summary>The rectangle in the node's units.</summary>
    public virtual Rect LocalRect => new(-Pivot.X * Width, -Pivot.Y * Height, Width, Height);

    public Rect GlobalRect => LocalRect.Transform(Node.GlobalMatrix);

    /// <summary>The rectangle on the canvas that <see cref="Draw"/> gets, whose y runs down.</summary>
    protected SKRect Frame => LocalRect.ToCanvas();

    /// <summary>All that <see cref="Draw"/> may touch, on its canvas; empty when there is nothing to draw.</summary>
    protected internal virtual SKRect PaintBounds => SKRect.Empty;

    /// <summary>Covers all of <see cref="PaintBounds"/>, so that what lies behind need not be drawn.</summary>
    protected internal virtual bool IsOpaque => false;

    [field: NotCloned]
    internal int Version { get; private set; }

    /// <summary>Says that the widget looks different now. Moves and fades are noticed without it.</summary>
    public void Invalidate()
    {
        Version++;
        if (IsRunning)
            DisplayList.MarkStale();
    }

    /// <summary>Draws with the origin on the node and y running down.</summary>
    protected internal virtual void Draw(SKCanvas canvas, DrawState state) { }

    protected virtual void OnResized() { }

    /// <summary>Stores a value that affects the look, and tells whether it differed.</summary>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        Invalidate();
        return true;
    }
}
