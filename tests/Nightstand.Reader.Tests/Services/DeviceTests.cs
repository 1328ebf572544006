/*
 * Covers the services that tie the app to a device: the stored identity, local reminders, the push
 * token, profile sign-in and Shift JIS text. Most tests run a test app whose clock, restarts and
 * second device are simulated, and replace the notifier with one they can inspect. Reminders are
 * scheduled when the app pauses and cleared when it resumes or starts, so the order of Init, login
 * and Pause matters. SignIn drives the profile form for the tests that need an id.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Services;
using Nightstand.Reader.SjisEncoder;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Services;

public sealed class DeviceTests
{
    [AppFact]
    public void The_identity_is_private_outlives_the_process_and_keeps_its_device_hash_when_deleted()
    {
        using var app = TestApp.WithoutServer();
        AccountPlugin.AuthCode = "the-secret-code";
        // Taken before the restart, to show later that deleting the account does not change it.
        var hash = AccountPlugin.GetAndroidIdHash();

        foreach (var path in new[] { IdentityFile.Path, IdentityFile.SparePath })
        {
            Assert.DoesNotContain("the-secret-code", File.ReadAllText(path));
            // Unix file modes cannot be read on Windows, where the call throws.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
        app.Reopen(_ =>
        {
            Assert.Equal("the-secret-code", AccountPlugin.AuthCode);
            AccountPlugin.Delete();
            Assert.Equal(("", hash), (AccountPlugin.AuthCode, AccountPlugin.GetAndroidIdHash()));
        }, bare: true);
    }

    [AppFact]
    public void Reminders_fall_due_only_while_the_app_is_away_and_a_cold_start_cancels_the_old_ones()
    {
        using var app = TestApp.Bare().LogIn();
        ConcurrentQueue<int> shown = [];
        StandIns.Notifier = new DesktopNotifier { Show = (_, reminder) => shown.Enqueue(reminder.Id) };
        Notification.Local.Manager.Init();
        // Value 1 comes due before value 3, so the schedule is expected as 4 then 5, in order of
        // time and not of the list. The negative value and the Server entry are left out.
        Notification.Local.Manager.LastPushChache = new UserLogin.Push
        {
            list =
            [
                new() { id = 5, type = PushType.Beginner, value = 3 },
                new() { id = 4, type = PushType.Beginner, value = 1 },
                new() { id = 3, type = PushType.Beginner, value = -1 },
                new() { id = 1, type = PushType.Server },
            ],
        };

        app.Pause();
        Assert.Equal([4, 5], StandIns.Notifier.Scheduled.Select(reminder => reminder.Id));
        // Two days away bring reminder 4 due but not 5. Resuming drops 5, so the extra hour shows
        // nothing more.
        app.Skip(TimeSpan.FromDays(2)).Resume().Skip(TimeSpan.FromHours(1));
        Assert.Equal([4], shown);
        Assert.Empty(StandIns.Notifier.Scheduled);

        app.Reopen(_ =>
        {
            // Shows that reminders are still there after the restart, so it is Init that empties
            // the schedule.
            Assert.NotEmpty(StandIns.Notifier.Scheduled);
            Notification.Local.Manager.Init();
            Assert.Empty(StandIns.Notifier.Scheduled);
        }, bare: true);
    }

    [AppFact]
    public void A_reminder_whose_time_cannot_be_formed_is_skipped_and_the_rest_are_scheduled()
    {
        using var app = TestApp.Bare().LogIn();
        StandIns.Notifier = new DesktopNotifier();
        Notification.Local.Manager.Init();
        // The good entry stands last: it is reached only if the three before it are skipped and do
        // not break off the loop.
        Notification.Local.Manager.LastPushChache = new UserLogin.Push
        {
            list =
            [
                new() { id = 1, type = PushType.Beginner, value = int.MaxValue },
                new() { id = 2, type = PushType.Beginner, value = int.MinValue },
                new() { id = 3, type = PushType.Beginner, value = 3_000_000 },
                new() { id = 4, type = PushType.Beginner, value = 2 },
            ],
        };

        app.Pause();

        Assert.Equal([4], StandIns.Notifier.Scheduled.Select(reminder => reminder.Id));
    }

    /// <summary>
    /// The malformed rows have hour 25, day 40 and month 13, then a bare number and an empty text.
    /// None may schedule a reminder or upset the login.
    /// </summary>
    [AppTheory]
    [InlineData("in an hour", true)]
    [InlineData("2031-01-01 25:00:00 +00:00", false)]
    [InlineData("2031-01-40 10:00:00 +00:00", false)]
    [InlineData("2031-13-01 10:00:00 +00:00", false)]
    [InlineData("-1", false)]
    [InlineData("", false)]
    public void The_keys_full_reminder_waits_for_a_time_that_parses_while_the_device_clock_runs_ahead(string fullTime, bool scheduled)
    {
        using var app = TestApp.Bare();
        app.Server.Rewrite("user/login", reply =>
        {
            var time = reply["server_time"]!;
            // The server's clock is set one hour behind. If the device says 12:00, the server says
            // 11:00 and the keys are full at 12:00 server time: measured by the device clock no
            // time is left, measured by the server's there is an hour, so the reminder must still
            // be scheduled.
            var serverNow = DateTimeOffset.Parse((string)time["base_time"]!, CultureInfo.InvariantCulture).AddHours(-1);
            time["base_time"] = Base.DateTimeToStr(serverNow.LocalDateTime);
            time["full_time"] = fullTime == "in an hour" ? Base.DateTimeToStr(serverNow.LocalDateTime.AddHours(1)) : fullTime;
        });
        StandIns.Notifier = new DesktopNotifier();
        Notification.Local.Manager.Init();
        app.LogIn();

        app.Pause();

        // Single also demands that the entry is present when its time is unusable, so a missing
        // reminder is down to the time and not to a missing entry.
        var keysFull = Notification.Local.Manager.LastPushChache!.list.Single(entry => entry.type == PushType.KeyRecovery).id;
        Assert.Equal(scheduled, StandIns.Notifier.Scheduled.Any(reminder => reminder.Id == keysFull));
    }

    [AppFact]
    public void A_push_token_from_before_login_is_sent_once_for_each_player()
    {
        using var app = TestApp.Bare();
        Notification.Push.Manager.Init();

        // Three logins by two players: the repeat of "first" sends nothing, so two calls are
        // expected.
        foreach (var device in (string[])["first", "first", "second"])
            app.LogIn(device).Play(Notification.Push.Manager.CallSetDeviceToken());

        Assert.Equal(2, app.CallsTo("user/setDeviceToken"));
    }

    [AppFact]
    public void A_profile_gives_the_same_id_on_another_device_and_cancelling_gives_none()
    {
        using var app = TestApp.WithoutServer();
        var id = SignIn(app, "correct horse");

        Assert.Equal(id, SNS.Facebook.GetUserId());
        // The same name and passphrase must give the same id where nothing was saved, so the id
        // cannot depend on the device. A different passphrase must change it.
        app.OnAnotherDevice(other =>
        {
            Assert.Equal("", SignIn(other, null));
            Assert.Equal(id, SignIn(other, "correct horse"));
            SNS.Facebook.Logout();
            Assert.False(UserData.IsFacebookSignIn);
            Assert.NotEqual(id, SignIn(other, "another horse"));
        }, bare: true);
    }

    [AppFact]
    public void The_web_sign_in_takes_one_result_and_only_from_its_own_origin()
    {
        using var app = TestApp.Bare().LogIn();
        List<string> results = [];
        SNS.SignInWithAppleManager.Login(null, results.Add);
        app.WaitFor("Passphrase");

        // The message has the form of a result but comes from another origin. It must be ignored
        // and leave the page open, since the form is filled in next.
        World.FindAll<WebView>().Single().OnMessage!("//siwa/?user_id=forged", new Uri("https://elsewhere.example/signin"));
        app.Tap("name").Type("Ada").Tap("passphrase").Type("correct horse").Tap("Sign in").WaitUntilGone("Passphrase").Run(1);

        // Single fails if the forged message was also delivered, and the pattern asks for 48
        // lowercase hex digits.
        Assert.Matches("^[0-9a-f]{48}$", Assert.Single(results));
    }

    /// <summary>
    /// In the first row a and b take one byte each and あ two, making 4; い would make 6, over the
    /// limit of 5. Half-width kana and ¥ count one byte each. A two-byte character is never split,
    /// so a limit of 1 leaves nothing of あ.
    /// </summary>
    [Theory]
    [InlineData("abあい", 5, "abあ")]
    [InlineData("ｱｲ¥é", 3, "ｱｲ¥")]
    [InlineData("あ", 1, "")]
    public void A_text_is_clamped_by_its_Shift_JIS_bytes(string text, int limit, string expected) =>
        Assert.Equal(expected, ToEncoding.ClampBySJIS(text, limit));

    /// <summary>
    /// Double-byte characters give a 16-bit code and half-width kana a single byte. ¥ has no code
    /// of its own here and gives 0, not the code of a similar character.
    /// </summary>
    [Fact]
    public void Shift_JIS_has_no_best_fit_codes() =>
        Assert.Equal([0x82A0, 0xB1, 0x8160, 0xFA40, 0], "あｱ～ⅰ¥".Select(unit => (int)ToSJIS.Code(unit)));

    /// <summary>
    /// Returns the id handed to the login callback, or an empty text when a null passphrase cancels
    /// the form. The id starts as null so that the wait can tell "not answered yet" from that empty
    /// answer.
    /// </summary>
    private static string SignIn(TestApp app, string? passphrase)
    {
        LocalizeManager.LoadFromResources();
        string? id = null;
        SNS.Facebook.Login(result => id = result);
        app.Run(0.5f);
        if (passphrase is null)
            app.Tap("Cancel");
        else
            app.Tap("ProfileName").Type("Ada").Tap("ProfilePassphrase").Type(passphrase).Tap("PROFILE_SIGN_IN");
        // Both passphrases used by the tests end in "horse", so this one check shows that neither
        // is displayed as typed.
        Assert.False(app.Sees("horse"));
        app.WaitUntil(() => id is not null);
        return id!;
    }
}
