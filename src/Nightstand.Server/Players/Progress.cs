using Nightstand.Formats.Library;

namespace Nightstand.Server.Players;

/// <summary>A piece is merged once it has become part of a whole still.</summary>
internal enum StillStatus { NotOwned, Owned, Merged }

/// <summary>A still in the player's album.</summary>
internal sealed class OwnedStill
{
    public int Id { get; set; }
    public StillStatus Status { get; set; } = StillStatus.Owned;
    public bool Viewed { get; set; }
}

/// <summary>A count that starts again with each round.</summary>
internal sealed record Tally(int Round = 0, int Count = 0)
{
    public int In(int round) => Round == round ? Count : 0;

    public Tally Plus(int round) => new(round, In(round) + 1);
}

/// <summary>A quest's progress in one round.</summary>
internal sealed class QuestState
{
    public int Round { get; set; }
    public int Value { get; set; }
    public bool Viewed { get; set; }
}

/// <summary>A calendar's stamps in one round.</summary>
internal sealed class CalendarState
{
    public int Round { get; set; }
    public int LastStampDay { get; set; } = int.MinValue;

    /// <summary>For each day number attended, the card that was picked; 0 where the calendar has no cards.</summary>
    public Dictionary<int, int> Stamps { get; set; } = [];
}

/// <summary>A reward for a chapter; the boost is the part of it that a campaign added.</summary>
internal sealed record ChapterGift(int ChapterId, Items Items, int Boost = 0);

/// <summary>What was earned but not yet announced. It is credited when announced, since the app then adds it to its own wallet.</summary>
internal sealed class Notices
{
    public List<int> Quests { get; set; } = [];
    public List<ChapterGift> Finished { get; set; } = [];
    public List<ChapterGift> Recommended { get; set; } = [];
    public bool CameBackNextDay { get; set; }
}
