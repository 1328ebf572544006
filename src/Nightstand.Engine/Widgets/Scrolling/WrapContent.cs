namespace Nightstand.Engine;

/// <summary>Makes a few children serve a long or endless list, by moving those that scroll away round to the other end.</summary>
/// <remarks>The item of index i sits at i times the item size, so a list that runs downwards has the indices 0, -1, -2.</remarks>
public sealed class WrapContent : ChildLayout
{
    private List<Node> slots = [];

    public WrapContent() => SortsByName = true;

    public float ItemSize { get; set; } = 100;

    /// <summary>The list is endless while this equals <see cref="MaxIndex"/>.</summary>
    public int MinIndex { get; set; }

    public int MaxIndex { get; set; }

    /// <summary>Gets an item that was placed, its number among the children, and the index that it now stands for.</summary>
    public Action<Node, int, int>? ItemPlaced { get; set; }

    internal bool IsEndless => MinIndex == MaxIndex && slots.Count > 1;

    private ScrollView? View => Node.GetInParents<ScrollView>();

    private Vector2 Axis => View?.Movement == ScrollMovement.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Lines the children up from the start of the list.</summary>
    public override void Reposition() => PlaceFrom(0);

    /// <summary>Lines the children up, the first one that many items from the start.</summary>
    public void PlaceFrom(int start)
    {
        View?.Wrap = this;
        slots = Items;
        var direction = Axis == Vector2.UnitX ? 1 : -1;
        for (var i = 0; i < slots.Count; i++)
            Place(i, (start + i) * direction);
    }

    /// <summary>Moves each item to the one of its places that is nearest the middle of the view.</summary>
    public void Recycle()
    {
        slots.RemoveAll(static slot => slot.IsDestroyed);
        if (!Enabled || slots.Count < 2 || View is not { } view)
            return;
        Matrix3x2.Invert(WidgetBounds.Between(Node, view.Node), out var fromView);
        var middle = Vector2.Dot(Vector2.Transform(view.ViewRect.Center, fromView), Axis) / ItemSize;
        for (var i = 0; i < slots.Count; i++)
        {
            var index = IndexOf(slots[i]);
            var rounds = (int)MathF.Round((middle - index) / slots.Count);
            while (rounds != 0 && !Contains(index + rounds * slots.Count))
                rounds -= Math.Sign(rounds);
            if (rounds != 0)
                Place(i, index + rounds * slots.Count);
        }
    }

    /// <summary>Stretches the bounds of the items in circulation over the whole list.</summary>
    internal Rect Extend(Rect bounds)
    {
        if (MaxIndex - MinIndex < slots.Count || slots.Count < 2)
            return bounds;
        var (before, after) = (slots.Min(IndexOf) - MinIndex, MaxIndex - slots.Max(IndexOf));
        return Rect.FromCorners(bounds.Min - Axis * before * ItemSize, bounds.Max + Axis * after * ItemSize);
    }

    protected override void OnStart()
    {
        if (slots.Count == 0)
            Reposition();
        Recycle();
    }

    private bool Contains(int index) => MinIndex == MaxIndex || (index >= MinIndex && index <= MaxIndex);

    private int IndexOf(Node item) => (int)MathF.Round(Vector2.Dot(item.Position, Axis) / ItemSize);

    private void Place(int slot, int index)
    {
        slots[slot].Position = Axis * index * ItemSize;
        ItemPlaced?.Invoke(slots[slot], slot, index);
    }
}
