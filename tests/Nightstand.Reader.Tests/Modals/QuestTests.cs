/*
 * Follows quests from the list to their completion page, and the trophy list beside them. Most
 * tests replace Session.HomeData.quest or the notices reply, open the modal from the home and let
 * game time run, because expiry and reward flights depend on it. Results are read from the screen,
 * QuestModal.Instance, and the balances in DiaParam and KeyParam.
 */
using System.Text.Json.Nodes;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;
using static Nightstand.Reader.Tests.Story.Engine.LostDownloadTests;

namespace Nightstand.Reader.Tests.Modals;

public sealed class QuestTests
{
    [AppFact]
    public void The_list_shows_quests_without_a_time_limit_and_is_reported_as_seen_once()
    {
        using var app = TestApp.AtHome();

        app.Tap("Quests").WaitFor("Finish three chapters").Run(1);
        Assert.True(app.Sees("No time limit") && app.Sees("0 / 3"));
        app.Tap("Close").WaitUntilGone("Finish three chapters").Tap("Quests").Run(1);

        Assert.True(app.Sees("Finish three chapters"));
        // The list was opened twice, yet the report went out with the first opening alone.
        Assert.Equal(1, app.CallsTo("user/ViewQuest"));
    }

    [AppFact]
    public void Quests_leave_the_list_as_they_expire_and_the_last_ones_close_it_with_one_notice()
    {
        using var app = TestApp.AtHome();
        // Two quests end at the same six-second mark, so that they leave together and could each
        // raise a notice.
        Session.HomeData.quest = [Expiring("Soon", 3), Expiring("Later", 6), Expiring("Later too", 6)];

        app.Tap("Quests").WaitFor("Ends in 0d 0h 0m 1s").WaitUntilGone("Soon", 3);
        Assert.True(app.Sees("Later too"));
        app.Tap("OK").Run(1);

        Assert.Null(QuestModal.Instance);
        // One tap on OK has to be enough. A second notice for the other quest would leave another
        // OK on screen.
        Assert.False(app.Sees("OK"));

        // The end is counted from GameTimer.Now, the clock the countdown follows, so running the
        // app forward makes the quest expire.
        static InfoGetHomeData.Quest Expiring(string text, int seconds) =>
            new() { text = text, max_value = 1, Close = GameTimer.Now.AddSeconds(seconds) };
    }

    /// <summary>
    /// A null text marks a quest that leads to no other page, either because the target (99 or 999)
    /// is not found or because it opens a link. The home must then be usable again.
    /// </summary>
    [AppTheory]
    [InlineData(PopupType.Sale, 1, "Get this offer")]
    [InlineData(PopupType.Sale, 99, null)]
    [InlineData(PopupType.Series, 101, "Skerry Press")]
    [InlineData(PopupType.Series, 999, null)]
    [InlineData(PopupType.Book, 201, "Chapter 1")]
    [InlineData(PopupType.Shop, 0, "$2.99")]
    [InlineData(PopupType.Setting, 0, "Notifications")]
    [InlineData(PopupType.Url, 0, null)]
    public void A_quest_leads_to_where_it_is_done_and_leaves_the_screen_taking_taps(PopupType type, int target, string? thenSeen)
    {
        using var app = TestApp.AtHome();
        Session.HomeData.quest =
            [new() { text = "Go there", max_value = 1, popup_type = type, popup_target_id = target, url = "https://x.test/" }];

        app.Tap("Quests").Tap("Go there").Run(4);

        Assert.Null(QuestModal.Instance);
        // The blocker is static state: left on, it would swallow the taps of whatever comes next.
        Assert.False(Common.TouchBlocker.ignoreAllEvents);
        Assert.True(thenSeen is null ? app.CanTap("Quests") : app.Sees(thenSeen), app.Dump());
        // All rows carry the same url, so this also shows that the other types ignore it.
        Assert.Equal(type == PopupType.Url ? ["https://x.test/"] : [], app.OpenedLinks);
    }

