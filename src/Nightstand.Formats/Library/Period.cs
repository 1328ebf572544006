namespace Nightstand.Formats.Library;

/// <summary>Whole days counted from the day the server first ran, so that a library's events never go stale.</summary>
public sealed record Period
{
    /// <summary>The first day; 0 is the server's first.</summary>
    public int From { get; set; }

    public int Days { get; set; }

    /// <summary>Days from one start to the next; 0 for a period that comes once.</summary>
    public int Every { get; set; }

    /// <summary>The first day of the round that is running on the given day, or null between rounds.</summary>
    public int? StartOfRound(int day)
    {
        if (day < From)
            return null;
        var start = Every > 0 ? day - (day - From) % Every : From;
        return day < start + Days ? start : null;
    }
}
