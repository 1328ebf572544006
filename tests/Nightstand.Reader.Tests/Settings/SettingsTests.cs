/*
 * Drives the app through its settings page with taps, against a test server that records its
 * calls, and checks what is saved, sent and shown. Each test starts from AtSettings, which opens
 * the app at home and taps into the settings. Much of the app's state, such as UserData and
 * AppSettings, is static, so tests set or read it directly between taps. Where calls matter, a
 * test counts them before its taps and compares only what came after.
 */
using Nightstand.Formats;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Services;
using Nightstand.Reader.Tests.Net;
using Nightstand.Reader.Tests.Story;

namespace Nightstand.Reader.Tests.Settings;

public class SettingsTests
{
    [AppFact]
    public void The_switches_are_saved_and_the_server_hears_of_those_that_concern_it()
    {
        using var app = AtSettings();
        // Calls made while the app opened must not count, so Skip(earlier) below leaves only those
        // that the three taps caused.
        var earlier = app.CallsTo("user/setConfig");

        app.Tap("Sound").Tap("Notifications").Tap("Earn rewards").Run(1);

        Assert.True(Sound.Manager.IsMute);
        // Three taps give two calls, because muting the sound stays on the device. Both switches
        // end at "Off", yet one sends 0 and the other 1, so the sense of a value depends on its
        // id.
        Assert.Equal(["""[{"id":3,"value":0}]""", """[{"id":5,"value":1}]"""], ConfigsSent(app).Skip(earlier));
        app.Reopen(again =>
        {
            again.WithoutPopups().SettleAtHome().Tap("Settings").Run(1);
            // The mute is among the three, though the server never heard of it, so it must come
            // back from the device's own storage.
            Assert.Equal(3, again.Texts.Count(text => text == "Off"));
        });
    }

    [AppFact]
    public void A_refused_change_to_the_rewards_is_put_back_without_another_call()
    {
        using var app = AtSettings();
        var earlier = app.CallsTo("user/setConfig");
        app.Server.Answer("user/setConfig", AppStatus.Ignore);

        app.Tap("Earn rewards").Run(2);

        Assert.True(UserData.IsEarnRewardOn);
        Assert.DoesNotContain("Off", app.Texts);
        // Putting the switch back must not itself send a config, which would make the count
        // earlier + 2.
        Assert.Equal(earlier + 1, app.CallsTo("user/setConfig"));
    }

    [AppFact]
    public void Where_the_system_owns_the_reminders_the_switch_only_says_so()
    {
        // Set before the app starts, so that the settings page opens on a system of this version.
        StandIns.Permissions = new NewerSystem();
        using var app = AtSettings();
        var earlier = app.CallsTo("user/setConfig");

        app.Tap("Notifications").WaitFor("your device's settings").Tap("OK").Run(1);

        Assert.DoesNotContain("Off", app.Texts);
        Assert.Equal(earlier, app.CallsTo("user/setConfig"));
    }

    [AppFact]
    public void Every_link_leads_to_a_page_and_the_small_print_opens_in_the_app()
    {
        using var app = AtSettings();
        app.Drag(375, 1100, 375, 200).Run(2);

        foreach (var row in new[] { "BUT_SNS_OFFICIAL_0308", "BUT_SNS_FB_0308", "BUT_SNS_INSTA_0308", "BUT_HELP", "BUT_SUPPORT" })
            app.Tap(row);

        // Only the part after the last slash is compared, and two of the rows share the ending
        // "news".
        Assert.Equal(["home", "news", "news", "help", "support"], app.OpenedLinks.Select(link => link.Split('/')[^1]));

        foreach (var row in new[] { "Terms of use", "Privacy policy" })
            app.Tap(row).WaitFor("Tap outside to close").Run(1).Tap(20, 40).WaitUntilGone("Tap outside to close");

        // A text that cannot be fetched must open no page, and the row must stay usable for
        // another try.
        app.Server.Fail("pages/terms.txt", Fault.NotFound);
        app.Tap("Terms of use").Tap("Center").Run(1);
        Assert.False(app.Sees("Tap outside to close"));
        Assert.True(app.CanTap("Terms of use"));
    }

    [AppFact]
    public void Rows_show_only_where_they_apply_and_a_new_language_restarts_the_app()
    {
        using var app = AtSettings();
        Assert.False(app.Sees("Language") || app.Sees("My items") || app.Sees("Sign in on the web"));

        // The flags change while the page is open, so the test goes home and comes back to have
        // the rows chosen again.
        AppSettings.IsEnableLanguage = true;
        UserConfigs.SetJPYMode(1);
        app.Tap("Home").Run(1).Tap("Settings").Tap("My items").Tap("CLOSE").Tap("Language").WaitFor("Language changed");

        Assert.Equal("""[{"id":1,"value":1}]""", ConfigsSent(app).Last());
        // The launch made the first login, so a second one shows that the app restarted.
        app.Tap("OK").WaitUntil(() => app.CallsTo("user/login") == 2);
    }

