namespace Nightstand.Reader.ScreenFilters;

// TODO: the instance and the two switches.
public sealed class Blur : BlurEffect
{
    public static Blur? Instance => World.FindAll<Blur>().LastOrDefault();

    public float blurSize { get; set; }

    public bool IsEnabledByScenario { get; set; }
}
