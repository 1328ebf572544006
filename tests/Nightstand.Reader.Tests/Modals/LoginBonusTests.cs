/*
 * Plays the home scene's login-bonus sheets from opening to dismissal and checks them against
 * screen texts, requests sent and stored still states. A visit starts the scene again through
 * Visits.Visit; the test then taps through the sheets and reads the outcome. Where the exact
 * calendar matters, Show puts sheets built by Calendar into the server's reply before that visit,
 * while the first two tests play what the server offers by itself.
 */
using System.Text.Json;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.AtHome;

namespace Nightstand.Reader.Tests.Modals;

public sealed class LoginBonusTests
{
    private const string Pick = "user/selectLoginBonus";
    /// <summary>
    /// These go out as operation_type. Their numeric order is not the order of the sheets: the
    /// sorting test expects Beginner (3), then Event (2), then Numbered (4).
    /// </summary>
    private const int Monthly = 1, Event = 2, Beginner = 3, Numbered = 4;
    private const int WholeStill = 902, Piece = 911;

    [AppFact]
    public void Nine_days_of_visits_meet_every_calendar_and_leave_the_wallet_equal_to_the_servers()
    {
        using var app = TestApp.AtHome();
        var seen = new HashSet<string>();

        for (var day = 1; day <= 9; day++)
        {
            // The first visit stays on the starting day and the later ones move one day on, so
            // nine visits cover nine consecutive days.
            app.Visit(daysLater: day == 1 ? 0 : 1);
            // The card is named after the day because a card picked on an earlier day can no
            // longer be tapped.
            TapThrough(app, $"Card{day}", seen);
            app.AssertWalletIsTheServers();
        }

        // Superset takes the required texts first, so other texts may turn up without failing the
        // test, but a missing one fails it.
        Assert.Superset(
            new HashSet<string>
            {
                "Your First Seven Nights", "Biscuit’s Lucky Dip", "Lantern Week", "A Page a Night",
                "Biscuit got there first", "Quest complete", "A picture to keep",
            },
            seen);
        // Range(2, 8) is 2 to 9. Nine visits thus make eight picks: the first day sends none, and
        // from then on the position sent equals the day.
        Assert.Equal(Enumerable.Range(2, 8), app.Server.Requests(Pick).Select(request => (int)request["position"]!));
        Assert.Equal(1, Visits.StatusOfStill(WholeStill));
    }

    [AppFact]
    public void Left_alone_the_first_sheet_stamps_today_and_waits_to_be_dismissed_and_it_comes_only_once_a_day()
    {
        using var app = TestApp.AtHome();
        // Read before the visit, because the visit itself brings the gift that the later
        // comparison expects to find added.
        var before = DiaParam.TotalDia;

        // Ten seconds pass without a tap. The gift must show by itself and the sheet must still be
        // there for Continue.
        app.Visit().WaitFor("Tonight’s gift").Run(10);

        Assert.True(app.Sees("Diamonds × 5") && app.Sees("Keys × 1"));
        app.Tap("Continue");
        app.SettleAtHome();
        Assert.Equal(before + 5, DiaParam.TotalDia);
        // This second visit skips no days, so it falls on the same day and must bring no sheet.
        Assert.False(app.Visit().SettleAtHome().Sees("Your First Seven Nights"));
    }

    [AppFact]
    public void Sheets_come_by_kind_and_then_by_order_and_a_still_made_of_pieces_follows_its_kind()
    {
        using var app = TestApp.AtHome();
        // Still 910 is made of pieces 911 and 912. Day 14 of the long event hands out 911, which
        // completes the picture.
        var whole = new { id = 910, still_type = 2, status = 1, fragment = new[] { new { id = Piece }, new { id = 912 } } };

        // The calendars are sent out of order on purpose. Expected are Beginner, Short event
        // (order 1), Long event (order 2) and Numbered; the one with current day 0 is left out
        // although its kind would come first.
        Show(app, new { still = new[] { whole } },
            Calendar("Numbered", Numbered, dayCount: 35, today: 33),
            Calendar("Long event", Event, dayCount: 20, today: 14, order: 2, still: Piece),
            Calendar("Short event", Event, dayCount: 3, today: 3, order: 1),
            Calendar("Not attended", Beginner, dayCount: 7, today: 0),
            Calendar("Beginner", Beginner, dayCount: 9, today: 8));

        app.WaitFor("Beginner").Tap("Skip").Run(1);
        Assert.False(app.Sees("Day 9"));
        // Short event stands on its last day, 3 of 3, so closing it announces no NEXT. Long event
        // stands on 14 of 20 and does so below.
        app.Tap("Continue").WaitFor("Short event").Tap("Close").Run(0.2f);
        Assert.False(app.Sees("NEXT"));
        app.Tap("Close").WaitFor("Long event").Run(1);
        // A long calendar shows the stretch around today, not its start: on day 14 of 20, day 14
        // is visible and day 9 is not.
        Assert.Equal((false, true), (app.Sees("Day 9"), app.Sees("Day 14")));
        app.Tap("Close").WaitFor("NEXT", 0.2f).Tap("Close").WaitFor("The picture is whole").Run(1).Tap("OK").WaitFor("Numbered");
        // The finished picture ends with status 1 and both pieces with 2, including 912, which
        // this visit did not hand out.
        Assert.Equal((1, 2, 2), (Visits.StatusOfStill(910), Visits.StatusOfStill(Piece), Visits.StatusOfStill(912)));
        Assert.Contains("35", app.Run(1).Texts);
        app.Tap("Skip").Tap("Continue");
        Assert.False(app.SettleAtHome().Sees("Not attended"));
    }

