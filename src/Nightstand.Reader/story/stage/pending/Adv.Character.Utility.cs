/*
 * Declares the lookups between ids and asset names. Each method throws NotImplementedException at
 * the call, and BaseImageIdToCharaIdAndBaseId does so before it assigns either out value.
 */
namespace Nightstand.Reader.Adv.Character;

/// <summary>Names of character assets.</summary>
public static class Utility
{
    public static bool BaseImageIdToCharaIdAndBaseId(string id, out int charaId, out int baseId) => throw new NotImplementedException();

    public static string GetCharaAssetName(CharaPartType type, int baseId, int partId) => throw new NotImplementedException();

    public static string GetCharaParameterName() => throw new NotImplementedException();

    public static string GetCharaEffectName(int id) => throw new NotImplementedException();
}
