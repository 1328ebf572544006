/*
 * Flattens the node tree into sorted lists of widgets and touch areas. Build assigns layers to
 * cameras, walks the tree from the roots with a state that children inherit, sorts what it
 * collected, and last works out how far each camera effect reaches. Current serves one shared list
 * for the screen and rebuilds it after MarkStale; a list made for one camera takes only the layers
 * which that camera sees.
 */
namespace Nightstand.Engine;

/// <summary>Everything that shows or can be touched, back to front. The screen's list is rebuilt only after a change.</summary>
internal sealed class DisplayList(Rect view, Camera? onlyCamera = null)
{
    /// <summary>
    /// One for each bit of a camera's int culling mask.
    /// </summary>
    private const int LayerCount = 32;
    /// <summary>
    /// Half a step of an 8-bit channel; anything fainter rounds to nothing.
    /// </summary>
    private const float Invisible = 0.5f / 255;

    private static readonly DisplayList OfScreen = new(Screen.Bounds);
    private static bool isStale = true;

    private readonly List<Camera> cameras = [];
    private readonly Camera?[] cameraOfLayer = new Camera?[LayerCount];
    private int sequence;

    public static DisplayList Current
    {
        get
        {
            if (isStale)
            {
                OfScreen.Build();
                // Cleared last: text lays itself out while it is measured, which is no news.
                isStale = false;
            }
            return OfScreen;
        }
    }

    /// <summary>Rises whenever something may look different.</summary>
    public static long Revision { get; private set; }

    public Rect View => view;

    public List<DisplayItem<Widget>> Widgets { get; } = [];

    public List<DisplayItem<TouchArea>> TouchAreas { get; } = [];

    /// <summary>The running effects in order, each with the number of widgets, from the back, that it filters.</summary>
    public List<(CameraEffect Effect, int Count)> Effects { get; } = [];

    /// <summary>
    /// Revision rises even if the list is already stale, so a reader comparing numbers notices
    /// changes made between two builds.
    /// </summary>
    public static void MarkStale()
    {
        isStale = true;
        Revision++;
    }

    public void Build()
    {
        Widgets.Clear();
        TouchAreas.Clear();
        sequence = 0;
        AssignCameras();
        var top = new Inherited(Matrix3x2.Identity, 1, view, null, 0, new DrawOrder { Queue = Panel.DefaultRenderQueue });
        for (var i = 0; i < World.Roots.Count; i++)
            Visit(World.Roots[i], top);
        // List.Sort is not stable, but the sequence number differs for each item, so ties fall
        // back to tree order.
        Widgets.Sort();
        TouchAreas.Sort();
        CollectEffects();
    }

    private void AssignCameras()
    {
        cameras.Clear();
        if (onlyCamera is not null)
            cameras.Add(onlyCamera);
        else
            cameras.AddRange(Camera.Running.OrderBy(static camera => camera.Depth));
        // Needed because the loop below fills only empty slots. Cameras come in rising depth, so
        // if depths 0 and 5 both see a layer, the one at 0 keeps it.
        Array.Clear(cameraOfLayer);
        foreach (var camera in cameras)
        {
            for (var layer = 0; layer < LayerCount; layer++)
                cameraOfLayer[layer] ??= camera.Sees(layer) ? camera : null;
        }
    }

