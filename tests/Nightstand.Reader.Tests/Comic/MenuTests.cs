/*
 * Checks when the comic reader's menu bars accept a request to slide, and when the reading place
 * is sent to the server. The menu is shown from its template without a comic scene, so tests that
 * need a place write it into SceneComic.Option first. Slides take time, so the bars are judged
 * after a second has been run.
 */
using Nightstand.Reader.Comic;
using Nightstand.Reader.Home;
using Nightstand.Reader.Tests.Net;
using static Nightstand.Reader.Tests.Comic.ChapterEndTests;

namespace Nightstand.Reader.Tests.Comic;

public class MenuTests
{
    [AppFact]
    public void The_bars_ignore_a_request_while_they_slide_or_for_what_they_show_but_not_one_for_the_top_alone()
    {
        using var app = TestApp.AtHome();
        var menu = app.Show(MenuManager.Template);

        menu.SetMenuActive(true, isOnlyTop: false);
        // Comes while the bars are still sliding in, so it is dropped and they end up shown.
        menu.SetMenuActive(false, isOnlyTop: false);
        app.Run(1);
        Assert.True(menu.m_isActive);
        Assert.True(BarsShown(menu));

        // Asks for what is already shown, so no slide starts that could stand in the way of the
        // next request.
        menu.SetMenuActive(true, isOnlyTop: false);
        menu.SetMenuActive(false, isOnlyTop: true);
        app.Run(1);
        Assert.False(menu.m_isActive);
        Assert.False(BarsShown(menu));
    }

    [AppFact]
    public void A_held_home_button_keeps_the_bars_as_they_are()
    {
        using var app = TestApp.AtHome();
        var menu = app.Show(MenuManager.Template);

        // Pressed and not released, so the button still counts as held when the bars are asked
        // for.
        menu.Node.Find("Home")!.Get<ButtonWidget>()!.OnPress(true);
        menu.SetMenuActive(true, isOnlyTop: false);

        app.Run(1);
        Assert.False(menu.m_isActive);
        Assert.False(BarsShown(menu));
    }

    [AppFact]
    public void The_home_button_reports_the_place_and_goes_home_to_the_series()
    {
        using var app = TestApp.AtHome();
        var option = SceneComic.Option;
        (option.bookId, option.chapterId, option.chapterCode) = (Book, First, "ferry_ilya_1");
        var menu = app.Show(MenuManager.Template);
        var home = SceneHome.Instance;

        menu.SetMenuActive(true, isOnlyTop: false);
        // A home scene is ready before the tap too, so the wait also demands a different instance;
        // readiness alone would pass at once.
        app.Run(1).Tap(64, 64).WaitUntil(() => SceneHome.IsReadyInstance && !ReferenceEquals(home, SceneHome.Instance));

        var sent = app.Server.Requests("book/breakChapter").Single();
        Assert.Equal((First, 0), ((int)sent["chapter_id"]!, (int)sent["progress"]!));
    }

    [AppFact]
    public void A_pause_keeps_the_place_and_the_return_sends_it()
    {
        using var app = TestApp.AtHome();
        var option = SceneComic.Option;
        (option.bookId, option.chapterId, option.chapterCode) = (Book, First, "ferry_ilya_1");
        app.Show(MenuManager.Template).UpdatePageText(3);

        app.Pause();
        // Pausing sends nothing by itself; the single request follows on resuming.
        Assert.Equal(0, app.CallsTo("book/breakChapter"));

        app.Resume().WaitUntil(() => app.CallsTo("book/breakChapter") == 1);
        Assert.Equal(First, (int)app.Server.Requests("book/breakChapter").Single()["chapter_id"]!);
    }

    /// <summary>
    /// Y grows upwards, so a bar is in view when the top one lies below the upper edge and the
    /// bottom one above the lower edge. False means that at least one is out, not that both are.
    /// </summary>
    private static bool BarsShown(MenuManager menu) =>
        menu.Node.Find("TopBar")!.Position.Y < Screen.Bounds.Top && menu.Node.Find("BottomBar")!.Position.Y > Screen.Bounds.Bottom;
}
