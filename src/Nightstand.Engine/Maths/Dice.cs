namespace Nightstand.Engine;

/// <summary>The app's random numbers; seeded, a run repeats. Never for secrets.</summary>
public static class Dice
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number in [low, high); low when the range is empty.</summary>
    public static int Range(int low, int high) => high > low ? random.Next(low, high) : low;

    public static float Range(float low, float high) => float.Lerp(low, high, random.NextSingle());
}