    /// <summary>
    /// The state is passed by value: what a node changes reaches its children but not its siblings.
    /// </summary>
    private void Visit(Node node, Inherited state)
    {
        if (!node.IsActiveInTree)
            return;
        state.Matrix = node.LocalMatrix * state.Matrix;
        // Layer 0 means that the node takes the layer of its parent.
        if (node.Layer != 0)
            state.Layer = node.Layer;

        var components = node.Components;
        // Gathered before anything is added, because a widget's alpha also fades the touch areas
        // and children of its node. With several widgets the alphas multiply and the last depth
        // counts.
        var (alpha, depth) = (node.Alpha, 0);
        Panel? panel = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { IsRunning: true } widget)
                (alpha, depth) = (alpha * widget.Alpha, widget.Depth);
            else if (components[i] is Panel { IsRunning: true } found)
                panel = found;
        }
        state.Alpha *= Math.Clamp(alpha, 0, 1);
        if (state.Alpha < Invisible)
            return;
        // Comes before the depth is added, since a panel with an order of its own restarts the
        // depth at 0.
        if (panel is not null)
            Enter(panel, ref state);
        if (state.Visible.IsEmpty)
            return;
        // Depths add up down the tree: a widget of depth 3 under one of depth 2 stands at 5.
        state.Order = state.Order with { Depth = state.Order.Depth + depth };

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { IsRunning: true } widget)
                Add(Widgets, widget, widget.PaintBounds.FromCanvas(), widget.Version, state);
            else if (components[i] is TouchArea { IsRunning: true } area)
                Add(TouchAreas, area, area.LocalRect, 0, state);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], state);
    }

    private void Enter(Panel panel, ref Inherited state)
    {
        // Starts a new group in the order. The fresh number keeps its contents together and puts
        // them above groups met earlier when tier, camera, panel depth and queue are equal. The
        // camera is filled in by Add.
        if (panel.Tier is not null || panel.OwnDepth is not null || panel.OwnRenderQueue is not null)
        {
            var outer = state.Order;
            state.Order = new DrawOrder(
                panel.Tier ?? outer.Tier, 0, panel.OwnDepth ?? outer.PanelDepth, panel.OwnRenderQueue ?? outer.Queue, ++sequence, 0, 0);
        }

        var groupAlpha = panel.FadesAsOne ? state.Alpha : 1;
        Rect? clip = panel.Clip is null ? null : panel.ClipRect;
        if (clip is null && groupAlpha == 1)
            return;
        // Moves the fade from the items to the scope, so that it is not applied twice: at 0.5 the
        // scope gets 0.5 and the contents go on with 1. Visit has already turned back for an alpha
        // near 0, so this does not divide by zero.
        state.Alpha /= groupAlpha;
        state.Scope = clip is null
            ? new DrawScope(state.Scope, Matrix3x2.Identity, null, default, 0, null, groupAlpha)
            : new DrawScope(state.Scope, state.Matrix, clip, panel.ClipSoftness, panel.ClipRadius, panel.Mask, groupAlpha);
        if (clip is { } region)
            state.Visible = state.Visible.Intersect(region.Transform(state.Matrix));
    }

    private void Add<T>(List<DisplayItem<T>> items, T source, Rect local, int version, in Inherited state)
    {
        var camera = cameraOfLayer[state.Layer];
        // A layer that no camera claims is dropped, unless there are no cameras at all.
        if (local.IsEmpty || (camera is null && cameras.Count > 0))
            return;
        var bounds = local.Transform(state.Matrix).Intersect(state.Visible);
        if (bounds.IsEmpty)
            return;
        // Tier is compared before camera, so a high tier lifts an item above those of later
        // cameras.
        var tier = Math.Max(state.Order.Tier, camera?.LowestTier ?? 0);
        var order = state.Order with { Tier = tier, Camera = camera?.Depth ?? 0, Sequence = ++sequence };
        items.Add(new DisplayItem<T>(source, state.Matrix, bounds, state.Alpha, state.Scope, order, version));
    }

    /// <summary>
    /// Relies on the sorted widgets and on cameras in rising depth, so the count carries on from
    /// one camera to the next. With widgets of cameras 0, 0 and 1, all within the filtered tiers,
    /// the effects of the first camera cover 2 and those of the second 3.
    /// </summary>
    private void CollectEffects()
    {
        Effects.Clear();
        var count = 0;
        foreach (var camera in cameras)
        {
            while (count < Widgets.Count && Widgets[count].Order.Camera <= camera.Depth
                && Widgets[count].Order.Tier <= camera.HighestFilteredTier)
                count++;
            foreach (var component in camera.Node.Components)
            {
                if (component is CameraEffect { IsRunning: true } effect && onlyCamera is null)
                    Effects.Add((effect, count));
            }
        }
    }

    private record struct Inherited(Matrix3x2 Matrix, float Alpha, Rect Visible, DrawScope? Scope, int Layer, DrawOrder Order);
}
