/*
 * Tests the gate at the end of a chapter and the closed gate in the middle of one, where a score
 * is too low. Each test plays a short script up to the gate, presses one of its buttons and checks
 * where the reader ends up, what was paid and which book calls reached the server. Failures and
 * empty wallets must leave the gate usable for another attempt.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Story.Choices;

public class GateTests
{
    /// <summary>
    /// Ptrust goes up by 1 and the gate shuts below 4, so from 0 the reader lacks 3. These cost 6
    /// diamonds in all, which is 2 apiece.
    /// </summary>
    private const string Closed =
        "> Once more.\nset_parameter Ptrust +1\nif Ptrust < 4\nclose_next_chapter Ptrust needs=4\nendif\n> The way is open.";

    [AppFact]
    public void Going_on_asks_for_the_missing_key_and_works_once_it_is_there()
    {
        using var app = Reading.Play("> The end.").Read("The end.");
        var keys = KeyParam.TotalKey;
        // The wallet is emptied only after the count is noted, so that the same number can be put
        // back for the second attempt.
        KeyParam.SetKeyParameters(0, 0);

        app.Choose("Next chapter").DeclineToShop(ShopType.Key, 1);
        Assert.Equal(0, app.CallsTo("book/endChapter"));

        KeyParam.SetKeyParameters(keys, 0);
        app.Choose("Next chapter").Reach("Chapter two.");
        Assert.Equal(keys - 1, KeyParam.TotalKey);
        Assert.Contains($" NowTotalKey {keys},Cost 1.", (string)app.Sent("openChapter")["debug_text"]!);
    }

    [AppFact]
    public void A_free_period_that_ends_at_the_gate_brings_the_price_back()
    {
        using var app = Reading.Play("> The end.");
        // The period ends 20 seconds from now, and the last wait allows 25, enough for the price
        // of 1 to return while the gate stays open.
        Reading.HomeChapter(Reading.Second).FreeClose = GameTimer.Now.AddSeconds(20);

        app.Read("The end.").WaitFor("Next chapter").Run(1);
        Assert.DoesNotContain("1", app.Texts);

        app.WaitUntil(() => app.Texts.Contains("1"), 25);
    }

    [AppFact]
    public void With_no_chapter_to_go_to_the_gate_finishes()
    {
        using var app = Reading.Play("> The end.");
        Reading.HomeChapter(Reading.Second).is_comming_soon = 1;

        app.Read("The end.").WaitFor("The last page");
        Assert.False(app.Sees("Next chapter"));

        app.Choose("Finish").WaitUntilLeft();
        Assert.Equal(["endChapter"], app.BookCallsSinceStart());
    }

    [AppFact]
    public void A_failed_purchase_leaves_the_reader_at_the_closed_gate_to_try_again()
    {
        using var app = Reading.Play(Closed).Read("Once more.");
        // The forced answer meets the first attempt only; the second goes through with nothing
        // reset in between.
        app.Server.Answer("book/buyBookParameter", AppStatus.Ignore);

        app.Choose("Try again");
        // Finish must not be tappable while the purchase is under way.
        Assert.False(app.CanTap("Finish"));
        app.WaitUntil(() => app.CanTap("Try again"), 20);
        Assert.Equal(["buyBookParameter"], app.BookCallsSinceStart());
        Assert.Contains("6", app.Texts);

        // After the purchase the line before the gate is read once more, and this time the
        // condition lets the reader pass.
        app.Choose("Try again").Read("Once more.").Reach("The way is open.");
        Assert.Equal(3, (int)app.Sent("buyBookParameter")["quantity"]!);
        app.AssertDiamonds(Choosing.StartingDiamonds - 6);
    }

    [AppFact]
    public void Starting_the_book_over_asks_first()
    {
        using var app = Reading.Play(Closed).Read("Once more.");

        app.Choose("Start the book over").Choose("CANCEL").Run(1);
        Assert.Empty(app.BookCallsSinceStart());

        app.Choose("Start the book over").Choose("OK").WaitUntil(() => app.CallsTo("book/restartBook") == 1);
    }

    [AppFact]
    public void Leaving_at_a_closed_gate_says_where_and_goes_home_once()
    {
        using var app = Reading.Play(Closed).Read("Once more.");
        var closing = Reading.Player.script.commands.Single(command => command.commandName == "close_next_chapter");
        var arrivals = 0;
        // Counts each time the scene is built. The two seconds run after leaving give a second
        // arrival time to show itself.
        Scenes.Register(Reading.Elsewhere, () =>
        {
            arrivals++;
            return new NodeTemplate("Elsewhere", () => new Node("", Kit.Cameras()));
        });

        app.Choose("Finish").WaitUntilLeft().Run(2);

        Assert.Equal(1, arrivals);
        Assert.Equal(["breakChapter"], app.BookCallsSinceStart());
        // The number sent is the id of the gate's own command, which tells the server where the
        // reader stopped.
        Assert.Equal(closing.id, (int)app.Sent("breakChapter")["command_number"]!);
    }
}
