/*
 * Builds the icons once, as static fields, from path strings in SVG notation. Lines strokes a
 * path, Solid fills it and strokes its edge, and KeyIn and the coloured icons put together shapes
 * with colours of their own. Circle returns a piece of path text, which is joined to other pieces
 * before it reaches one of these. Changing a shared number such as Stroke alters many icons
 * together.
 */
namespace Nightstand.Reader;

/// <summary>
/// The app's icons, drawn in a box of 48. Line icons are white, to be tinted; the currencies and the logo have their own colours.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Coordinates run from 0 to 48, with y pointing down. A stroke of 3.5 reaches 1.75 beyond its
    /// path, so a path needs at least that much room at the edges.
    /// </summary>
    private const float Box = 48;
    private const float Stroke = 3.5f;

    /// <summary>
    /// Capital letters take absolute positions, small ones steps from the last point, and further
    /// pairs after M are lines. The roof thus runs from (6,23) to (24,7) and, by the step 18 16, to
    /// (42,23).
    /// </summary>
    public static readonly Art Home = Lines("M6 23 24 7l18 16M11 20v20h9V29h8v11h9V20");
    public static readonly Art Book = Lines("M24 13C19 9 12 8 5 9v28c7-1 14 0 19 4 5-4 12-5 19-4V9c-7-1-14 0-19 4v28");
    public static readonly Art Bookmark = Lines("M13 7h22v34L24 32l-11 9z");
    public static readonly Art Sliders = Lines("M7 13h34M7 24h34M7 35h34M17 9v8M31 20v8M21 31v8");
    public static readonly Art Bag = Lines("M10 17h28l2 24H8zM17 22v-8a7 7 0 0 1 14 0v8");
    public static readonly Art Flag = Lines("M12 42V8h25l-6 9 6 9H12");
    public static readonly Art Close = Lines("M13 13l22 22M35 13 13 35");
    public static readonly Art Check = Lines("M10 25l10 10 18-21");
    public static readonly Art Plus = Lines("M24 11v26M11 24h26");
    public static readonly Art Left = Lines("M30 10 16 24l14 14");
    public static readonly Art Right = Lines("M18 10l14 14-14 14");
    public static readonly Art First = Lines("M35 10 21 24l14 14M12 10v28");
    public static readonly Art Last = Lines("M13 10l14 14-14 14M36 10v28");
    public static readonly Art Up = Lines("M10 30l14-14 14 14");
    public static readonly Art Arrow = Lines("M8 24h31M28 12l12 12-12 12");
    public static readonly Art Menu = Lines("M9 14h30M9 24h30M9 34h30");
    /// <summary>
    /// Each `h1` is a stroke one unit long, which the line width turns into a bullet.
    /// </summary>
    public static readonly Art List = Lines("M18 13h23M18 24h23M18 35h23M8 13h1M8 24h1M8 35h1");
    public static readonly Art Restart = Lines("M9 21a16 16 0 1 1 2 12M8 9v12h12");
    /// <summary>
    /// Circle closes its path with z, and what follows starts with its own M, so the two can simply
    /// be joined.
    /// </summary>
    public static readonly Art Clock = Lines(Circle(24, 24, 18) + "M24 14v11l7 4");
    /// <summary>
    /// `v.5` is half a unit long and makes the dot of the letter; Help uses the same for its
    /// question mark.
    /// </summary>
    public static readonly Art Info = Lines(Circle(24, 24, 18) + "M24 22v11M24 15v.5");
    public static readonly Art Help = Lines(Circle(24, 24, 18) + "M18.5 19a5.5 5.5 0 1 1 8 5c-2 1-2.5 2-2.5 4M24 34v.5");
    public static readonly Art Lock = Lines("M11 22h26v19H11zM16 22v-7a8 8 0 0 1 16 0v7M24 29v5");
    /// <summary>
    /// With a radius of 1.5 the stroke's inner 1.75 covers the centre, so this small circle comes
    /// out as a full dot, not a ring.
    /// </summary>
    public static readonly Art Photo = Lines("M7 10h34v28H7zM7 33l10-10 8 8 5-5 11 10" + Circle(32, 18, 1.5f));
    public static readonly Art Map = Lines("M6 12l12-4 12 4 12-4v28l-12 4-12-4-12 4zM18 8v28M30 12v28");
    public static readonly Art Person = Lines(Circle(24, 16, 8) + "M9 41c1-8 7-11 15-11s14 3 15 11");
    /// <summary>
    /// The parts meet by their numbers: the cup's arc ends its curve at y 28, the stem runs from 28
    /// to 36, and the foot's top edge lies at 36. Moving one means moving its neighbours.
    /// </summary>
    public static readonly Art Trophy =
        Lines("M15 7h18v12a9 9 0 0 1-18 0zM15 11H7c0 7 3 10 8 11M33 11h8c0 7-3 10-8 11M24 28v8M16 41h16l-2-5H18z");
    public static readonly Art Gift = Lines("M7 16h34v8H7zM10 24v17h28V24M24 16v25M24 16c-12 1-12-11-5-9 3 1 5 9 5 9s2-8 5-9c7-2 7 10-5 9");
    public static readonly Art Share = Lines("M24 30V6M15 14l9-8 9 8M10 25v16h28V25");
    public static readonly Art Expand = Lines("M8 18V8h10M30 8h10v10M40 30v10H30M18 40H8V30");
    public static readonly Art Copy = Lines("M17 17h23v24H17zM31 11V7H8v24h3");
    public static readonly Art Mail = Lines("M6 11h36v26H6zM7 13l17 14 17-14");
    public static readonly Art Bell = Lines("M9 35c4-4 4-8 4-15a11 11 0 0 1 22 0c0 7 0 11 4 15zM20 41h8");
    public static readonly Art Sound = Lines("M7 19h8l10-9v28l-10-9H7zM32 18a8 8 0 0 1 0 12M37 12a16 16 0 0 1 0 24");
    public static readonly Art Chat = Lines("M7 9h34v24H22l-9 8v-8H7z");
    public static readonly Art Link = Lines("M21 10H9v29h29V27M28 7h13v13M41 7 23 25");
    public static readonly Art Trash = Lines("M8 13h32M18 13V7h12v6M12 13l2 28h20l2-28M21 21v12M27 21v12");
    public static readonly Art Transfer = Lines("M8 16h31M31 8l8 8-8 8M40 32H9M17 24l-8 8 8 8");
    public static readonly Art Calendar = Lines("M8 11h32v30H8zM8 20h32M16 6v9M32 6v9");
    public static readonly Art Page = Lines("M11 6h17l9 9v27H11zM18 24h12M18 32h12");
    /// <summary>
    /// After q, each further four numbers make another curve. The head goes from (14,16) to (4,24)
    /// and back to (14,32), where the spine's side is closed by z.
    /// </summary>
    public static readonly Art Fishbone = Lines("M14 16q-7 2-10 8 3 6 10 8zM14 24h23M23 15q-3 9 0 18M30 18q-2 6 0 12M44 17l-7 7 7 7");
    /// <summary>
    /// Three quarters of a circle, from (24,7) clockwise to (7,24). Its centre is (24,24), the
    /// middle of the box, so it turns without wobbling.
    /// </summary>
    public static readonly Art Spinner = Lines("M24 7a17 17 0 1 1-17 17");
    public static readonly Art Play = Solid("M15 9l24 15-24 15z");
    public static readonly Art Pause = Solid("M13 10h6v28h-6zM29 10h6v28h-6z");
    public static readonly Art Skip = Solid("M7 13l15 11L7 35zM26 13l15 11-15 11z");
    public static readonly Art Caret = Solid("M10 15h28L24 35z");
    public static readonly Art Heart = Solid("M24 40C10 31 6 24 6 18a9.5 9.5 0 0 1 18-4 9.5 9.5 0 0 1 18 4c0 6-4 13-18 22z");
    /// <summary>
    /// Filled without the stroke that Solid adds, which would blunt the four points.
    /// </summary>
    public static readonly Art Sparkle =
        new PathArt(Box, Box, new PathShape("M24 2q3 19 22 22-19 3-22 22-3-19-22-22 19-3 22-22z", Color.White));

    public static readonly Art Key = KeyIn(Theme.Lamp);

    /// <summary>
    /// The first shape is the whole outline, and the facets lie over it, so the order matters. The
    /// centre facet and the two lower sides leave the upper corners in Theme.Gem.
    /// </summary>
    public static readonly Art Diamond = new PathArt(Box, Box,
        new PathShape("M14 9h20l10 12-20 22L4 21z", Theme.Gem),
        new PathShape("M24 9l8 12-8 22-8-22z", Color.Hex(0xD2F4FA)),
        new PathShape("M32 21h12L24 43zM4 21h12l8 22z", Color.Hex(0x4FB4CC)));

    /// <summary>A free point.</summary>
    public static readonly Art Point = new PathArt(Box, Box,
        new PathShape(Circle(24, 24, 19), Theme.Rose),
        new PathShape("M24 11q2 11 13 13-11 2-13 13-2-11-13-13 11-2 13-13z", Theme.Paper));

    /// <summary>A bedside lamp on a book.</summary>
    public static readonly Art Logo = new PathArt(Box, Box,
        new PathShape("M11 21h26l7 17H4z", Theme.Lamp.WithAlpha(0.14f)),
        new PathShape("M24 21v13M19.5 35h9", Theme.Paper, 2),
        new PathShape("M31 21v4.5", Theme.LampLight, 0.9f),
        new PathShape(Circle(31, 26.5f, 1.2f), Theme.LampLight),
        new PathShape("M18 4h12q1.5 0 2 1.5l5 14q.5 1.5-1 1.5H12q-1.5 0-1-1.5l5-14Q16.5 4 18 4z", Theme.Lamp),
        new PathShape("M18 4h4l-3 17h-7q-1.5 0-1-1.5l5-14Q16.5 4 18 4z", Theme.LampLight),
        new PathShape("M11 37h28v7H11a3.5 3.5 0 0 1 0-7z", Theme.Rose),
        new PathShape("M12 38.8h27v3.4H12a1.7 1.7 0 0 1 0-3.4z", Theme.Paper));

    /// <summary>
    /// The third argument makes the shape a stroke of that width; without it the path is filled, as
    /// in Solid.
    /// </summary>
    private static PathArt Lines(string path) => new(Box, Box, new PathShape(path, Color.White, Stroke));

    // The stroke rounds the corners of the fill.
    private static PathArt Solid(string path) => new(Box, Box, new PathShape(path, Color.White), new PathShape(path, Color.White, Stroke));

    /// <summary>
    /// Heavier than the other line icons, at 4.5. The ring still has a hole of radius 5.75, which
    /// is 8 less half the stroke. The shaft starts at (21,24.5), about on the ring, and the two
    /// short lines are the teeth.
    /// </summary>
    private static PathArt KeyIn(Color color) =>
        new(Box, Box, new PathShape(Circle(14, 29, 8) + "M21 24.5 42 12M38 15l4 7M31 19l3 5", color, 4.5f));

    /// <summary>
    /// Starts at the leftmost point and draws two half circles, because an arc that ends where it
    /// starts draws nothing. Circle(24, 24, 18) gives `M6 24a18 18 0 1 0 36 0a18 18 0 1 0 -36 0z`.
    /// The invariant culture matters: a decimal comma would turn 26.5 into two numbers.
    /// </summary>
    private static string Circle(float x, float y, float radius) =>
        FormattableString.Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");
}
