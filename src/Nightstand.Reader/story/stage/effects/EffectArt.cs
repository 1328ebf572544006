/*
 * Holds the drawings as static fields, built once and shared by the effects that use them. Most
 * are paths in a square box, made by Filled, Edged or EdgedLine; Soft paints a glow into a small
 * picture, and Wedges computes a path instead of spelling it out. Field initialisers run from top
 * to bottom, so a field must stand below those it reads.
 */
using SkiaSharp;

namespace Nightstand.Reader.Adv;

/// <summary>The drawings that weather, feelings and screen effects are made of.</summary>
public static class EffectArt
{
    /// <summary>The direction in which <see cref="RainStreak"/> is drawn falling.</summary>
    public const float RainDegrees = 260;

    /// <summary>
    /// The side of the square in which most paths are written. The path texts have its numbers
    /// built in, with the middle at 24, so changing this alone would misplace them.
    /// </summary>
    private const float Box = 48;

    /// <summary>
    /// Must stay above Temper, whose initialiser reads it; below, Temper would get the default
    /// colour.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xE5484D);

    public static readonly Art Heart = Edged("M24 40C10 31 6 24 6 18a9.5 9.5 0 0 1 18-4 9.5 9.5 0 0 1 18 4c0 6-4 13-18 22z", Theme.Rose);
    public static readonly Art Drop = Edged("M24 5C30 16 37 23 37 31a13 13 0 0 1-26 0C11 23 18 16 24 5z", Theme.Gem);
    public static readonly Art Note = Edged("M20 33V7c3 6 15 5 14 16-2-5-6-6-10-7v19a7.5 6.5 0 1 1-4-5z", Theme.Lamp);
    public static readonly Art Startle = Edged("M8 27 5 6l8-1zM19 31 31 6l7 5zM23 41l19-11 3 8z", Theme.Lamp);
    public static readonly Art Temper = EdgedLine("M19 6q1 13-13 13M29 6q-1 13 13 13M19 42q1-13-13-13M29 42q-1-13 13-13", Red);
    public static readonly Art Cloud = Filled("M13 33a8 8 0 0 1-1-16 11 11 0 0 1 21-2 9 9 0 0 1 3 18z", Color.Hex(0x5A5680, 0.9f));
    public static readonly Art Sparkle = Filled("M24 2q3 19 22 22-19 3-22 22-3-19-22-22 19-3 22-22z", Color.Hex(0xFFEFC2));

    /// <summary>
    /// Runs 8.4 to the left over 48 down, which is 10 degrees off the vertical and so matches
    /// RainDegrees. Change both together.
    /// </summary>
    public static readonly Art RainStreak = new PathArt(Box, Box, new PathShape("M28.2 0 19.8 48", Color.Hex(0xDCE8FF, 0.5f), 1.3f));
    public static readonly Art Flake = new BoxArt(Color.White.WithAlpha(0.85f), Theme.Pill);
    public static readonly Art Petal = Filled("M24 44C8 34 10 14 19 5l5 6 5-6c9 9 11 29-5 39z", Color.Hex(0xFFC4D4));
    public static readonly Art Leaf = new PathArt(Box, Box,
        new PathShape("M7 41C4 18 18 6 42 6c0 24-12 38-35 35z", Color.Hex(0xD9822B)),
        new PathShape("M3 45 32 16", Color.Hex(0x8A4A1C), 1.6f));

    public static readonly Art Mist = Soft(Color.Hex(0xE6E9F2, 0.5f));
    public static readonly Art Smoke = Soft(Color.Hex(0x241F2B, 0.9f));
    public static readonly Art Ember = Soft(Color.Hex(0xFFF0B8), Color.Hex(0xFF7A1F, 0.55f));

    /// <summary>
    /// The width is in box units and grows with the drawing: at a size of 1200 the line is 0.07 *
    /// 1200 / 48 = 1.75 wide.
    /// </summary>
    public static readonly Art Scratch = new PathArt(Box, Box, new PathShape("M24 0V48", Color.White.WithAlpha(0.45f), 0.07f));
    public static readonly Art Vignette = new BoxArt(Color.Clear) { FillTo = Color.Black.WithAlpha(0.75f), Gradient = GradientKind.Radial };
    public static readonly Art Viewfinder = new PathArt(680, 1100,
        new PathShape("M0 70V0h70M610 0h70v70M680 1030v70h-70M70 1100H0v-70M315 550h50M340 525v50", Color.White.WithAlpha(0.85f), 4));

