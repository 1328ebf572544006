namespace Nightstand.Reader;

/// <summary>The effect under a tap.</summary>
public static class TapEffectManager
{
    public static bool Enable { get; set; }
}
