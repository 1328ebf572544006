/*
 * Runs the login calendars: GetCalendars stamps those that stamp themselves and describes every
 * running one, while PickCard stamps the one whose card the player chose. Both get their sheets
 * from Running and pass the stamped day to Give, which pays out its items and still. Balances are
 * read after the gifts, so the reply already includes them.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>The login bonuses.</summary>
internal static class CalendarCalls
{
    /// <summary>
    /// The values are cast into count_type, so they are part of the reply's format.
    /// </summary>
    private enum CountType { Visits = 1, Dates = 3 }

    /// <summary>Stamps every calendar but the monthly card, which waits for the player's pick.</summary>
    public static object GetCalendars(Call call)
    {
        call.Quests.CountVisit();
        var sheets = new List<object>();
        foreach (var sheet in Running(call))
        {
            // Decided before Stamp, so that Sheet can tell a stamp given by this call from an
            // earlier one.
            var grants = sheet.Calendar.Type != CalendarType.Monthly && !sheet.IsStamped;
            if (grants)
                Give(call, sheet.Stamp());
            // The list's count before adding gives places 1, 2, 3 in running order.
            sheets.Add(Sheet(call, sheet, sheets.Count + 1, grants));
        }
        return new { login_bonus = sheets, item = Records.Balances(call) };
    }

    public static object PickCard(Call call)
    {
        var id = call.Request.Int("login_bonus_id");
        // The id comes from the app, so a calendar that has ended or never existed is refused
        // before anything is given.
        var sheet = Running(call).FirstOrDefault(sheet => sheet.Calendar.Id == id) ?? throw new Refusal($"Calendar {id} is not running.");
        Give(call, sheet.Pick(call.Request.Int("position")));
        return new { login_bonus = new[] { new { id, clear_day = sheet.Day } }, item = Records.Balances(call) };
    }

    private static IEnumerable<CalendarSheet> Running(Call call) => CalendarSheet.Running(call.Player, call.Catalogue, call.Clock);

    private static void Give(Call call, CalendarDay day)
    {
        call.Player.Wallet.Add(day.Gift());
        call.Album.Give(day.Still);
    }

    /// <summary>
    /// With Today at 100, seven days and Day at 3, a calendar without an end closes at the start of
    /// day 104. On a dated calendar, day 1 falls on Round.Id itself and day 3 two days later.
    /// clear_day is non-zero only when this call gave the stamp, while is_clear covers earlier
    /// stamps too.
    /// </summary>
    private static object Sheet(Call call, CalendarSheet sheet, int place, bool grants)
    {
        var calendar = sheet.Calendar;
        return new
        {
            id = calendar.Id,
            asc_order = place,
            title = calendar.Title,
            instruction = calendar.Instruction,
            comment = calendar.Comment,
            release = Reply.Time(calendar.Period is null ? call.Player.Created : sheet.Round.Start),

            // One without an end shows the day on which a daily reader would finish it.
            close = Reply.Time(sheet.Round.Close ?? call.Clock.StartOf(sheet.Today + calendar.Days.Count - sheet.Day)),
            operation_type = (int)calendar.Type,
            count_type = (int)(calendar.Dated ? CountType.Dates : CountType.Visits),
            clear_day = grants ? sheet.Day : 0,
            current_day = sheet.Day,
            days = calendar.Days.Ranked((gift, day) => new
            {
                day,
                date = calendar.Dated ? Reply.Time(call.Clock.StartOf(sheet.Round.Id + day - 1)) : "",
                position = sheet.State.Stamps.GetValueOrDefault(day),
                is_clear = sheet.State.Stamps.ContainsKey(day),
                item = Records.ItemIdCounts(gift.Gift()),
                still_id = gift.Still,
                extra_flag = gift.Highlight,
            }),
        };
    }
}
