/*
 * Drives the comic reader through a test app, by taps in one journey and by wheel turns in the
 * other, and checks the screen, the server's recorded calls and the wallet. Both journeys start
 * with OpenFirstChapter, which leaves the first chapter open with its tutorial dismissed. The
 * chapter on show is read from the static SceneComic.Option, so moving on is awaited by watching
 * its id change.
 */
using Nightstand.Reader.Comic;
using Nightstand.Reader.Comic.ChapterSelect;
using Nightstand.Reader.Tests.AtHome;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>A reader on the shipped comics, by taps alone.</summary>
public class ComicJourneyTests
{
    private const int FirstChapter = 5001, SecondChapter = 5002;

    [AppFact]
    public void A_reader_finds_a_comic_reads_a_chapter_pays_a_key_for_the_next_and_comes_back_to_its_list()
    {
        using var app = TestApp.AtHome();
        OpenFirstChapter(app);
        Assert.Equal(FirstChapter, SceneComic.Option.chapterId);

        // Four taps go from page 1 to page 5, the last; the tap after the loop goes past it and
        // brings up the end.
        for (var page = 1; page < 5; page++)
            app.Tap("PageDown").Run(1);
        app.Tap("PageDown").WaitFor("Next chapter");
        // Read before going on, since that spends the key: the check below compares against this
        // balance.
        var keys = KeyParam.TotalKey;
        // The id alone is not enough, as the next taps need the new chapter's PageDown to be
        // ready.
        app.Tap("Next chapter").WaitUntil(() => SceneComic.Option.chapterId == SecondChapter && app.CanTap("PageDown")).Run(1);

        Assert.Equal(1, app.CallsTo("book/endChapter"));
        Assert.Equal(keys - 1, KeyParam.TotalKey);
        app.AssertWalletIsTheServers();
        app.Tap("PageDown").Run(1).Tap(375, 600).WaitFor("Chapter 2 · Crumbs on the Cliff Path");

        app.Tap("ComicMenu/TopBar/Home").WaitUntil(() => ChapterSelectMain.Instance != null);
        Assert.True(app.Collect() > 0, "Coming home brought no gift for the chapter read");
        app.WaitFor("Continue reading");
        // Only the second chapter, left part-read, is reported this way; the first was finished
        // through book/endChapter.
        Assert.Equal(1, app.CallsTo("book/breakChapter"));
        app.AssertWalletIsTheServers();
    }

    [AppFact]
    public void A_reader_who_scrolls_with_the_wheel_opens_the_menu_past_the_top_and_the_end_past_the_last_page()
    {
        using var app = TestApp.AtHome();
        OpenFirstChapter(app);
        var reader = SceneManager.CurrentScenes.OfType<SceneComic>().Single().m_comicScroll;

        app.Wheel(375, 667, 1).Run(1);
        Assert.True(reader.m_menuManager.m_isActive);
        app.Tap(375, 667).Run(1);
        Assert.False(reader.m_menuManager.m_isActive);

        // Turns that reach the end, or come while the strip glides there, only scroll.
        app.Wheel(375, 667, -40).Frames(2).Wheel(375, 667, -1).Run(2);
        Assert.Equal(5, reader.m_nowPageNum);
        Assert.False(app.Sees("Next chapter"));

        app.Wheel(375, 667, -1).WaitFor("Next chapter");
        app.Tap("Next chapter").WaitUntil(() => SceneComic.Option.chapterId == SecondChapter && app.CanTap("PageDown")).Run(1);
        // Single also fails if the turns that stopped at the last page had reported an end of
        // their own.
        var ended = app.Server.Requests("book/endChapter").Single();
        Assert.Equal((FirstChapter, 100), ((int)ended["chapter_id"]!, (int)ended["progress"]!));
    }

    private static void OpenFirstChapter(TestApp app)
    {
        app.Tap("Books").Run(1).Wheel(375, 700, -16).Run(1)
            .Tap("The Bun Thief").Tap("SERIES_CLOSE").Tap("ComicChapter1/Actions/ReadForKeys");
        // The tutorial's cover must be tapped away before the pages can be turned.
        app.WaitFor("Reading comics").Run(1).Tap("ComicTutorial/Cover").WaitUntil(() => app.CanTap("PageDown")).Run(1);
    }
}
