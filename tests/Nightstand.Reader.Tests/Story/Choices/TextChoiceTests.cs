/*
 * Plays short scripts whose options lead to one of two branches, then checks which branch was read
 * and how many diamonds are left. Each test joins its own option lines to the shared Branches, so
 * "Took the first." means label a was taken and "Took the second." means label b. Prices, waivers
 * and pages are tried with start_sel_text, and time limits with start_sel_time.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Story.Choices;

public class TextChoiceTests
{
    /// <summary>
    /// The blank first line makes the string begin with a newline, so it can follow option lines
    /// that end without one.
    /// </summary>
    private const string Branches = """

        sel_label a
          > Took the first.
        sel_label b
          > Took the second.
        end_sel
        > Afterwards.
        """;

    [AppFact]
    public void A_paid_option_shows_its_price_and_is_charged_once_ever()
    {
        using var app = Reading.Play("""
            start_sel_text
              sel_text a "Stay"
              sel_condition diamonds 7
              sel_text b "Steer"
            """ + Branches);

        app.WaitUntil(() => app.CanTap("Steer")).Run(1);
        Assert.Contains("7", app.Texts);
        // The point is looked up once, so that the second tap can follow at the same spot whatever
        // the first did to the button.
        var point = Sight.PointToTap("Steer")!.Value;
        app.Tap(point.X, point.Y).Tap(point.X, point.Y);
        app.Read("Took the second.", "Afterwards.");
        Assert.Equal(1, app.CallsTo("book/choiceChoices"));
        app.AssertDiamonds(Choosing.StartingDiamonds - 7);

        app.Choose("Read it again").WaitUntil(() => app.CanTap("Steer")).Run(1);
        Assert.DoesNotContain("7", app.Texts);
        app.Choose("Steer").Reach("Took the second.").AssertDiamonds(Choosing.StartingDiamonds - 7);
    }

    [AppTheory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_parameter_that_is_met_waives_a_price_beyond_the_readers_means(int trust, bool isWaived)
    {
        using var app = Reading.Play($"""
            set_disp_parameter 1 Ptrust
            set_parameter Ptrust +{trust}
            start_sel_text
              sel_text a "Stay"
              sel_condition Ptrust 2
              sel_condition diamonds 50
              sel_text b "Steer"
            """ + Branches);

        app.Choose("Steer");
        // Trust 2 meets the condition, so the price of 50 is dropped. With trust 1 the shop comes
        // up at each try, and declining it leaves the choice open, so Stay can still be taken.
        if (!isWaived)
            app.DeclineToShop(ShopType.Diamond, 30).Choose("Steer").DeclineToShop(ShopType.Diamond, 30).Choose("Stay");

        app.Reach(isWaived ? "Took the second." : "Took the first.").AssertDiamonds(Choosing.StartingDiamonds);
    }

    [AppFact]
    public void Options_beyond_three_are_on_further_pages()
    {
        using var app = Reading.Play("""
            start_sel_text
              sel_text a "One"
              sel_text a "Two"
              sel_text a "Three"
              sel_text b "Four"
            """ + Branches);

        app.Choose("More").Run(1);
        Assert.Equal([false, true, false], new[] { "One", "Four", "More" }.Select(app.CanTap));
        app.Choose("Back").Run(1);
        Assert.Equal([true, true, false], new[] { "One", "Three", "Back" }.Select(app.CanTap));

        app.Choose("More").Choose("Four").Reach("Took the second.");
    }

    /// <summary>
    /// Each | becomes a line break and sel_text becomes sel_time. A last line with a label but no
    /// text marks the branch for the time out, even if its option has left or not yet come within
    /// the 3 seconds. With b marked, a price of 5 is paid, but 50 cannot be, so the free a is
    /// taken.
    /// </summary>
    [AppTheory]
    [InlineData("sel_text a One|sel_text b Two|sel_text b", "Took the second.", 0)]
    [InlineData("sel_text a One|sel_text b Two at=1 goes=out|sel_text b", "Took the second.", 0)]
    [InlineData("sel_text a One|sel_text b Two at=9 goes=in|sel_text b", "Took the second.", 0)]
    [InlineData("sel_text a One|sel_condition diamonds 5|sel_text b Two", "Took the first.", 0)]
    [InlineData("sel_text a One|sel_condition diamonds 5|sel_text b Two|sel_text b", "Took the second.", 5)]
    [InlineData("sel_text a One|sel_condition diamonds 50|sel_text b Two|sel_text b", "Took the first.", 0)]
    public void A_time_out_takes_the_marked_branch_if_it_can_be_paid_for_and_else_a_free_one(string options, string page, int price)
    {
        using var app = Reading.Play("start_sel_time 3\n" + options.Replace("sel_text", "sel_time").Replace('|', '\n') + Branches);

        app.Reach(page).AssertDiamonds(Choosing.StartingDiamonds - price);
    }

    [AppFact]
    public void Timed_options_come_and_go_and_the_clock_stops_for_the_shop()
    {
        using var app = Reading.Play("""
            start_sel_time 6
              sel_time a "Early" at=2 goes=out
              sel_time a "Late" at=3 goes=in
              sel_condition diamonds 50
              sel_time b "Dear"
            """ + Branches);

        app.WaitUntil(() => app.CanTap("Early")).Run(1);
        Assert.False(app.CanTap("Late"));
        app.Run(3);
        Assert.Equal((false, true), (app.CanTap("Early"), app.CanTap("Late")));

        // About four of the six seconds are gone by now. Ten more pass after the shop, yet Late
        // can still be chosen.
        app.Tap("Dear");
        app.DeclineToShop(ShopType.Diamond, 30).Run(10);
        app.Choose("Late").Reach("Took the first.");
    }

    [AppFact]
    public void A_tap_in_the_last_frame_beats_the_time_out()
    {
        using var app = Reading.Play("start_sel_time 2\nsel_time a One\nsel_time b Two\nsel_time b" + Branches);
        app.WaitUntil(() => app.CanTap("One"));
        var view = World.FindAll<Adv.Select.Text.SelectView>().Single();

        // The slider holds the share of the 2 seconds that is left, so this waits until about one
        // frame remains. The click is then called directly, with no frame in between.
        app.WaitUntil(() => view.sliderTimer.Value * 2 <= Clock.DeltaTime * 1.01f);
        view.items[0].OnClickSelect();

        app.Reach("Took the first.");
    }
}
