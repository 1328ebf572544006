/*
 * Checks that servers are kept apart within one data folder. The first test signs in on one
 * server, visits a second as a newcomer, then reopens the first and compares the identity it noted
 * at the start. The second runs the driver's entry point against another server and compares the
 * clock file before and after.
 */
using Microsoft.Extensions.Time.Testing;
using Nightstand.Reader.Tests.AtHome;
using Nightstand.Reader.Tests.Story;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>One data folder used with two servers, as when a reader points the app at another publisher's.</summary>
public class SecondServerTests
{
    private const string Letter = "She left you a letter. Did you get it?", Solicitor = "He’ll be a while yet.";
    private const string IlyasBook = "List/Grid/Icon_101";

    [AppFact]
    public void A_second_server_meets_a_newcomer_and_learns_nothing_of_the_first_which_finds_the_reader_as_they_left()
    {
        using var app = TestApp.Launch();
        app.AcceptTerms().Tap("Romance").ReadUntil(() => app.Sees(Letter));
        app.Menu("Home").SettleWithRewards().Tap("Settings").Tap("Back up to a profile");
        app.Tap("ProfileName").Type("Tove").Tap("ProfilePassphrase").Type("the morning boat").Tap("Sign in").Run(2);
        Assert.True(app.Sees("Signed in"));
        // Makes sure a sign-in exists; without one, the empty id expected on the second server
        // would prove nothing.
        Assert.NotEqual("", SNS.Facebook.GetUserId());
        // Copied into locals now because these static members describe whichever session is
        // running, and the second server's session replaces their values.
        var (player, termId, hash, signIn) =
            (Network.Manager.PlayerId, AccountPlugin.TermId, AccountPlugin.GetAndroidIdHash(), SNS.Facebook.GetUserId());

        app.OnAnotherServer(other =>
        {
            other.AcceptTerms();
            var connect = Assert.Single(other.Server.Requests("user/connectPf"));
            // Empty credentials show that the second server is asked for a new account, not handed
            // the first one's.
            Assert.Equal(("", ""), ((string?)connect["term_id"], (string?)connect["auth_code"]));
            Assert.NotEqual(hash, (string?)connect["android_id"]);

            // Its first reader has the first server's player id, so that only the folders keep the two readers' saves apart.
            other.Tap("Romance").ReadUntil(() => other.Sees(Solicitor));
            Assert.Equal(player, Network.Manager.PlayerId);
            other.Menu("Home").SettleWithRewards();
            Assert.DoesNotContain("user/getTakeoverCodeOther", other.Server.Calls);
            Assert.Equal("", SNS.Facebook.GetUserId());
        });

        app.Reopen(again =>
        {
            again.SettleWithRewards();
            // Compared as one tuple, so a failure shows player, term id and sign-in together.
            Assert.Equal((player, termId, signIn), (Network.Manager.PlayerId, AccountPlugin.TermId, SNS.Facebook.GetUserId()));
            again.AssertWalletIsTheServers();
            again.Tap("The Last Ferry").Tap(IlyasBook).Tap("Continue reading").WaitFor(Letter);
        });
    }

    // The driver's clock, kept in the folder, is the embedded server's: a script run on another server leaves it where it was.
    [AppFact]
    public void The_driver_on_another_server_leaves_the_folder_s_clock_alone()
    {
        var folder = Directory.CreateTempSubdirectory("nightstand-").FullName;
        try
        {
            var clock = Path.Join(folder, "drive-clock");
            // Writes the clock file, which must exist before its text is read as the value to
            // compare with.
            Installation.KeepTime(folder, new FakeTimeProvider(Installation.FirstDay));
            var (before, script) = (File.ReadAllText(clock), Path.Join(folder, "quit.drive"));
            File.WriteAllText(script, "quit\n");

            string[] arguments = [script, "--data", folder, "--server", "http://127.0.0.1:9/api/"];
            // Runs the driver inside the test process, as if from the command line; Invoke hands
            // back its exit code, expected to be 0.
            var code = typeof(Driver).Assembly.EntryPoint!.Invoke(null, [arguments]);

            Assert.Equal((0, before), (code, File.ReadAllText(clock)));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder stays behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
