/*
 * Holds one static on/off flag, false until something sets it.
 */
namespace Nightstand.Reader.Adv.Direction;

/// <summary>The full-screen tint.</summary>
public static class ScreenFilter
{
    public static bool Enabled { get; set; }
}
