using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus;

/// <summary>A still that a login bonus completed, and the pieces that went into it.</summary>
public sealed record CompStill(int getStillId, List<int> deleteStillIds)
{
    /// <summary>Those of a reply's stills that are whole and now owned.</summary>
    internal static IEnumerable<CompStill> Among(WonStill[] stills) =>
        from still in stills
        where still is { still_type: StillType.Quest, status: Reward.Owned }
        select new CompStill(still.id, [.. still.fragment.Select(piece => piece.id)]);
}
