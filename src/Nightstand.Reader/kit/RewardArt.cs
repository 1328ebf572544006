/*
 * Builds the reward drawings from path data in code. Kit.RewardSprite hands the atlas to a sprite,
 * which picks a drawing by its string key, while Kit.Showcase sets the rays behind a reward.
 */
namespace Nightstand.Reader;

/// <summary>The drawings of rewards, and of what they are shown on, by name.</summary>
public static class RewardArt
{
    /// <summary>
    /// The literal paths are drawn to this size, so changing it alone would shift only the computed
    /// beams.
    /// </summary>
    private const float Box = 48;
    private const string Jigsaw = "M7 14h10a6.5 6.5 0 1 1 8 0h10v10a6.5 6.5 0 1 1 0 8v10H25a6 6 0 1 0-8 0H7z";

    /// <summary>
    /// Some drawings answer to two keys, so both spellings must stay.
    /// </summary>
    public static readonly Atlas Atlas = new()
    {
        ["Icon_Path"] = Icons.Key,
        ["Icon_Diamond"] = Icons.Diamond,
        ["home_icon_path"] = Icons.Key,
        ["home_icon_diamond"] = Icons.Diamond,
        ["Icon_still"] = new PathArt(Box, Box,
            new PathShape("M9 3h30q2 0 2 2v38q0 2-2 2H9q-2 0-2-2V5q0-2 2-2z", Theme.Paper),
            new PathShape("M10 6h28v29H10z", Theme.Rose),
            new PathShape("M25 15a4.5 4.5 0 1 0 9 0a4.5 4.5 0 1 0-9 0z", Theme.LampLight),
            new PathShape("M10 29l9-10 8 9 4-3 7 6v4H10z", Theme.Raised)),
        ["Icon_stillpiece"] = new PathArt(Box, Box,
            new PathShape(Jigsaw, Theme.Rose),
            new PathShape(Jigsaw, Theme.Paper, 1.6f)),
        ["home_base_trophy"] = new BoxArt(Theme.Lamp.WithAlpha(0.18f), Theme.Corner) { Border = Theme.Lamp, BorderWidth = Theme.Hairline },
        ["home_base_trophy_grayout"] = new BoxArt(Theme.Raised, Theme.Corner),
    };

    /// <summary>Twelve thin beams around a point.</summary>
    public static readonly Art Rays =
        new PathArt(Box, Box, new PathShape(string.Concat(Enumerable.Range(0, 12).Select(Beam)), Color.White));

    /// <summary>
    /// Even beams reach the box's edge and odd ones stop 3 short; beam 0 runs from (39, 24) to (48,
    /// 24), widest at x 42.
    /// </summary>
    private static string Beam(int index)
    {
        const float Middle = Box / 2;
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / 12);
        var tip = index % 2 == 0 ? Middle : 21;
        return $"M{Point(15, 0)}L{Point(18, 0.4f)}L{Point(tip, 0)}L{Point(18, -0.4f)}z";

        // Turns a point by the beam's angle about the centre; invariant formatting keeps decimal
        // commas out of the path.
        string Point(float along, float across) =>
            FormattableString.Invariant($"{Middle + along * cos - across * sin:0.00} {Middle + along * sin + across * cos:0.00}");
    }
}
