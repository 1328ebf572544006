/*
 * Turns a character part's type and ids into an asset name or a drawing depth, and splits a
 * combined image id into its two numbers.
 */
using System.Globalization;

namespace Nightstand.Reader.Adv.Character;

/// <summary>The asset names and the drawing order of a character's parts.</summary>
public static class Utility
{
    /// <summary>
    /// Indexed by the integer value of CharaPartType, so the entries must stay in the enum's order,
    /// and a value above 8 throws.
    /// </summary>
    private static readonly int[] CharaDepth = [0, 3, 10, 11, 12, 13, 14, 15, 16];

    /// <summary>
    /// Only a face depends on baseId: base 3 with face 12 gives "base_3-face_12". A type without an
    /// arm gives an empty name.
    /// </summary>
    public static string GetCharaAssetName(CharaPartType type, int baseId, int partId) => type switch
    {
        CharaPartType.HairBack => $"hair_back_{partId}",
        CharaPartType.Base => $"base_{partId}",
        CharaPartType.Outfit => $"outfit_{partId}",
        CharaPartType.Blush => "blush",
        CharaPartType.Face => $"base_{baseId}-face_{partId}",
        CharaPartType.HairFront => $"hair_front_{partId}",
        CharaPartType.Ornament => $"front_{partId}",
        _ => "",
    };

    public static string GetCharaParameterName() => "CharacterParameter";

    public static string GetCharaEffectName(int effectId) => $"eff_{effectId}";

    public static int GetCharaDepth(CharaPartType type) => CharaDepth[(int)type];

    /// <summary>Reads "12/3" as character 12 in body 3.</summary>
    public static bool BaseImageIdToCharaIdAndBaseId(string text, out int charaId, out int baseId)
    {
        (charaId, baseId) = (0, 0);
        // Both ids are 0 for "12" or "1/2/3", but "12/x" returns false with charaId already 12, so
        // check the result before using either.
        return text.Split('/') is [var chara, var body]
            && int.TryParse(chara, CultureInfo.InvariantCulture, out charaId)
            && int.TryParse(body, CultureInfo.InvariantCulture, out baseId);
    }
}
