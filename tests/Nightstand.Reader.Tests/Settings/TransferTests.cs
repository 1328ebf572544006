/*
 * Checks that an account moves to another device by a code or by a profile sign-in, and that
 * refusals, lost replies and backing out leave the app usable. One TestApp plays the old device,
 * and OnAnotherDevice runs a second one inside its callback. BuyAStill first makes the account
 * recognisable, GetCode or SignIn carries it over, and ArrivesWith checks on the new device that
 * it is the same account. DiaParam and Session are static, so the old device's diamonds are read
 * before the second device starts.
 */
using System.Text;
using System.Text.RegularExpressions;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Journeys;
using Nightstand.Reader.Tests.Net;
using Nightstand.Reader.Tests.Story.Engine;
using static Nightstand.Reader.Tests.Settings.SettingsTests;

namespace Nightstand.Reader.Tests.Settings;

public class TransferTests
{
    /// <summary>
    /// 101 is a book. 1012 serves both as the id of a still that BuyAStill buys and as the id of
    /// the chapter that a resumed story must be in.
    /// </summary>
    private const int Ilya = 101, Dance = 1012;
    private const string Failed = "That did not go through";

    [AppFact]
    public void A_code_moves_the_account_to_a_new_device_and_is_written_nowhere()
    {
        using var app = AtSettings();
        var diamonds = BuyAStill(app);
        var code = GetCode(app);

        app.OnAnotherDevice(other =>
        {
            // Transfer is tapped with the field still empty, which must not reach the server.
            other.WithoutPopups().AcceptTerms().Tap("I have an account").Tap("Enter a transfer code").Tap("Transfer").Run(1);
            Assert.DoesNotContain("user/inputTakeoverCode", other.Server.Calls);

            other.Tap("TransferCode").Type("WRONG").Tap("Transfer").WaitFor("That code did not work").Tap("OK");
            // SelectAll makes the typing replace "WRONG" instead of adding to it. The code has 12
            // characters and the X is a thirteenth, which must be dropped for the transfer to
            // succeed.
            other.Tap("TransferCode").Press(EditKey.SelectAll).Type(code + "X").Tap("Transfer");
            ArrivesWith(other, diamonds);
        });

        var files = Directory.GetFiles(app.Folder, "*", SearchOption.AllDirectories).Where(file => new FileInfo(file).Length > 0);
        // Latin1 turns each byte into one character, so binary files can be searched for the code
        // as well as text files.
        Assert.DoesNotContain(files, file => Encoding.Latin1.GetString(File.ReadAllBytes(file)).Contains(code, StringComparison.Ordinal));
    }

    /// <summary>
    /// The second message is given only up to the word "only", so the check is for part of a longer
    /// text.
    /// </summary>
    [AppTheory]
    [InlineData(false, "That code did not work. Check it for slips, or get a new one on your other device.")]
    [InlineData(true, "That code did not work here. This copy of Nightstand runs its own server, and a code moves an account only")]
    public void A_code_that_the_server_does_not_know_is_told_as_a_slip_unless_this_install_runs_its_own_server(bool own, string told)
    {
        // A code given by another install's own server, typed exactly, is one that this server has never seen.
        using var app = TestApp.Launch(new DriverOptions { HasOwnServer = own }).WithoutPopups();
        app.AcceptTerms().Tap("I have an account").Tap("Enter a transfer code");

        // Twelve capitals and digits, the same shape that GetCode looks for, so the code looks
        // genuine and is merely unknown to the server.
        app.Tap("TransferCode").Type("K7QW2MZP9XRT").Tap("Transfer").WaitFor("That code did not work");
        LostDownloadTests.Shoot(app, $"transfer-refused-{(own ? "own-server" : "shared-server")}");
        Assert.True(app.Sees(told), app.Dump());
        app.Tap("OK").Run(1);
        // Closing the message must leave the form ready for another code.
        Assert.True(app.CanTap("Transfer"));
    }

