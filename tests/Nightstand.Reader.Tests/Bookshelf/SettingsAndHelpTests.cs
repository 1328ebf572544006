/*
 * Checks which rows the settings show, when a changed switch is kept, what clearing the downloads
 * removes, and which pages help opens. The screens are shown from their templates over the home,
 * the settings through OpenSettings. Configuration that decides the rows has to be set before a
 * screen opens. Results are read back from the requests the test server received, the files on
 * disk and the links the app opened.
 */
using Nightstand.Reader.Home.Help;
using Nightstand.Reader.Home.Setting;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Bookshelf;

public class SettingsAndHelpTests
{
    [AppTheory]
    [InlineData(0)]
    [InlineData(30)]
    public void Rows_that_do_not_apply_go_and_take_their_separators(int endAdRate)
    {
        using var app = TestApp.AtHome();
        // The rate decides the Earn rewards row: 0 hides it and 30 shows it.
        SystemConfigs.Setup(new() { status = { list = [new() { id = ServerStatusType.ChapterEndAdRate, value = endAdRate }] } });

        var screen = OpenSettings(app);

        Assert.False(app.Sees("Language"));
        Assert.Equal(endAdRate > 0, app.Sees("Earn rewards"));
        // Hidden dividers are included, so one that went with its row is still counted and read as
        // false.
        var bars = screen.Node.GetAllInChildren<Sprite>(includeInactive: true).Where(sprite => sprite.Node.Name == "Divider").ToList();
        // The first divider follows the Earn rewards row. The second is hidden in both cases, as
        // the Language row is.
        Assert.Equal(endAdRate > 0 ? [true, false] : [false, false], bars.Select(bar => bar.Node.IsActiveInTree));
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Earn_rewards_is_sent_and_kept_only_once_the_server_has_it(bool agrees)
    {
        using var app = TestApp.AtHome();
        Assert.True(UserData.IsEarnRewardOn);
        OpenSettings(app);

        // The switch starts off and is set on opening, so the saved choice is sent as a change.
        var sent = app.Server.Requests("user/setConfig").Select(request => request["user_config"]!.ToJsonString()).ToList();
        // The value is the reverse of the setting: on is sent as 0 and, further down, off as 1.
        Assert.Equal(["""[{"id":5,"value":0}]"""], sent.Where(config => config.Contains("\"id\":5", StringComparison.Ordinal)));
        // Set only after the settings have opened, so that the request made on opening is not the
        // one refused.
        if (!agrees)
            app.Server.Answer("user/setConfig", AppStatus.Ignore);

        app.Tap("Earn rewards").Run(2);

        Assert.Equal("""[{"id":5,"value":1}]""", app.Server.Requests("user/setConfig").Last()["user_config"]!.ToJsonString());
        // The request goes out in both cases, but a refusal leaves the setting on as it was.
        Assert.Equal(!agrees, UserData.IsEarnRewardOn);
    }

    [AppFact]
    public void Clearing_downloads_keeps_the_texts_the_covers_and_the_comic_pages_and_restarts()
    {
        using var app = TestApp.AtHome();
        var cover = Net.Session.Catalogue.GetBook(101)!.thumbnail;
        GeneralImage.Manager.Download(cover, null);
        GeneralImage.Manager.Download("map/1", null);
        app.WaitFor(AssetBundles.Manager.DownloadAsset("still/still1")).WaitFor(AssetBundles.Manager.DownloadAsset("localize/localizeui"));
        // The comic page is an empty file in a folder of its own, as only its presence is checked.
        var page = Path.Join(Directory.CreateDirectory(Path.Join(ComicDownload.SavePath, "one")).FullName, "page");
        File.WriteAllText(page, "");
        app.Run(2);
        OpenSettings(app);

        app.Tap("Clear downloads").Tap("No").Run(1);
        // Answering No must leave all five files in place.
        Assert.Equal([true, true, true, true, true], Kept());

        app.Tap("Clear downloads").Tap("Yes").WaitFor("All clear");
        // In the order of Kept, the cover, the interface texts and the comic page stay, while the
        // map picture and the still go.
        Assert.Equal([true, true, false, false, true], Kept());
        Assert.Contains(cover, SettingMain.KeptPictures());

        // The launch made the first login, so a second one shows that the app has started over.
        app.Tap("OK").WaitUntil(() => app.CallsTo("user/login") == 2);

        bool[] Kept() =>
        [
            GeneralImage.Manager.IsExistFile(cover), AssetBundles.Manager.IsExistFile("localize/localizeui"),
            GeneralImage.Manager.IsExistFile("map/1"), AssetBundles.Manager.IsExistFile("still/still1"), File.Exists(page),
        ];
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Help_opens_its_pages_and_shows_the_items_only_in_yen(bool isYen)
    {
        using var app = TestApp.AtHome();
        // The mode has to be set before help opens, as it decides whether the items row is shown.
        UserConfigs.SetJPYMode(isYen ? 1 : 0);
        var help = app.Show(HelpMain.Template);
        help.OpenHelp();
        app.Run(1);

        Assert.Equal(isYen, app.Sees("My items"));
        app.Tap("Questions and answers").Tap("Contact us").Run(0.5f);
        // Only the last part of each link is compared, in the order of the taps.
        Assert.Equal(["help", "support"], app.OpenedLinks.Select(link => link.Split('/')[^1]));
        var pressed = help.Node.Find("BUT_HELP")!.Find("Highlight")!.Get<Widget>()!;
        // The highlight is still fading here and has to be fully gone after the next run.
        Assert.True(pressed.Alpha > 0);
        app.Run(1);
        Assert.Equal(0, pressed.Alpha);

        app.Tap("Terms of use").WaitFor("Tap outside to close").Run(1).Tap(20, 40).WaitUntilGone("Tap outside to close");
        // With the page failing, no text window may open and the loading sign may not stay up.
        app.Server.Fail("pages/privacy.txt", Fault.NotFound);
        app.Tap("Privacy policy").Tap("Center").Run(1);
        Assert.False(app.Sees("Tap outside to close"));
        Assert.False(Common.Loading.Manager.IsVisible);
    }

    private static SettingMain OpenSettings(TestApp app)
    {
        var screen = app.Show(SettingMain.Template);
        screen.OpenSetting();
        app.Run(1);
        // Makes sure that each test starts from a screen that has finished opening.
        Assert.True(screen.IsOpen);
        return screen;
    }
}
