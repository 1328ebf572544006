namespace Nightstand.Engine;

/// <summary>Puts its children on evenly spaced points, row by row.</summary>
public sealed class Grid : ChildLayout
{
    public Vector2 CellSize { get; set; } = new(200, 200);

    /// <summary>0 for a single row.</summary>
    public int Columns { get; set; }

    /// <summary>Which of the points sits on the node: at the top left the first child, at the centre the middle of them all.</summary>
    public Vector2 Pivot { get; set; } = Engine.Pivot.TopLeft;

    public override void Reposition()
    {
        var items = Items;
        if (items.Count == 0)
            return;
        var columns = Columns > 0 ? Math.Min(Columns, items.Count) : items.Count;
        var span = new Vector2(columns - 1, (items.Count - 1) / columns) * CellSize;
        var first = new Vector2(-Pivot.X, 1 - Pivot.Y) * span;
        for (var i = 0; i < items.Count; i++)
            items[i].Position = first + new Vector2(i % columns, -(i / columns)) * CellSize;
    }
}