    /// <summary>
    /// The lower edge is arched: it reaches 48 at the sides but only 38 in the middle.
    /// </summary>
    public static readonly Art Eyelid = new PathArt(Box, Box, new PathShape("M0 0H48V48Q24 28 0 48z", Color.Black)) { Stretches = true };
    public static readonly Art Blade = new PathArt(Box, Box,
        new PathShape("M0 24Q24-24 48 24 24 72 0 24z", Theme.Gem.WithAlpha(0.45f)),
        new PathShape("M0 24Q24 6 48 24 24 42 0 24z", Color.White))
    { Stretches = true };

    public static readonly Art Splash = Filled(
        "M24 12c2 0 3-9 5-8s-1 9 1 11 9-6 11-3-6 7-6 10 10 2 9 5-9 0-11 3 5 10 2 11"
        + "-6-8-9-7-3 10-6 9 1-9-2-11-10 4-11 1 7-6 7-9-9-6-7-8 8 3 11 1 3-5 6-5z"
        + "M9 6a2 2 0 1 0 .1 0zM44 38a1.5 1.5 0 1 0 .1 0zM4 40a1.2 1.2 0 1 0 .1 0zM38 3a1 1 0 1 0 .1 0z",
        Color.White.WithAlpha(0.9f));

    public static readonly Art RushLines = Filled(Wedges(count: 110), Color.White.WithAlpha(0.75f));

    private static PathArt Filled(string path, Color color) => new(Box, Box, new PathShape(path, color));

    /// <summary>
    /// The paper outline goes first and the fill covers its inner half, which leaves a rim 2 units
    /// wide.
    /// </summary>
    private static PathArt Edged(string path, Color color) =>
        new(Box, Box, new PathShape(path, Theme.Paper, 4), new PathShape(path, color));

    /// <summary>
    /// For open lines, which have no inside to fill: a stroke of 5 over one of 8 leaves a rim of
    /// 1.5 on each side.
    /// </summary>
    private static PathArt EdgedLine(string path, Color color) =>
        new(Box, Box, new PathShape(path, Theme.Paper, 8), new PathShape(path, color, 5));

    /// <summary>A round glow. As a small picture it is far cheaper to draw large than as a gradient.</summary>
    private static PictureArt Soft(params Color[] colors) => new(Picture.Create(64, 64, canvas =>
    {
        // The last colour is repeated with no alpha, so the glow fades out in its own hue. At
        // least one colour is needed.
        SKColor[] stops = [.. colors.Select(color => color.ToSkia()), colors[^1].WithAlpha(0).ToSkia()];
        // The stops are evenly spaced. A radius of 31 in a half-width of 32 makes the glow vanish
        // just inside the picture's edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 31, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }));

    /// <summary>Thin wedges of uneven length, pointing at the middle of the box.</summary>
    private static string Wedges(int count)
    {
        // A fixed seed gives the same wedges each time.
        var uneven = new Random(count);
        return string.Concat(Enumerable.Range(0, count).Select(index =>
        {
            // Each wedge's middle stays within its own slot, 360 / 110 or about 3.3 degrees wide,
            // so the wedges are uneven but leave no large gap.
            var angle = (index + uneven.NextSingle()) * MathF.Tau / count;
            var spread = 0.003f + (uneven.NextSingle() * 0.009f);
            // The tip lies 7 to 13 units from the middle and the base at 24, so the centre stays
            // open.
            return $"M{Point(angle, 7 + (uneven.NextSingle() * 6))}L{Point(angle - spread, Box / 2)} {Point(angle + spread, Box / 2)}z";
        }));

        // The invariant culture matters, as a decimal comma would be read as a separator in the
        // path.
        static string Point(float angle, float radius) =>
            FormattableString.Invariant($"{(Box / 2) + (radius * MathF.Cos(angle)):F2} {(Box / 2) + (radius * MathF.Sin(angle)):F2}");
    }
}
