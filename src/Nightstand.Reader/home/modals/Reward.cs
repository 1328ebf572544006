using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

/// <summary>The rewards that the app has a picture and words for.</summary>
public enum RewardKind
{
    None,
    Key,
    Diamond,
    Piece,
    Still,
}

/// <summary>What a quest or a day of a calendar gives. The default is nothing.</summary>
public readonly record struct Reward(RewardKind Kind, int Count, int StillId = 0)
{
    /// <summary>The status of a still that the player has.</summary>
    public const int Owned = 1;

    private const int UsedUp = 2;

    public bool IsStill => Kind is RewardKind.Piece or RewardKind.Still;

    /// <summary>Its name among the <see cref="RewardArt"/>.</summary>
    public string IconName => Pick("Icon_Path", "Icon_Diamond", "Icon_stillpiece", "Icon_still");

    public static Reward OfItem(ItemId item, int count) =>
        new(item switch { ItemId.Key => RewardKind.Key, ItemId.Diamond => RewardKind.Diamond, _ => RewardKind.None }, count);

    public static Reward OfStill(int id, StillType type) =>
        new(type == StillType.QuestFlagment ? RewardKind.Piece : RewardKind.Still, 1, id);

    /// <summary>Nothing, for a still that the catalogue lacks.</summary>
    public static Reward OfStill(int id) =>
        InGamePollingManager.BookMetaChache?.GetStill(id) is { } still ? OfStill(id, still.still_type) : default;

    /// <summary>The first of the items, if there is any.</summary>
    public static Reward? OfFirst(ItemCount[] items) => items is [var first, ..] ? OfItem(first.item_id, first.count) : null;

    /// <summary>The text for this kind of reward; empty for none.</summary>
    public string Pick(string key, string diamond, string piece, string still) => Kind switch
    {
        RewardKind.Key => key,
        RewardKind.Diamond => diamond,
        RewardKind.Piece => piece,
        RewardKind.Still => still,
        _ => "",
    };

    /// <summary>Takes the keys of four texts, which may hold the count.</summary>
    public string Describe(string key, string diamond, string piece, string still) =>
        Kind == RewardKind.None ? "" : string.Format(LocalizeManager.GetUi(Pick(key, diamond, piece, still)), Count);

    /// <summary>Mirrors what the server has already given.</summary>
    public void Credit()
    {
        if (Kind == RewardKind.Key)
            KeyParam.FreeKey += Count;
        else if (Kind == RewardKind.Diamond)
            DiaParam.FreeDia += Count;
        else
            MarkStillOwned();
    }

    /// <param name="pieceIds">The pieces that the still was put together from.</param>
    public void MarkStillOwned(IEnumerable<int>? pieceIds = null)
    {
        if (!IsStill || InGamePollingManager.HomeDataChache is not { } home)
            return;
        foreach (var id in pieceIds ?? [])
            home.SetQuestStillStatus(id, UsedUp, refreshMyList: false);
        home.SetQuestStillStatus(StillId, Owned, refreshMyList: true);
    }
}
