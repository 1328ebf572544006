using Nightstand.Drive;
using Nightstand.Reader.Home;
using Nightstand.Reader.Tests.AtHome;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>One reader on the shipped library, from an empty data folder, by taps alone.</summary>
public class NewcomerTests
{
    private const string Office = "You have told the office that there is a complication with the paperwork.";

    [AppFact]
    public void A_newcomer_reads_the_prologue_pays_for_a_choice_goes_on_and_resumes_after_quitting_mid_page()
    {
        using var app = TestApp.Launch();
        app.AcceptTerms().Tap("Romance").ReadToGate();

        var keys = KeyParam.TotalKey;
        app.Tap("Next chapter");
        var paid = new HashSet<string>();
        var payer = new Autoplay
        {
            Choose = options =>
            {
                var pick = options.FirstOrDefault(option => option.Price > 0) ?? options[0];
                if (pick.Price > 0)
                    paid.Add(pick.Text);
                return pick;
            },
        };
        app.ReadUntil(() => app.Sees("It’s the waiting people can’t do."), payer);
        var diamonds = DiaParam.TotalDia;
        app.ReadToGate();
        Assert.Equal(["“Would you let me steer?”"], paid);
        app.AssertWalletIsTheServers();
        Assert.Equal(diamonds, DiaParam.TotalDia);

        app.Tap("Next chapter").ReadUntil(() => app.Sees(Office));
        Assert.True(KeyParam.TotalKey < keys, "Going on took no key");
        app.AssertWalletIsTheServers();
        var beforeGifts = DiaParam.TotalDia;

        app.Reopen(again =>
        {
            again.SettleWithRewards();
            Assert.True(DiaParam.TotalDia > beforeGifts, "The first visit home brought no gift");
            again.AssertWalletIsTheServers();
            again.Tap("The Last Ferry").Tap("List/Grid/Icon_101").Tap("Continue reading").WaitFor(Office);
            again.ReadUntil(() => again.Sees("passenger without a ticket on the 3 o’clock"));
        });
    }
}

internal static class Journey
{
    private static readonly string[] Dismissals = ["OK", "Collect", "Modal_Popup/Window/Close", "GetItemDetail/Continue", "LoginBonus_Beginner/Skip"];

    /// <summary>Takes every gift and closes every notice until the home is the reader's.</summary>
    public static TestApp SettleWithRewards(this TestApp app)
    {
        for (var pages = 0; ; pages++)
        {
            app.WaitUntil(() => SceneHome.IsDoProcessFinished || Dismissal() is not null);
            if (SceneHome.IsDoProcessFinished && Dismissal() is null)
                return app;
            Assert.True(pages < 20, "The popups do not end.");
            if (Dismissal() is { } button)
                app.Tap(button);
            app.Run(2);
        }

        string? Dismissal() => Array.Find(Dismissals, app.CanTap);
    }
}
