/*
 * Plays two long journeys through the app from a first launch, finding what it taps by text or
 * node path and comparing key and diamond totals with the server's wallet along the way. Steps
 * lean on those before them, since keys spent, pages reached and gifts taken carry across
 * restarts. Journey's extension methods clear popups that would otherwise stand between one step
 * and the next.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Tests.AtHome;
using Nightstand.Reader.Tests.Net;
using Nightstand.Reader.Tests.Story;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>One reader on the shipped library, from an empty data folder, by taps alone.</summary>
public class NewcomerTests
{
    /// <summary>
    /// Both journeys leave the chapter on this line and later wait for it after Continue reading,
    /// so seeing it shows that the saved page came back.
    /// </summary>
    private const string Office = "You have told the office that there is a complication with the paperwork.";
    private const string IlyasBook = "List/Grid/Icon_101", Dance = "Still1012", ThirdChapter = "script/scriptferry_ilya_3";

    [AppFact]
    public void A_newcomer_reads_the_prologue_pays_for_a_choice_goes_on_and_resumes_after_quitting_mid_page()
    {
        using var app = TestApp.Launch();
        app.AcceptTerms().Tap("Romance").ReadToGate();

        var keys = KeyParam.TotalKey;
        app.Tap("Next chapter");
        var (paid, price, before) = (new HashSet<string>(), 0, DiaParam.TotalDia);
        var payer = new Autoplay
        {
            Choose = options =>
            {
                // Takes the first option with a price, or the first of all when none has one. The
                // set counts a text only once, so an option of price 30 offered twice adds 30 to
                // the sum, not 60.
                var pick = options.FirstOrDefault(option => option.Price > 0) ?? options[0];
                if (pick.Price > 0 && paid.Add(pick.Text))
                    price += pick.Price;
                return pick;
            },
        };
        app.ReadUntil(() => app.Sees("It’s the waiting people can’t do."), payer);
        // Held from the middle of the chapter, so the same total after ReadToGate shows that the
        // rest of the chapter took no diamonds.
        var diamonds = DiaParam.TotalDia;
        Assert.Equal(before - price, diamonds);
        app.ReadToGate();
        Assert.Equal(["“Would you let me steer?”"], paid);
        app.AssertWalletIsTheServers();
        Assert.Equal(diamonds, DiaParam.TotalDia);

        app.Tap("Next chapter").ReadUntil(() => app.Sees(Office));
        // The count in keys dates from before the first Next chapter, so this covers both chapters
        // opened since.
        Assert.True(KeyParam.TotalKey < keys, "Going on took no key");
        app.AssertWalletIsTheServers();
        var beforeGifts = DiaParam.TotalDia;

        app.Reopen(again =>
        {
            again.SettleWithRewards();
            Assert.True(DiaParam.TotalDia > beforeGifts, "The first visit home brought no gift");
            again.AssertWalletIsTheServers();
            again.Tap("The Last Ferry").Tap(IlyasBook).Tap("Continue reading").WaitFor(Office);
            again.ReadUntil(() => again.Sees("passenger without a ticket on the 3 o’clock"));
        });
    }

    [AppFact]
    public void A_reader_runs_out_of_keys_buys_more_clears_storage_mid_chapter_reads_on_shares_a_still_and_moves_to_another_device()
    {
        using var app = TestApp.Launch().WithoutPopups();
        app.AcceptTerms().Tap("Romance").ReadToGate();
        app.Tap("Next chapter").ReadToGate();

        // Each pass opens a chapter and reads it to the gate until no key is left. Passes 0 to 4
        // may run; a sixth with keys remaining fails, so a chapter that costs nothing cannot loop
        // for good.
        for (var turns = 0; KeyParam.TotalKey > 0; turns++)
        {
            Assert.True(turns < 5, "Going on never used up the keys");
            app.Tap(turns == 0 ? "Next chapter" : "Read it again").Run(2);
            if (app.CanTap("OK"))
                app.Tap("OK");
            app.ReadToGate();
        }
        app.AssertWalletIsTheServers();

        app.Tap("Read it again").Tap("BuyPack").WaitFor("No money moves").Tap("Buy");
        app.WaitUntil(() => Shop.ShopItemShortage.Instance is null);
        Assert.True(KeyParam.TotalKey > 0, "The pack brought no keys");
        app.AssertWalletIsTheServers();

        if (!app.Sees(Office))
            app.Tap("Read it again");
        app.WaitFor(Office);
        app.Menu("Home").SettleWithRewards();

        // The downloads go in mid-chapter: the story comes down again, and the reader goes on from the page they left.
        var script = app.DownloadsOf(ThirdChapter);
        // Counted before the clearing so that Skip passes over older calls: with 40 on record,
        // only a user/login from the 41st on ends the wait.
        var homeCalls = app.Server.Calls.Count;
        app.Tap("Settings").Tap("Clear downloads").Tap("Yes").WaitFor("All clear").Tap("OK");
        app.WaitUntil(() => app.Server.Calls.Skip(homeCalls).Contains("user/login"));
        app.SettleWithRewards();
        app.AssertWalletIsTheServers();
        app.Tap("The Last Ferry").Tap(IlyasBook).Tap("Continue reading").WaitFor(Office);
        // Exactly one more than before: no rise would mean the chapter was not fetched again, a
        // rise of two that it was fetched twice.
        Assert.Equal(script + 1, app.DownloadsOf(ThirdChapter));
        app.ReadToGate();
        app.AssertWalletIsTheServers();

        app.Tap("Finish").WaitFor("A thank-you for reading").DismissAll();
        app.Tap(IlyasBook).Tap("CHAPTER_TOOL_ALBUM").Tap(Dance).WaitFor("Ask Ilya to dance").Tap("Unlock");
        app.WaitFor("A new picture").Tap("OK").Run(1).Tap(Dance).Tap("Share").WaitFor("Picture saved").Tap("OK").Tap("Close");
        Assert.Equal(1, app.Server.Calls.Count(call => call == "user/share"));
        app.AssertWalletIsTheServers();

        app.Run(1).Tap("Back").Run(1).Tap("CloseChapters").Tap("HeaderClose").SettleWithRewards();

        // The share's reward comes with the next visit home, so the account moves after one.
        app.Reopen(again =>
        {
            again.SettleWithRewards();
            again.AssertWalletIsTheServers();
            var diamonds = DiaParam.TotalDia;
            again.Tap("Settings").Tap("Move your account").Tap("Get a code").Tap("OK").WaitFor("Write this down");
            // Single throws unless exactly one text on screen is twelve capitals or digits, so an
            // ambiguous screen fails here.
            var code = again.Texts.Single(text => System.Text.RegularExpressions.Regex.IsMatch(text, "^[A-Z0-9]{12}$"));
            again.Tap("OK");

            again.OnAnotherDevice(other =>
            {
                other.WithoutPopups().AcceptTerms().Tap("I have an account").Tap("Enter a transfer code");
                other.Tap("TransferCode").Type(code).Tap("Transfer").WaitFor("Your account is here").Tap("OK");
                other.SettleWithRewards();
                Assert.Equal(diamonds, DiaParam.TotalDia);
                other.AssertWalletIsTheServers();
                other.Tap("The Last Ferry").Tap(IlyasBook).Tap("CHAPTER_TOOL_ALBUM").Tap(Dance).Tap("Share").WaitFor("Picture saved");
            });
        });
    }

}

internal static class Journey
{
    /// <summary>
    /// Array.Find tries these in order, so OK goes first when several can be tapped at once.
    /// </summary>
    private static readonly string[] Dismissals =
        ["OK", "Collect", "Modal_Popup/Window/Close", "GetItemDetail/Continue", "LoginBonus_Beginner/Skip"];

    /// <summary>Takes every gift and closes every notice until the home is the reader's.</summary>
    public static Driver SettleWithRewards(this Driver app)
    {
        for (var pages = 0; ; pages++)
        {
            app.WaitUntil(() => SceneHome.IsDoProcessFinished || Dismissal() is not null);
            // A finished home can still have a popup over it, so both conditions must hold.
            // Dismissal looks at the screen afresh on each call, since every tap changes it.
            if (SceneHome.IsDoProcessFinished && Dismissal() is null)
                return app;
            // Passes 0 to 19 may each tap one popup away; a home still unsettled on the next pass
            // fails.
            Assert.True(pages < 20, "The popups do not end.");
            if (Dismissal() is { } button)
                app.Tap(button);
            app.Run(2);
        }

        string? Dismissal() => Array.Find(Dismissals, app.CanTap);
    }

    /// <summary>Takes gifts and closes notices for as long as one comes after another.</summary>
    public static Driver DismissAll(this Driver app)
    {
        for (var pages = 0; pages < 20; pages++)
        {
            // No home is awaited here, so the end shows only as a run after which nothing can be
            // dismissed. Running first gives the next popup time to appear.
            app.Run(2);
            if (Array.Find(Dismissals, app.CanTap) is not { } button)
                return app;
            app.Tap(button);
        }
        throw new Xunit.Sdk.XunitException("The popups do not end.");
    }
}
