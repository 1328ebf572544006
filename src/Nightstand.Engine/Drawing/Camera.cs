namespace Nightstand.Engine;

/// <summary>
/// Claims render layers for the screen and gives them their order. Effects on its node filter all that is drawn up to it.
/// </summary>
/// <remarks>Each layer is drawn once, by the lowest camera that sees it. A world with no camera shows every layer.</remarks>
public class Camera : Component
{
    internal static readonly List<Camera> Running = [];

    public int Depth { get; init; }

    /// <summary>One bit for each render layer.</summary>
    public int CullingMask { get; init; } = ~0;

    /// <summary>What this camera draws stands at least this high in the stacking order.</summary>
    public int LowestTier { get; init; }

    /// <summary>Effects leave alone whatever stands higher than this.</summary>
    public int HighestFilteredTier { get; init; }

    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>Where a window pixel lies in the world. The screen shows the design space wherever a camera stands.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) => Screen.ToUnits(pixel);

    public bool Sees(int layer) => (CullingMask & 1 << layer) != 0;

    /// <summary>Renders this camera's layers, centred on its node, whether it is enabled or not.</summary>
    /// <param name="halfHeight">Half the height of the view, in world units.</param>
    public Picture Render(int pixelWidth, int pixelHeight, float halfHeight = 1)
    {
        var height = 2 * halfHeight * Screen.WorldUnit;
        var view = Rect.Centered(Node.GlobalPosition, new Vector2(height * pixelWidth / pixelHeight, height));
        return Renderer.Capture(new DisplayList(view, this), pixelWidth, pixelHeight);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