    [AppFact]
    public void A_board_with_every_card_picked_does_not_open()
    {
        using var app = TestApp.AtHome();

        // With today at 26, Calendar marks days 1 to 25 as attended on cards 1 to 25. The board
        // has 25 cards, so none is left to pick.
        Show(app, new { }, Calendar("Board", Monthly, dayCount: 31, today: 26));

        Assert.False(app.SettleAtHome().Sees("Board"));
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_one_closed_card_can_be_picked_and_a_failed_pick_gives_nothing(bool succeeds)
    {
        using var app = TestApp.AtHome();
        Show(app, new { }, Calendar("Board", Monthly, dayCount: 31, today: 3, still: WholeStill));
        app.Server.Answer(Pick, succeeds ? AppStatus.Success : AppStatus.Ignore);
        app.WaitFor("Board").Run(1);
        // Today is 3, so cards 1 and 2 are taken. Card 25 is the last on the board and still
        // closed, and there is no card 26 although the month has 31 days.
        Assert.Equal((false, true, false), (app.CanTap("Card2"), app.CanTap("Card25"), app.CanTap("Card26")));

        app.Tap("Card7");
        // Checked before time moves on: the tap itself must lock the other cards, without waiting
        // for the server's answer.
        Assert.False(app.CanTap("Card8"));
        app.Run(3);

        // After a refused pick the board is gone and no picture page appears; after a good one
        // both are on screen.
        Assert.Equal((succeeds, succeeds), (app.Sees("Board"), app.Sees("A picture to keep")));
        Assert.Equal(succeeds, Visits.StatusOfStill(WholeStill) == 1);
        // Single also proves that a refusal does not make the app send the pick again.
        Assert.Equal(7, (int)app.Server.Requests(Pick).Single()["position"]!);
    }

    private static void TapThrough(TestApp app, string card, HashSet<string> seen) => app.WaitUntil(() =>
    {
        // Texts are gathered before the tap, since the tap may take the sheet away. The condition
        // repeats until the home reports its processing as finished.
        seen.UnionWith(app.Run(0.6f).Texts);
        // Find returns the first name that can be tapped, so the card comes into play when none of
        // the four buttons can be.
        if (Array.Find(["Continue", "Skip", "OK", "Close", card], app.CanTap) is { } button)
            app.Tap(button);
        return SceneHome.IsDoProcessFinished;
    });

    /// <summary>
    /// Replaces the calendars and the items of the reply. The parameters are typed as object so
    /// that the serializer writes the anonymous types by their runtime properties.
    /// </summary>
    private static void Show(TestApp app, object item, params object[] calendars) =>
        app.Visit(arrange: server => server.Rewrite(Visits.Calendars, reply =>
        {
            reply["login_bonus"] = JsonSerializer.SerializeToNode(calendars);
            reply["item"] = JsonSerializer.SerializeToNode(item);
        }));

    /// <summary>Every earlier day was attended, on the card of its own number. Each gives a key, unless today gives the still.</summary>
    private static object Calendar(string title, int type, int dayCount, int today, int order = 0, int still = 0) => new
    {
        title,
        asc_order = order,
        operation_type = type,
        clear_day = type == Monthly ? 0 : today,
        current_day = today,
        days = Enumerable.Range(1, dayCount).Select(day => new
        {
            day,
            position = day < today ? day : 0,
            is_clear = day < today ? 1 : 0,
            item = Enumerable.Repeat(new { item_id = 1, count = 1 }, day == today && still != 0 ? 0 : 1),
            still_id = day == today ? still : 0,
        }),
    };
}
