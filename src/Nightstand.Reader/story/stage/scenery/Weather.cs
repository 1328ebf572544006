/*
 * Turns a weather kind into a node with one particle emitter. Layout takes the kind's settings
 * from Emitter, then gives them all the same area, endless duration and depth. Rain and Drifting
 * are the two recipes behind the table of kinds.
 */
namespace Nightstand.Reader.Adv;

/// <summary>
/// Scenery layers name these members as text, parsed without regard to case, so renaming one breaks
/// the records that use it.
/// </summary>
public enum WeatherKind
{
    Rain,
    HeavyRain,
    Snow,
    Petals,
    Leaves,
    Fog,
    Sparkles,
    Embers,
}

/// <summary>The endless particles that can hang in front of a background.</summary>
public static class Weather
{
    private const int InFrontOfPictures = 100;

    // Particles are born all over the background, so the weather is there at once wherever it scrolls to.
    private static readonly Vector2 Sky = new(1700, 1600);

    /// <summary>
    /// Returns null for a value outside the enum, which parsing can produce because Enum.TryParse
    /// accepts numbers such as "99".
    /// </summary>
    public static Node? Layout(WeatherKind kind)
    {
        if (Emitter(kind) is not { } emitter)
        {
            return null;
        }

        (emitter.Size, emitter.Duration, emitter.Depth) = (Sky, float.PositiveInfinity, InFrontOfPictures);
        return new Node(kind.ToString()).Add(emitter);
    }

    private static ParticleEmitter? Emitter(WeatherKind kind) => kind switch
    {
        WeatherKind.Rain => Rain(rate: 1500, speed: 1300, length: 60),
        WeatherKind.HeavyRain => Rain(rate: 2400, speed: 2000, length: 110),
        WeatherKind.Snow => Drifting(EffectArt.Flake, count: 260, size: (6, 20), speed: (50, 130), direction: (255, 280)),
        WeatherKind.Petals => Drifting(EffectArt.Petal, count: 200, size: (22, 42), speed: (90, 170), direction: (215, 250), spin: 140),
        WeatherKind.Leaves => Drifting(EffectArt.Leaf, count: 120, size: (28, 52), speed: (110, 220), direction: (290, 330), spin: 180),
        WeatherKind.Fog => Drifting(EffectArt.Mist, count: 22, size: (600, 900), speed: (15, 40), direction: (-5, 5), life: 9),
        WeatherKind.Sparkles => Drifting(EffectArt.Sparkle, count: 170, size: (12, 38), speed: (4, 24), direction: (60, 120), life: 1.8f),
        WeatherKind.Embers => Drifting(EffectArt.Ember, count: 260, size: (12, 30), speed: (70, 190), direction: (65, 105), life: 2.5f),
        _ => null,
    };

    /// <summary>
    /// The equal bounds of Direction make all streaks fall in parallel. A length of 60 gives sizes
    /// from 42 to 78, and a speed of 1300 gives 1300 to 1690.
    /// </summary>
    private static ParticleEmitter Rain(float rate, float speed, float length) => new()
    {
        Art = EffectArt.RainStreak,
        Rate = rate,
        Life = (0.3f, 0.5f),
        Speed = (speed, speed * 1.3f),
        Direction = (EffectArt.RainDegrees, EffectArt.RainDegrees),
        ParticleSize = (length * 0.7f, length * 1.3f),
    };

    /// <summary>
    /// Here count is roughly how many particles are alive at once, since Rate times the middle
    /// lifetime gives it back. Snow has 260 / 5 = 52 births a second and lives of 3 to 7 seconds,
    /// so about 260; the burst supplies 130 of them at the start. Spin runs from minus to plus, so
    /// particles turn either way.
    /// </summary>
    private static ParticleEmitter Drifting(
        Art art, int count, (float, float) size, (float, float) speed, (float, float) direction, float spin = 0, float life = 5) => new()
        {
            Art = art,
            Burst = count / 2,
            Rate = count / life,
            Life = (life * 0.6f, life * 1.4f),
            Speed = speed,
            Direction = direction,
            ParticleSize = size,
            Spin = (-spin, spin),
        };
}
