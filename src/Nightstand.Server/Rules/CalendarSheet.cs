/*
 * Finds the calendars open to a player today and hands out the day's gift. Running joins a
 * calendar to its current round and to the player's stored state, and yields it unless it is used
 * up. Stamp and Pick write to that same state, so Day and IsStamped follow at once.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Rules;

/// <summary>A calendar as it stands today for one player.</summary>
internal sealed record CalendarSheet(Calendar Calendar, Round Round, CalendarState State, int Today)
{
    private const int MaxCards = 25;

    public bool IsStamped => State.LastStampDay >= Today;

    /// <summary>Today's number on the sheet, from 1.</summary>
    public int Day => Calendar.Dated ? Today - Round.Id + 1 : State.Stamps.Count + (IsStamped ? 0 : 1);

    private int Cards => Math.Min(MaxCards, Calendar.Days.Count);

    /// <summary>
    /// A monthly calendar of 31 days offers 25 cards: it still shows on the day of the 25th pick
    /// and is used up from the next.
    /// </summary>
    private bool IsUsedUp =>
        Day < 1 || Day > Calendar.Days.Count || (Calendar.Type == CalendarType.Monthly && !IsStamped && State.Stamps.Count >= Cards);

    public static IEnumerable<CalendarSheet> Running(Player player, Catalogue catalogue, GameClock clock)
    {
        foreach (var calendar in catalogue.Library.Calendars)
        {
            if (player.Visits < calendar.FromVisit || clock.RoundOf(calendar.Period) is not { } round)
                continue;
            // State from another round is replaced, so stamps start again from none.
            if (!player.Calendars.TryGetValue(calendar.Id, out var state) || state.Round != round.Id)
                player.Calendars[calendar.Id] = state = new CalendarState { Round = round.Id };
            if (new CalendarSheet(calendar, round, state, clock.Today) is { IsUsedUp: false } sheet)
                yield return sheet;
        }
    }

    /// <summary>Marks today as attended and returns its gift.</summary>
    public CalendarDay Stamp(int card = 0)
    {
        // Read before the writes: with 3 stamps an undated sheet is at day 4, but adding the
        // fourth would make Day 5 until LastStampDay is set.
        var day = Day;
        State.Stamps[day] = card;
        State.LastStampDay = Today;
        return Calendar.Days[day - 1];
    }

    public CalendarDay Pick(int card)
    {
        Refusal.Unless(Calendar.Type == CalendarType.Monthly && !IsStamped, "There is no card to pick today.");
        Refusal.Unless(card >= 1 && card <= Cards && !State.Stamps.ContainsValue(card), "That card cannot be picked.");
        return Stamp(card);
    }
}
