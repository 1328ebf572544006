using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>What a way out of a gate asks of the wallet.</summary>
public readonly record struct ChapterCost(int Keys = 0, int Diamonds = 0)
{
    /// <summary>The currency that runs short, diamonds first, and by how much; null when the reader has enough.</summary>
    public (ShopType Currency, long Missing)? Shortage =>
        Diamonds > 0 && DiaParam.TotalDia < Diamonds ? (ShopType.Diamond, Diamonds - DiaParam.TotalDia)
        : Keys > 0 && KeyParam.TotalKey < Keys ? (ShopType.Key, Keys - KeyParam.TotalKey)
        : null;
}
