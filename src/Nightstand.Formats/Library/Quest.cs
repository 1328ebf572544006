namespace Nightstand.Formats.Library;

public enum QuestType { Item = 1, Chapter, Book, Friend, Login, TrophyAll, TrophyBook, TrophyChapter, Buy }

public enum QuestBadge { None, SpecialOffer, LimitedTime, New }

/// <summary>Where a quest or popup leads. The target of a series is one of its books, that of the shop a tab.</summary>
public enum Destination { Sale = 1, Series, Shop, Url, Setting, None, Book }

/// <summary>A goal with a reward. One with a period starts afresh in each round.</summary>
public sealed record Quest
{
    public int Id { get; set; }
    public string Text { get; set; } = "";
    public QuestType Type { get; set; }

    /// <summary>The item, chapter or book ids that count; all do when there are none.</summary>
    public List<int> Targets { get; set; } = [];

    public int Goal { get; set; } = 1;
    public Items Reward { get; set; } = new();

    /// <summary>A prize still, given in place of items.</summary>
    public int Still { get; set; }

    public Period? Period { get; set; }
    public QuestBadge Badge { get; set; }
    public Destination LeadsTo { get; set; } = Destination.None;
    public int Target { get; set; }
    public string Url { get; set; } = "";
}

/// <summary>A picture shown once, or once in each round of its period.</summary>
public sealed record Popup
{
    public int Id { get; set; }
    public string Image { get; set; } = "";
    public Destination LeadsTo { get; set; } = Destination.None;
    public int Target { get; set; }
    public string Url { get; set; } = "";
    public Period? Period { get; set; }

    /// <summary>Held back until the player has come on this many days.</summary>
    public int FromVisit { get; set; }
}
