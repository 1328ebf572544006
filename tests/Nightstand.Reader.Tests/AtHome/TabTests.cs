/*
 * Checks which home tab is showing after taps, after a chapter and after leaving a series screen.
 * The Tabs table pairs each footer button with its mode, and AssertShows compares the visible
 * bodies, the recorded mode and the lit toggle with the mode expected. Tests run the app for a
 * moment after a tap, so the change of tab has ended before they look.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Tests.Net;
using static Nightstand.Reader.Home.SceneHome.SceneOption;

namespace Nightstand.Reader.Tests.AtHome;

public class TabTests
{
    /// <summary>
    /// The order must follow the numeric values of eMode, because AssertShows uses a mode as an
    /// index here: SHOP is 4 and finds ShopTab.
    /// </summary>
    private static readonly (string Button, eMode Mode)[] Tabs =
    [
        ("HomeTab", eMode.HOME),
        ("BooksTab", eMode.MY_BOOKSHLEF),
        ("MyListTab", eMode.MY_LIST),
        ("SettingsTab", eMode.SETTINGS),
        ("ShopTab", eMode.SHOP),
    ];

    [AppFact]
    public void Every_tab_leads_to_every_other_and_leaves_only_that_one_showing()
    {
        using var app = TestApp.AtHome();

        // Flattens the 25 ordered pairs into 50 taps, so a tab is also tapped while it is already
        // showing.
        foreach (var tab in Tabs.SelectMany(from => Tabs.SelectMany(to => new[] { from, to })))
        {
            app.Tap(tab.Button).Run(1);
            AssertShows(app, tab.Mode);
        }
    }

    [AppFact]
    public void A_reader_who_taps_on_without_waiting_ends_on_the_tab_tapped_last()
    {
        using var app = TestApp.AtHome();

        foreach (var (first, second) in Tabs.SelectMany(first => Tabs.Select(second => (first, second))))
        {
            // No time passes between the two taps, so the second lands while the first change may
            // still be under way.
            app.Tap(first.Button).Tap(second.Button).Run(1);
            AssertShows(app, second.Mode);
        }
    }

    [AppTheory]
    [InlineData("BooksTab", eMode.MY_BOOKSHLEF, true)]
    [InlineData("MyListTab", eMode.MY_LIST, false)]
    public void Coming_back_reopens_the_tab_and_the_series_unless_on_my_list(string tab, eMode mode, bool showsSeries)
    {
        using var app = TestApp.AtHome();
        app.Tap(tab).Run(1);

        app.ComeBackFrom(101, 1011).SettleAtHome();

        Assert.Equal(mode, HomeFooterAnime.NowMode);
        Assert.Equal(showsSeries, CharacterSelectMain.Instance != null);
        Assert.Equal(showsSeries, app.CanTap("HeaderClose"));
        // Both ids are back at -1, so a later homecoming does not open the same series again.
        Assert.Equal((-1, -1), (SceneHome.Option.OpenStartChapterModalBookId, SceneHome.Option.prevAdvParam.bookId));
    }

    [AppTheory]
    [InlineData("HeaderClose", eMode.HOME)]
    [InlineData("HomeTab", eMode.HOME)]
    [InlineData("BooksTab", eMode.MY_BOOKSHLEF)]
    [InlineData("SettingsTab", eMode.SETTINGS)]
    [InlineData("Diamonds", eMode.SHOP)]
    public void A_series_screen_gives_way(string button, eMode mode)
    {
        using var app = TestApp.AtHome();
        // Keeps the introduction of series 1 from opening over the screen under test.
        Session.HomeData.DisableSeriesIntroductionFlag(1);
        app.Tap("The Last Ferry").WaitUntil(() => CharacterSelectMain.Instance != null).Run(2);

        app.Tap(button).Run(2);

        // The series screen must be gone, not just covered, and the home beneath it must take taps
        // again.
        Assert.Null(CharacterSelectMain.Instance.OrNull());
        Assert.True(app.CanTap("Quests"));
        AssertShows(app, mode);
    }

    [AppFact]
    public void The_close_button_that_comes_with_the_headers_settings_leads_back()
    {
        using var app = TestApp.AtHome();

        app.Tap("HeaderSettings").Run(1);
        AssertShows(app, eMode.SETTINGS);
        app.Tap("HeaderClose").Run(1);

        AssertShows(app, eMode.HOME);
    }

    /// <summary>
    /// Looks for something particular to each body and requires exactly one match, so a body left
    /// showing behind another fails as surely as a missing one. Single also fails if no toggle or
    /// several are lit.
    /// </summary>
    internal static void AssertShows(TestApp app, eMode mode)
    {
        (eMode Mode, bool IsShown)[] bodies =
        [
            (eMode.HOME, app.CanTap("Thumbnail")),
            (eMode.MY_BOOKSHLEF, app.Sees("Tonight’s picks")),
            (eMode.MY_LIST, World.FindAll<Home_Anime.MyList.MyListMain>().Single().IsOpen),
            (eMode.SETTINGS, app.Sees("Notifications")),
            (eMode.SHOP, app.Sees("Special")),
        ];
        Assert.Equal([mode], bodies.Where(body => body.IsShown).Select(body => body.Mode));
        Assert.Equal(mode, HomeFooterAnime.NowMode);
        var lit = HomeFooterAnime.Instance!.Node.GetAllInChildren<Toggle>().Single(toggle => toggle.Value);
        Assert.Equal(Tabs[(int)mode].Button, lit.Node.Name);
    }
}
