namespace Nightstand.Reader;

/// <summary>
/// The pieces that templates are made of. Each call makes a node; a component stands for its node wherever one is wanted.
/// </summary>
public static partial class Kit
{
    /// <summary>A plain node for grouping. Columns and rows pass it over; see <see cref="Area"/>.</summary>
    public static Node Group(string name, params ReadOnlySpan<Node?> children) => new(name, children);

    /// <summary>An invisible rectangle that takes room in a column or row, with freely placed children around its centre.</summary>
    public static Widget Area(float width, float height, params ReadOnlySpan<Node?> children) =>
        new Node("Area", children).Add(new Widget { Size = new Vector2(width, height) });

    /// <summary>Extra room in a column or row.</summary>
    public static Widget Space(float size = 1) => Area(size, size);

    /// <summary>Children one below the other, kept in line as they grow, shrink, show and hide.</summary>
    public static Stack Column(float gap, params ReadOnlySpan<Node?> children) =>
        Line(new Node("Column", children), new Stack { Gap = gap });

    public static Stack Row(float gap, params ReadOnlySpan<Node?> children) =>
        Line(new Node("Row", children), new Stack { Gap = gap, IsHorizontal = true });

    /// <summary>A list that scrolls within a rectangle around the node's position. Place it with <see cref="At{T}"/> before use.</summary>
    public static ScrollView List(float width, float height, params ReadOnlySpan<Node?> content) =>
        Scroller(ScrollMovement.Vertical, width, height, content);

    public static ScrollView Strip(float width, float height, params ReadOnlySpan<Node?> content) =>
        Scroller(ScrollMovement.Horizontal, width, height, content);

    /// <summary>A grid whose node is the centre of its first cell.</summary>
    public static Grid Grid(float cellWidth, float cellHeight, int columns = 1) =>
        new Node("Grid").Add(new Grid { CellSize = new Vector2(cellWidth, cellHeight), Columns = columns });

    /// <summary>The cameras of an ordinary scene: one for its content, which can blur, and one for the front modal.</summary>
    public static Node Cameras()
    {
        var main = new Node("MainCamera");
        main.Add(new Camera
        {
            Depth = Stacking.Cameras.Main,
            CullingMask = RenderLayer.Mask(RenderLayer.Kind.Default, RenderLayer.Kind.UI),
            HighestFilteredTier = Stacking.CommonDialog,
        });
        main.Add(new ScreenFilters.Blur { Enabled = false });
        return new Node("Cameras", main, ModalCamera());
    }

    public static Camera ModalCamera() => new Node("ModalCamera").Add(new Camera
    {
        Depth = Stacking.Cameras.Modal,
        CullingMask = RenderLayer.Mask(RenderLayer.Kind.Modal),
        LowestTier = Stacking.SceneModals,
    });

    private static Stack Line(Node node, Stack stack)
    {
        node.GetOrAdd<Widget>();
        node.Add(stack).Arrange();
        return stack;
    }

    private static ScrollView Scroller(ScrollMovement movement, float width, float height, ReadOnlySpan<Node?> content)
    {
        var node = new Node("List", content);
        node.Add(new Panel { Clip = Rect.Centered(default, new Vector2(width, height)) });
        var pivot = movement == ScrollMovement.Vertical ? Pivot.Top : Pivot.Left;
        return node.Add(new ScrollView { Movement = movement, ContentPivot = pivot });
    }
}
