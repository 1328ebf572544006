/*
 * Draws the five feelings as vector art, each with a released and a pressed sprite, so Sprites
 * yields ten pairs of name and art. Face composes a feeling from the shared head and its own
 * features, and SpriteName makes the names, which the feeling items use again to find their
 * sprites.
 */
namespace Nightstand.Reader.Adv.Select.Feeling;

/// <summary>The five faces of a feeling choice, drawn in a box of 96.</summary>
public static class FeelingArt
{
    private const float Box = 96;
    private const float Stroke = 4.5f;
    /// <summary>
    /// A circle around (48, 48) with radius 46: it runs from 2 to 94 and leaves a margin of 2 in
    /// the box.
    /// </summary>
    private const string Head = "M2 48a46 46 0 1 0 92 0a46 46 0 1 0-92 0z";
    /// <summary>
    /// Two ovals, 9 wide and 11 high, centred at x 32.5 and 63.5, which mirror each other about the
    /// middle at 48.
    /// </summary>
    private const string OpenEyes = "M28 45a4.5 5.5 0 1 0 9 0a4.5 5.5 0 1 0-9 0zM59 45a4.5 5.5 0 1 0 9 0a4.5 5.5 0 1 0-9 0z";
    private const string Cheeks = "M14 58a8 5 0 1 0 16 0a8 5 0 1 0-16 0zM66 58a8 5 0 1 0 16 0a8 5 0 1 0-16 0z";

    public static string SpriteName(string word, bool pressed) => $"adv_button_feeling_{word}_{(pressed ? "on" : "off")}";

    public static IEnumerable<(string Name, Art Art)> Sprites() =>
    [
        .. Face("joy", Theme.Lamp, lines: "M25 45q7.5-11 15 0M56 45q7.5-11 15 0M34 61q14 15 28 0", solids: null, Blush()),
        .. Face("anger", Theme.Rose, "M24 30l16 8M72 30l-16 8M35 70q13-10 26 0", OpenEyes),
        .. Face("sorrow", Theme.Gem, "M24 35q9 0 15-7M72 35q-9 0-15-7M36 71q12-11 24 0", OpenEyes, Drop("M69 53")),
        .. Face("pleasant", Theme.LampLight, "M26 34l12 7-12 6M70 34l-12 7 12 6", "M31 57h34a17 19 0 0 1-34 0z", Blush()),
        .. Face("trouble", Theme.Muted, "M24 33l14-3M57 27q8-4 15 3M32 68q4-6 8 0t8 0 8 0 8 0", OpenEyes, Drop("M80 32")),
    ];

    private static PathShape Blush() => new(Cheeks, Theme.Rose.WithAlpha(0.5f));

    /// <summary>
    /// The tip must be an absolute move to the top of the drop, since the rest is relative to it:
    /// from "M69 53" the drop is 12 wide and reaches down to 53 + 12 + 6 = 71.
    /// </summary>
    private static PathShape Drop(string tip) => new(tip + "c4 6 6 9 6 12a6 6 0 0 1-12 0c0-3 2-6 6-12z", Theme.Paper);

    private static (string, Art)[] Face(string word, Color skin, string lines, string? solids, params PathShape[] extras)
    {
        PathShape[] features =
            [.. extras, new(lines, Theme.Ink, Stroke), .. solids is null ? [] : new PathShape[] { new(solids, Theme.Ink) }];
        // Both sprites share their features; the pressed one differs only in its head, which is
        // 40% of the way to white.
        return [(SpriteName(word, false), Drawn(skin)), (SpriteName(word, true), Drawn(Color.Lerp(skin, Color.White, 0.4f)))];

        PathArt Drawn(Color fill) => new(Box, Box, [new PathShape(Head, fill), .. features]);
    }
}
