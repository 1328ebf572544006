namespace Nightstand.Reader.Sound;

/// <summary>Music, effects and voices.</summary>
public static class Manager
{
    public static bool IsMute { get; set; }
}
