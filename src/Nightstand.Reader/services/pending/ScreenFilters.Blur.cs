namespace Nightstand.Reader.ScreenFilters;

// TODO: the instance and the two switches.
public sealed class Blur : BlurEffect
{
    public static Blur? Instance => throw new NotImplementedException();

    public float blurSize { get; set; }

    public bool IsEnabledByScenario { get; set; }
}
