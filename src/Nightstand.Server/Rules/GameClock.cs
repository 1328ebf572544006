using Nightstand.Formats.Library;

namespace Nightstand.Server.Rules;

/// <summary>One run of a period, named by its first day. What has no period has one round without an end.</summary>
internal sealed record Round(int Id, DateTimeOffset Start, DateTimeOffset? Close);

/// <summary>The moment of a call, in whole seconds and in days since the server first ran. Days turn at local midnight.</summary>
internal sealed class GameClock(TimeProvider time, DateOnly firstDay)
{
    public DateTimeOffset Now { get; } = WholeSeconds(time.GetLocalNow());

    public int Today => DateOnly.FromDateTime(Now.DateTime).DayNumber - firstDay.DayNumber;

    public DateTimeOffset StartOf(int day)
    {
        var midnight = firstDay.AddDays(day).ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, time.LocalTimeZone.GetUtcOffset(midnight));
    }

    /// <summary>The round that is running, or null.</summary>
    public Round? RoundOf(Period? period)
    {
        if (period is null)
            return new Round(0, StartOf(0), null);
        if (period.StartOfRound(Today) is not { } start)
            return null;
        return new Round(start, StartOf(start), StartOf(start + period.Days).AddSeconds(-1));
    }

    /// <summary>The last second of a period that is running; null without one.</summary>
    public DateTimeOffset? CloseOf(Period? period) => RoundOf(period)?.Close;

    private static DateTimeOffset WholeSeconds(DateTimeOffset time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));
}
