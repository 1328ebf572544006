using CustomChara = Nightstand.Reader.Adv.Data.Book.CustomCharacter.Data;
using SelectType = Nightstand.Reader.Adv.SelectInfo.SelectType;

namespace Nightstand.Reader.Adv.Select.Character;

/// <summary>
/// The parts of a styled character. A preview and a decision work it out the same way, so the reader gets what was shown.
/// </summary>
public sealed record Look(int CharaId, int BaseId, int OutfitId, int HairId, int OrnamentId)
{
    public static bool ChangesHair(SelectType type) => type is SelectType.CharaHair or SelectType.CharaHairAndOutfit;

    public static bool ChangesOutfit(SelectType type) => type is SelectType.CharaOutfit or SelectType.CharaHairAndOutfit;

    /// <summary>What the character would look like with the option; null when the option names no body that can be read.</summary>
    public static Look? Of(CustomChara now, SelectType type, Commands.ISelect option)
    {
        if (type != SelectType.CharaBase)
        {
            return new(now.CharaId, now.BaseId,
                ChangesOutfit(type) ? now.GetOutfitId(option.CharaOutfitId) : now.OutfitId,
                ChangesHair(type) ? now.GetHairId(option.CharaHairId) : now.HairId,
                now.GetOrnamentId(option.CharaOrnamentId));
        }

        return Adv.Character.Utility.BaseImageIdToCharaIdAndBaseId(option.CharaBaseImageId, out var charaId, out var baseId)
            ? new(charaId, baseId,
                Given(option.CharaOutfitId, now.OutfitId),
                Given(option.CharaHairId, now.HairId),
                Given(option.CharaOrnamentId, now.OrnamentId))
            : null;

        static int Given(int id, int current) => id >= 0 ? id : current;
    }
}