    [AppFact]
    public void A_wrong_code_sent_again_after_lost_replies_counts_once_and_the_right_one_still_moves_the_account()
    {
        using var app = AtSettings();
        var diamonds = BuyAStill(app);
        var code = GetCode(app);

        app.OnAnotherDevice(other =>
        {
            // Counted at each of its six sends, the one wrong code would use up the five that a device may try in 15 minutes.
            other.WithoutPopups().AcceptTerms().Tap("I have an account").Tap("Enter a transfer code");
            // A lost reply makes the app send the same request again. Five are lost and the sixth
            // is answered, which gives the six calls asserted below.
            other.Server.Fail("user/inputTakeoverCode", Fault.LostReply, times: 5);
            other.Tap("TransferCode").Type("WRONG").Tap("Transfer").WaitFor("That code did not work").Tap("OK");
            Assert.Equal(6, other.CallsTo("user/inputTakeoverCode"));

            other.Tap("TransferCode").Press(EditKey.SelectAll).Type(code).Tap("Transfer");
            ArrivesWith(other, diamonds);
        });
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_in_moves_the_account_to_another_device(bool atFirstStart)
    {
        using var app = AtSettings();
        var diamonds = BuyAStill(app);
        // The profile has to be linked to this account before the second device signs in, or there
        // would be nothing to bring over.
        SignIn(app.Tap("Back up to a profile")).Run(2);
        Assert.True(app.Sees("Signed in"));

        app.OnAnotherDevice(other =>
        {
            // The sign-in is reached in two ways: before the device has begun with an account,
            // where a message has to be closed first, and from the settings of a device already in
            // use.
            if (atFirstStart)
                SignIn(other.WithoutPopups().AcceptTerms().Tap("I have an account").Tap("Sign in to my profile")).Tap("OK");
            else
                SignIn(other.WithoutPopups().BrowseAll().SettleAtHome().Tap("Settings").Tap("Back up to a profile"));

            // Replacing an account asks for confirmation. Going back must return to the choice
            // with nothing decided, so that it can be made again.
            other.Tap("Bring it here").Tap("Go back").Tap("Bring it here").Tap("Yes, replace");
            ArrivesWith(other, diamonds);
            Assert.True(UserData.IsFacebookSignIn);
        });
    }

    /// <summary>
    /// If the first call fails, linking is never tried, so 0 updates are expected. If the update
    /// itself is refused, it has been sent once, hence 1.
    /// </summary>
    [AppTheory]
    [InlineData("user/getTakeoverCodeOther", 0)]
    [InlineData("user/updateTakeoverCode", 1)]
    public void A_sign_in_that_could_not_be_linked_is_signed_out(string failingCall, int bindings)
    {
        using var app = AtSettings();
        app.Server.Answer(failingCall, AppStatus.Ignore);

        SignIn(app.Tap("Back up to a profile")).WaitFor(Failed).Tap("OK").WaitFor("Signed out");

        Assert.Equal(bindings, app.CallsTo("user/updateTakeoverCode"));
        Assert.Equal("", SNS.Facebook.GetUserId());
    }

    [AppFact]
    public void Keeping_this_devices_account_closes_the_choice_only_once_the_server_agrees()
    {
        using var app = AtSettings();
        // Links the profile to this account first, so that the other device finds it taken and has
        // to offer the choice.
        SignIn(app.Tap("Back up to a profile")).Run(2);

        app.OnAnotherDevice(other =>
        {
            // The refusal meets only the first "Keep this one". The choice must still be open
            // afterwards, as the second tap, which the server accepts, is made without signing in
            // again.
            other.Server.Answer("user/updateTakeoverCode", AppStatus.Ignore);
            SignIn(other.AcceptTerms().Tap("I have an account").Tap("Sign in to my profile")).Tap("OK");

            other.Tap("Keep this one").WaitFor(Failed).Tap("OK").Tap("Keep this one").WaitUntilGone("Welcome back").Run(1);

            // The first-start page is back in reach, so the device carries on with its own
            // account.
            Assert.True(other.CanTap("Browse them all"));
        });

        // The profile is the other device's now, as this one finds when it next signs in.
        SignIn(app.Tap("Back up to a profile").Tap("Back up to a profile")).Tap("Sign out and change nothing").WaitFor("Signed out");
    }

    /// <summary>A book state that this install never had is the server's to bring; one spoilt on its disk is a loss to report.</summary>
    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chapter_resumed_without_its_book_file_reports_a_loss_only_when_the_file_was_spoilt(bool isMoved)
    {
        // A line in the middle of a chapter. The test stops reading there and later waits for the
        // same line, which proves that the place was kept.
        const string Office = "You have told the office that there is a complication with the paperwork.";
        const string Lost = "book Data load failed";
        using var app = TestApp.Launch().WithoutPopups();
        app.AcceptTerms().Tap("Romance").ReadToGate();
        app.Tap("Next chapter").ReadToGate();
        app.Tap("Next chapter").ReadUntil(() => app.Sees(Office));
        Story.Reading.Menu(app, "Home").SettleWithRewards();
        if (!isMoved)
        {
            // The file's folders are named by hashes of the player's id and of "adv_data", so the
            // path can only be built while this account is logged in.
            var story = Formats.Crypt.MD5.Hash("adv_data");
            var book = DataFolder.PathOf(
                Formats.Crypt.MD5.Hash($"{Network.Manager.PlayerId}"), story, Adv.Data.Book.Manager.MakeFileName(Ilya));
            // Overwrites the book with the same number of meaningless bytes. Deleting it instead
            // would look like an install that never had the file, which is the other case.
            File.WriteAllBytes(book, [.. Enumerable.Repeat((byte)7, (int)new FileInfo(book).Length)]);
            Assert.Contains(Lost, Resumed(app), StringComparison.Ordinal);
            // The spoilt file needs no second device, so this case ends here.
            return;
        }
        app.Tap("Settings");
        var code = GetCode(app);

        app.OnAnotherDevice(other =>
        {
            other.WithoutPopups().AcceptTerms().Tap("I have an account").Tap("Enter a transfer code");
            other.Tap("TransferCode").Type(code).Tap("Transfer").WaitFor("Your account is here").Tap("OK");
            other.SettleWithRewards();
            // The new device has no file for this book and has to get its state from the server
            // without logging a loss.
            Assert.DoesNotContain(Lost, Resumed(other), StringComparison.Ordinal);
        });

        // The place is kept either way; what the log then holds.
        static string Resumed(TestApp app)
        {
            // The story leaves its reader on its series; a new install is on the feed.
            if (!app.CanTap("List/Grid/Icon_101"))
                app.Tap("The Last Ferry");
            app.Tap("List/Grid/Icon_101").Tap("Continue reading").WaitFor(Office).Run(1);
            Assert.Equal(Dance, Story.Reading.Player.ChapterId);
            var log = DataFolder.PathOf("logs", "crashes.log");
            // Without a log file nothing was reported, and the empty text then passes the
            // DoesNotContain check.
            return File.Exists(log) ? File.ReadAllText(log) : "";
        }
    }

    [AppFact]
    public void Backing_out_leaves_everything_usable_and_a_failed_request_shows_no_code()
    {
        using var app = AtSettings();
        app.Tap("Back up to a profile").Tap("Cancel").WaitFor("Signed out");
        app.Tap("Move your account").Tap("Enter a code").Tap("Cancel").Tap("Get a code").Tap("Cancel").WaitUntilGone("Get a code");
        // Opening and cancelling either side of the window must not create a code. One is asked
        // for only after "Get a code" is confirmed with OK.
        Assert.DoesNotContain("user/createTakeoverCode", app.Server.Calls);

        app.Server.Answer("user/createTakeoverCode", AppStatus.Ignore);
        app.Tap("Move your account").Tap("Get a code").Tap("OK").WaitFor(Failed).Tap("OK").Run(1);

        Assert.False(app.Sees("Write this down"));
        Assert.True(app.CanTap("Move your account"));
    }

    /// <summary>
    /// Leaves the app back on the settings page with the code window gone, so that callers can go
    /// on tapping there.
    /// </summary>
    private static string GetCode(TestApp app)
    {
        app.Tap("Move your account").Tap("Get a code").Tap("OK").WaitFor("Write this down");
        // The code is recognised by its shape alone, exactly 12 capitals or digits. Single throws
        // if no text or more than one on the screen fits.
        var code = app.Texts.Single(text => Regex.IsMatch(text, "^[A-Z0-9]{12}$"));
        app.Tap("OK").WaitUntilGone("Get a code");
        return code;
    }

    /// <summary>
    /// Ends with the tap on "Sign in" and does not wait for the outcome, which differs by test, so
    /// each caller adds its own wait or next tap. The same name and passphrase on both devices make
    /// it the same profile.
    /// </summary>
    private static Driver SignIn(Driver app) =>
        app.Tap("ProfileName").Type("Tove").Tap("ProfilePassphrase").Type("the morning boat").Tap("Sign in");

    /// <summary>Makes the account one that a newcomer's could not be taken for, and returns its diamonds.</summary>
    private static long BuyAStill(TestApp app)
    {
        // Buys through the API instead of the screens, and fails here at once if the server
        // refuses.
        Assert.True(app.Call(new BookBuyStill { post_data = { still_id = Dance } }).Succeeded);
        app.Call(new InfoGetNoticeQuest());
        // Read after both calls, so that the total is the one the account will carry to the new
        // device.
        return DiaParam.TotalDia;
    }

    private static void ArrivesWith(TestApp app, long diamonds)
    {
        // The new device logged in once at its start. The second login is the restart into the
        // account that arrived, and checking earlier would read the old one.
        app.WaitFor("Your account is here").Tap("OK").WaitUntil(() => app.CallsTo("user/login") == 2);
        app.SettleAtHome();
        Assert.Equal(diamonds, DiaParam.TotalDia);
        // Equal diamonds alone could be chance, so the bought still has to be there too.
        Assert.True(Session.HomeData.GetBook(Ilya)!.GetStill(Dance)!.IsGet);
    }
}
