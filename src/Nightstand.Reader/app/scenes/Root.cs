namespace Nightstand.Reader.UI;

/// <summary>The top of a scene's interface, under which dialogs open.</summary>
public sealed class Root : Component
{
    public const int DefaultScreenWidth = Screen.Width;
    public const int DefaultScreenHeight = Screen.Height;

    private static readonly List<Root> roots = [];

    /// <summary>The newest root that is alive.</summary>
    public static Root? Current => roots.LastOrDefault();

    /// <summary>In design units. The window keeps the design's shape, so this never varies.</summary>
    public Vector2 GetActualScreenSize() => Screen.Size;

    protected override void OnCreate() => roots.Add(this);

    protected override void OnDestroy() => roots.Remove(this);
}
