namespace Nightstand.Engine;

/// <summary>Packs its children row by row, each taking the room that its widgets need.</summary>
public sealed class Table : ChildLayout
{
    /// <summary>0 for a single row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>The gap between columns and between rows.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The point of the whole block that sits on the node.</summary>
    public Vector2 Pivot { get; set; } = Engine.Pivot.TopLeft;

    /// <summary>Where a child sits in a cell that is larger than it.</summary>
    public Vector2 CellAlignment { get; set; } = Engine.Pivot.TopLeft;

    /// <summary>The size of the block as last laid out.</summary>
    public Vector2 Size { get; private set; }

    public override void Reposition()
    {
        var items = Items;
        var columns = Math.Max(1, Columns > 0 ? Math.Min(Columns, items.Count) : items.Count);
        var rects = items.ConvertAll(static item =>
            WidgetBounds.InParent(item, Matrix3x2.Identity, false) ?? Rect.Centered(item.Position, default));
        var widths = new float[columns];
        var heights = new float[(items.Count + columns - 1) / columns];
        for (var i = 0; i < rects.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], rects[i].Width);
            heights[i / columns] = Math.Max(heights[i / columns], rects[i].Height);
        }

        Size = new Vector2(widths.Sum(), heights.Sum()) + Spacing * new Vector2(columns - 1, Math.Max(0, heights.Length - 1));
        var (left, top) = (-Pivot.X * Size.X, (1 - Pivot.Y) * Size.Y);
        for (var row = 0; row < heights.Length; row++)
        {
            var x = left;
            for (int column = 0, i = row * columns; column < columns && i < items.Count; column++, i++)
            {
                var cell = new Rect(x, top - heights[row], widths[column], heights[row]);
                items[i].Position += cell.Min + (cell.Size - rects[i].Size) * CellAlignment - rects[i].Min;
                x += widths[column] + Spacing.X;
            }
            top -= heights[row] + Spacing.Y;
        }
    }

    protected override void OnStart()
    {
        // Inner layouts may start later than this one, which needs their sizes now.
        foreach (var layout in Enumerable.Reverse(Node.GetAllInChildren<ChildLayout>()))
        {
            if (layout is { Enabled: true } and (Table or Grid))
                layout.Reposition();
        }
    }
}