    [AppFact]
    public void A_reward_is_credited_when_it_lands_and_once_only_when_its_flight_is_skipped()
    {
        using var app = TestApp.AtHome();
        // Refusing the calendars keeps login-bonus sheets from covering the completion page that
        // this reply asks for.
        app.Visit(arrange: server => server.Answer(Visits.Calendars, AppStatus.Ignore).Rewrite(Visits.Notices, reply =>
            reply["clear_quest"] = JsonNode.Parse("""[{"text":"Twice over","clear_count":2,"item":[{"item_id":2,"count":7}]}]""")));
        app.WaitFor("Twice over").Run(1);
        // Taken with the page already open, so it also proves that showing the page credits
        // nothing.
        var before = DiaParam.FreeDia;
        Assert.False(app.CanTap("Diamonds"));

        app.Tap("OK").Run(1.5f);
        // After 1.5 seconds the reward is still in flight and the balance unchanged. The 7
        // diamonds must arrive within the next three seconds.
        Assert.Equal(before, DiaParam.FreeDia);
        app.WaitUntil(() => DiaParam.FreeDia == before + 7, 3).Run(2);

        // clear_count 2 gives a second round. Here OK is tapped again 1.2 seconds into the flight
        // to skip it, and the total must be 2 × 7 = 14, not 21 from crediting both skip and
        // landing.
        app.Tap("OK").Run(1.2f).Tap("OK").Run(5);
        Assert.Equal(before + 14, DiaParam.FreeDia);
        Assert.True(app.Sees("Twice over"));
        // A tap on a bare point of the screen, away from the buttons, dismisses the page. The
        // balance is compared again afterwards because closing must not credit a third time.
        app.Tap(375, 1200);
        app.SettleAtHome();
        Assert.Equal(before + 14, DiaParam.FreeDia);
    }

    [AppFact]
    public void The_page_shows_what_it_gives_while_the_reward_flies_and_until_it_is_gone()
    {
        using var app = TestApp.AtHome();
        app.Visit(arrange: server => server.Answer(Visits.Calendars, AppStatus.Ignore).Rewrite(Visits.Notices, reply =>
            reply["clear_quest"] = JsonNode.Parse("""[{"text":"Keys for you","clear_count":1,"item":[{"item_id":1,"count":2}]}]""")));
        app.WaitFor("Keys for you").Run(1);
        var before = KeyParam.FreeKey;

        app.Tap("OK");
        var numbers = new List<string>();
        // The condition doubles as a sampler: while the page is up it notes the text right after
        // the plus sign and returns false, and it ends the wait once the page has gone.
        app.WaitUntil(() =>
        {
            if (!app.Sees("Keys for you"))
                return true;
            var texts = app.Texts.ToList();
            numbers.Add(texts[texts.IndexOf("+") + 1]);
            // Takes a picture at each fifteenth sample, so 90 samples give six.
            if (numbers.Count % 15 == 0)
                Shoot(app, $"quest-complete-flight-{numbers.Count / 15}");
            return false;
        });

        Assert.Equal(before + 2, KeyParam.FreeKey);
        // Assert.All passes on an empty list, so this makes sure the flight was really watched.
        // The message tells how many samples there were.
        Assert.True(numbers.Count > 90, $"{numbers.Count} frames");
        Assert.All(numbers, number => Assert.Equal("2", number));
    }

    [AppFact]
    public void The_trophy_list_skips_what_the_home_data_lacks_and_tells_the_message_only_of_a_won_trophy()
    {
        using var app = TestApp.AtHome();
        var book = Session.HomeData.GetBook(101)!;
        // Both are fetched before the catalogue's list is replaced below, since index 0 would then
        // be trophy 77.
        var (won, open) = (Session.Catalogue.GetTrophyFromBookId(101)[0], Session.Catalogue.GetTrophyFromBookId(101)[1]);
        book.GetTrophy(won.id)!.status = 1;
        // Trophy 77 is in the catalogue but not in the book's home data. It shares the chapter of
        // the won one, so its chapter cannot be the reason it is skipped.
        Session.Catalogue.book_meta.trophy = [new() { id = 77, book_id = 101, chapter_order = won.chapter_order }, won, open];
        var modal = ModalManager.GetTrophyModal();
        (modal.BookId, modal.ChapterOrder) = (101, 2);

        app.Play(modal.In()).Tap($"Trophy{won.id}");
        Assert.True(app.Sees(won.title) && app.Sees(won.message));
        app.Tap($"Trophy{open.id}");

        // Choosing the open trophy shows its title without its message, and must also clear the
        // message of the won one shown before.
        Assert.Equal((true, false, false), (app.Sees(open.title), app.Sees(open.message), app.Sees(won.message)));
        Assert.False(app.CanTap("Trophy77"));
    }
}
