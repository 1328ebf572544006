namespace Nightstand.Reader.ScreenFilters;

/// <summary>A camera's blur. On the story's background, an effect and the script can each hold it on.</summary>
public sealed class Blur : BlurEffect
{
    private const float UnitsPerSize = 3;

    private bool bEnabledByDirection;
    private bool bEnabledByScenario;

    /// <summary>That of the frontmost camera, which blurs all of a scene.</summary>
    public static Blur? Instance => World.FindAll<Blur>().MaxBy(blur => blur.Node.Get<Camera>()?.Depth);

    public float blurSize
    {
        get => Radius / UnitsPerSize;
        set => Radius = value * UnitsPerSize;
    }

    public bool IsEnabledByDirection
    {
        set => Enabled = (bEnabledByDirection = value) || bEnabledByScenario;
    }

    public bool IsEnabledByScenario
    {
        set => Enabled = (bEnabledByScenario = value) || bEnabledByDirection;
    }
}
