namespace Nightstand.Engine;

/// <summary>Places the children of its node: when it starts, and whenever asked.</summary>
public abstract class ChildLayout : Component
{
    /// <summary>Order the children by name instead of by their place in the tree.</summary>
    public bool SortsByName { get; set; }

    /// <summary>How names compare when <see cref="SortsByName"/> is on: by their text, unless set otherwise.</summary>
    public IComparer<string> NameOrder { get; set; } = StringComparer.Ordinal;

    /// <summary>Off, an inactive child keeps its place as a gap.</summary>
    public bool SkipsInactive { get; set; } = true;

    /// <summary>The children that take a place, in order.</summary>
    public List<Node> Items
    {
        get
        {
            var items = Node.Children.Where(child => child.IsActive || !SkipsInactive);
            return [.. SortsByName ? items.OrderBy(static child => child.Name, NameOrder) : items];
        }
    }

    public abstract void Reposition();

    /// <summary>Detaches and destroys every child, so that the next layout no longer counts them.</summary>
    public void Clear()
    {
        foreach (var child in Node.Children.ToArray())
        {
            child.IsActive = false;
            child.SetParent(null);
            child.Destroy();
        }
    }

    protected override void OnStart() => Reposition();
}
