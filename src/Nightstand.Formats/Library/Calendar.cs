namespace Nightstand.Formats.Library;

public enum CalendarType { Monthly = 1, Event = 2, Beginner = 3, Numbered = 4 }

/// <summary>A login bonus: one gift a day. One with a period starts afresh in each round.</summary>
public sealed record Calendar
{
    public int Id { get; set; }
    public CalendarType Type { get; set; }
    public string Title { get; set; } = "";
    public string Instruction { get; set; } = "";
    public string Comment { get; set; } = "";
    public Period? Period { get; set; }

    /// <summary>Its days are the period's dates, so one can be missed; otherwise they count the player's visits.</summary>
    public bool Dated { get; set; }

    /// <summary>Held back until the player has come on this many days.</summary>
    public int FromVisit { get; set; }

    public List<CalendarDay> Days { get; set; } = [];
}

/// <summary>One day's gift: keys, diamonds, a prize still or, on the monthly card, a blank.</summary>
public sealed record CalendarDay
{
    public int Keys { get; set; }
    public int Diamonds { get; set; }
    public int Still { get; set; }
    public bool Highlight { get; set; }

    public Items Gift() => new() { Keys = Keys, Diamonds = Diamonds };
}