    [AppFact]
    public void Clearing_downloads_keeps_the_texts_and_the_covers_and_restarts()
    {
        using var app = AtSettings();
        var cover = Session.Catalogue.GetBook(101)!.thumbnail;
        GeneralImage.Manager.Download(cover, null);
        GeneralImage.Manager.Download("map/1", null);
        app.WaitFor(AssetBundles.Manager.DownloadAsset("still/still1")).WaitFor(AssetBundles.Manager.DownloadAsset("localize/localizeui"));
        // An empty file is enough, as Kept only asks whether it exists, but its folder has to be
        // created first.
        var page = Path.Join(Directory.CreateDirectory(Path.Join(ComicDownload.SavePath, "one")).FullName, "page");
        File.WriteAllText(page, "");
        // What a download of the texts leaves when the app is killed in the middle of it.
        var leftover = AtomicFile.TemporaryPathOf(AssetBundles.Manager.AssetSavePath + "localize/localizeui");
        File.WriteAllText(leftover, "");
        app.Run(2);
        // All six must exist beforehand, or the false values after the clearing would prove
        // nothing.
        Assert.Equal([true, true, true, true, true, true], Kept());

        app.Tap("Clear downloads").Tap("No").Run(1);
        Assert.Equal([true, true, true, true, true, true], Kept());

        app.Tap("Clear downloads").Tap("Yes").WaitFor("All clear");
        Assert.Equal([true, true, false, false, false, false], Kept());

        app.Tap("OK").WaitUntil(() => app.CallsTo("user/login") == 2);
        app.SettleAtHome();

        // Looks at the disk anew on each call. The order matters to the asserts: the cover and the
        // texts, which survive, come first, then the four that are cleared.
        bool[] Kept() =>
        [
            GeneralImage.Manager.IsExistFile(cover), AssetBundles.Manager.IsExistFile("localize/localizeui"),
            GeneralImage.Manager.IsExistFile("map/1"), AssetBundles.Manager.IsExistFile("still/still1"), File.Exists(page),
            File.Exists(leftover),
        ];
    }

    [AppFact]
    public void The_notification_switch_has_the_same_name_at_home_and_in_a_story()
    {
        using var app = AtSettings();
        // Read before leaving for the story, because NameOfSwitch finds only switches that are on
        // the screen.
        var atHome = NameOfSwitch("SETTINGS_UI_NOTIFICATION");

        IntoAStorysSettings(app);

        Assert.Equal(("Notifications", "Notifications"), (atHome, NameOfSwitch("OP_UI_PUSH_TITLE")));
    }

    /// <summary>
    /// The caller owns the returned app and has to dispose of it.
    /// </summary>
    internal static TestApp AtSettings()
    {
        var app = TestApp.AtHome();
        app.Tap("Settings").Run(1);
        return app;
    }

    /// <summary>From the home into the first chapter of Ilya's book, and its settings.</summary>
    internal static void IntoAStorysSettings(TestApp app)
    {
        app.Tap("Home").Run(1);
        // Edits the stored login response, so it needs a login that has finished, and has to come
        // before the chapter starts.
        UserLogin.LastResponse!.tutorial.list = [];
        app.StartChapter(Reading.First).Menu("Settings").Run(1);
    }

    /// <summary>The words of the row that holds the switch of this name, other than its own "On" or "Off".</summary>
    private static string NameOfSwitch(string name)
    {
        var toggle = Pointer.VisibleAreas().Select(shown => shown.Area.Node).Last(node => node.Name == name);
        // Looks in the switch's parent and skips texts inside the switch itself: a row with
        // "Notifications" and "On" gives "Notifications". It throws if the row has no other text.
        return Sight.Texts().First(text => toggle.Parent!.Tree().Contains(text.Node) && !toggle.Tree().Contains(text.Node)).Text;
    }

    private static IEnumerable<string> ConfigsSent(TestApp app) =>
        app.Server.Requests("user/setConfig").Select(request => request["user_config"]!.ToJsonString());

    private sealed class NewerSystem : IDevicePermissions
    {
        /// <summary>
        /// One above the last version with a switch of its own is the lowest at which the system
        /// owns the reminders. Permission is granted throughout, so only the version can make the
        /// difference.
        /// </summary>
        public int SystemVersion => Notification.Manager.LastVersionWithoutSwitch + 1;

        public bool IsGranted(string permission) => true;

        public bool ShouldExplain(string permission) => false;

        public void Request(string permission, string nodeName, string method) { }
    }
}
