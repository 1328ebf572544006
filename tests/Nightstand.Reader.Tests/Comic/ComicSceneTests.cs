/*
 * Checks SceneComic from its hand-over record to the pages on the screen, together with the
 * tutorial and the ways back home. The smaller tests call single steps such as ResumePage and
 * UntilFirstPages without a server. The larger ones go through OpenScene, which shows the loading
 * screen, blocks touches, fills SceneComic.Option and switches the scene; OpenComic then waits
 * until the scroll control is updating. From there the scene itself has to free the touches again,
 * whether it shows pages or gives up.
 */
using Nightstand.Reader.Comic;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Comic;

public sealed class ComicSceneTests
{
    /// <summary>
    /// The page is progress times pages over 100, rounded, and at least 1. For 10 pages, 25 gives
    /// 2.5 and so page 2, while 35 gives 3.5 and so page 4. No progress or no pages give page 1,
    /// and so does a missing chapter.
    /// </summary>
    [AppTheory]
    [InlineData(0, 10, 1)]
    [InlineData(100, 10, 10)]
    [InlineData(25, 10, 2)]
    [InlineData(35, 10, 4)]
    [InlineData(50, 3, 2)]
    [InlineData(90, 10, 9)]
    [InlineData(100, 0, 1)]
    public void Reading_resumes_at_the_share_of_the_pages_read_halves_going_to_the_even_page(int progress, int pages, int page)
    {
        using var app = TestApp.WithoutServer();

        Assert.Equal(page, SceneComic.ResumePage(new InfoGetHomeData.Chapter { progress = progress }, pages));
        Assert.Equal(1, SceneComic.ResumePage(null, pages));
    }

    /// <summary>
    /// From 40 there are 60 left, so each of the first four pages moves the bar by 15: 55, 70, 85,
    /// 100. A chapter of two pages goes to 55 and then fills with its last page, and one without
    /// pages fills without any delivery.
    /// </summary>
    [AppTheory]
    [InlineData(10, "55 70 85 100")]
    [InlineData(4, "55 70 85 100")]
    [InlineData(2, "55 100")]
    [InlineData(0, "")]
    public void The_loading_bar_moves_a_quarter_of_the_way_with_each_first_page_and_fills_for_a_short_chapter(int pages, string targets)
    {
        using var app = TestApp.WithoutServer();
        Loading.AdvOn(null);
        var bar = Loading.ProgressStartAdv!;
        bar.Show();
        bar.SetCurrent(40);
        // The scene's node is inactive, and the test itself plays the part of the downloads by
        // calling OnPageDelivered.
        var scene = new Node("Scene") { IsActive = false }.Add<SceneComic>();

        var loading = app.Start(scene.UntilFirstPages(pages));
        var seen = new List<float>();
        for (var delivery = 0; delivery < Math.Min(pages, 4); delivery++)
        {
            // The step must still be waiting before each delivery; it may end only after the
            // fourth page or the chapter's last.
            Assert.False(loading.IsDone);
            scene.OnPageDelivered();
            app.Frames(1);
            seen.Add(bar.Current);
        }
        app.WaitFor(loading);

        Assert.Equal(targets, string.Join(' ', seen));
        Assert.Equal(100, bar.Current);
    }

    [AppFact]
    public void Without_a_shown_bar_the_loading_step_does_not_wait()
    {
        using var app = TestApp.WithoutServer();
        var scene = new Node("Scene") { IsActive = false }.Add<SceneComic>();
        // No frame is run between the start and the check, so the step has to end at once. It is
        // tried with no loading screen made yet, and again after one has been put away.
        Assert.True(app.Start(scene.UntilFirstPages(10)).IsDone);

        Loading.AdvOn(null);
        Loading.AdvOff();
        Assert.True(app.Start(scene.UntilFirstPages(10)).IsDone);
    }

    [AppFact]
    public void The_tutorial_is_due_only_while_the_login_lists_it_as_not_done()
    {
        using var app = TestApp.Bare().Connect();
        // Before a login there is no list of tutorials, and that counts as not due.
        Assert.False(SceneComic.IsNeedTutorial());

        app.LogIn();
        Assert.True(SceneComic.IsNeedTutorial());
        var tutorials = UserLogin.LastResponse!.tutorial;
        tutorials.Get(TutorialType.Comic)!.status = 1;
        Assert.False(SceneComic.IsNeedTutorial());
        // Takes the entry out altogether: a tutorial the login does not mention is not due either,
        // just like one with status 1.
        tutorials.list = [.. tutorials.list.Where(entry => entry.type != TutorialType.Comic)];
        Assert.False(SceneComic.IsNeedTutorial());
    }

    [AppFact]
    public void The_tutorial_closes_on_the_first_tap_after_its_opening_tells_the_server_once_and_then_lets_the_reader_go_on()
    {
        using var app = TestApp.Bare().LogIn();
        app.Show(new NodeTemplate("Cameras", Kit.Cameras));
        var tutorial = ComicTutorial.Template.Instantiate();
        // Makes sure there are closing tweens at all, or the later check that none is still
        // running would pass for nothing.
        Assert.NotEmpty(OutTweens(tutorial));
        var stillClosing = new List<bool>();
        // Each entry is one call of the callback, telling whether a closing tween was still
        // enabled then. A single false therefore means it came once, after the closing.
        tutorial.onFinishedTween = () => stillClosing.Add(OutTweens(tutorial).Any(tween => tween.Enabled));

        app.Start(tutorial.In());
        // This tap falls into the opening and must be ignored, so the tutorial is still there a
        // little later.
        app.Tap(375, 667).Frames(1);
        Assert.True(app.Run(1).Sees("Reading comics"));
        // The second tap comes while the tutorial is closing and must not send user/endTutorial
        // again.
        app.Tap(375, 667).Frames(1).Tap(375, 667).Run(1);

        Assert.Equal([false], stillClosing);
        Assert.True(tutorial.IsDestroyed);
        Assert.False(app.Sees("Reading comics"));
        Assert.Equal(1, app.CallsTo("user/endTutorial"));
        Assert.Equal(5, (int)app.Server.Requests("user/endTutorial").Single()["tutorial_type"]!);
        Assert.False(SceneComic.IsNeedTutorial());
    }

    [AppTheory]
    [InlineData(false, "Click the middle of a page to show the menu, and hold Ctrl and turn the wheel to look closer.", "pinch")]
    [InlineData(true, "Tap the middle of a page to show the menu, and pinch to look closer.", "wheel")]
    public void The_tutorial_names_the_ways_that_work_with_a_mouse_or_on_a_touch_screen(bool touchScreen, string said, string unsaid)
    {
        using var app = TestApp.AtHome();
        // The window's own fact, which no world's reset clears: given back, so that the tests after this one see no touch screen.
        var hadScreen = Touches.HasScreen;
        Touches.HasScreen = touchScreen;
        try
        {
            // The library is scrolled and the comic opened as a reader would do it, which brings
            // up the tutorial by itself.
            app.Tap("Books").Run(1).Wheel(375, 700, -16).Run(1)
                .Tap("The Bun Thief").Tap("SERIES_CLOSE").Tap("ComicChapter1/Actions/ReadForKeys").WaitFor("Reading comics").Run(1);

            Assert.True(app.Sees(said), app.Dump());
            Assert.False(app.Sees(unsaid));
        }
        finally
        {
            Touches.HasScreen = hadScreen;
        }
    }

    [AppFact]
    public void Without_a_login_the_tutorial_still_opens_and_closes_and_sends_nothing()
    {
        using var app = TestApp.Bare().Connect();
        app.Show(new NodeTemplate("Cameras", Kit.Cameras));
        var tutorial = ComicTutorial.Template.Instantiate();
        var closed = false;
        // The callback must come without a login as well, since the reader waits for it before
        // going on.
        tutorial.onFinishedTween = () => closed = true;

        app.Play(tutorial.In());
        app.Tap(375, 667).Run(1);

        Assert.True(closed);
        Assert.Equal(0, app.CallsTo("user/endTutorial"));
    }

    [AppFact]
    public void The_hand_over_record_is_one_for_the_process_and_clearing_empties_it()
    {
        using var app = TestApp.WithoutServer();
        var option = SceneComic.Option;
        (option.bookId, option.chapterId, option.chapterCode) = (500, 5001, "c500_1");
        option.StartChapterResponse = new BookStartChapter.ResponseData();

        // The scene that fills the record and the one that reads it share this object, so it is
        // emptied in place and not exchanged. The chapter code goes back to an empty string, not
        // to null.
        Assert.Same(option, SceneComic.Option);
        option.Clear();

        Assert.Equal((0, 0, "", null, null),
            (option.bookId, option.chapterId, option.chapterCode, option.StartChapterResponse, option.ResumeChapterResponse));
    }

    [AppFact]
    public void A_comic_chapter_opens_in_the_reader_once_its_first_pages_are_in_with_the_tutorial_the_first_time()
    {
        using var app = TestApp.AtHome();

        var scene = OpenComic(app, ComicBook, ComicChapter);

        Assert.Equal(4, scene.m_comicScroll.Grid.Node.Children.Count);
        Assert.All(scene.m_comicScroll.Grid.Node.Children, panel => Assert.NotNull(panel.Get<PagePanel>()));
        Assert.False(Loading.StartAdv!.Node.IsActive);
        Assert.False(Common.TouchBlocker.ignoreAllEvents);
        // The flag is up while the tutorial is due or showing, and closing the tutorial takes it
        // down, as checked below.
        Assert.True(scene.m_comicScroll.m_isTutorial);
        app.WaitFor("Reading comics").Run(1).Tap(375, 1200).Run(1);

        Assert.False(scene.m_comicScroll.m_isTutorial);
        Assert.Equal(1, app.CallsTo("user/endTutorial"));
        Assert.Contains(app.Server.Downloads, path => path.EndsWith("comic/c600_1/page01.jpg", StringComparison.Ordinal));
    }

    /// <summary>
    /// One row has an unknown book, the other an unknown chapter of a known book. OpenScene has
    /// blocked the touches by then, so the way home has to release them or the home screen could
    /// not be used.
    /// </summary>
    [AppTheory]
    [InlineData(999, ComicChapter)]
    [InlineData(ComicBook, 999)]
    public void A_book_or_chapter_that_is_not_in_the_library_leads_back_home_with_touches_free(int book, int chapter)
    {
        using var app = TestApp.AtHome();

        app.Play(OpenScene(book, chapter));
        app.WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneHome && Home.SceneHome.Instance is not null);
        app.Run(2);

        Assert.False(Common.TouchBlocker.ignoreAllEvents);
        Assert.Null(Loading.StartAdv);
        Assert.Equal(0, app.CallsTo("user/endTutorial"));
    }

    [AppFact]
    public void A_chapter_whose_package_names_no_page_leads_back_home_with_touches_free_and_ends_nothing()
    {
        using var app = TestApp.AtHome();
        // Replaces the chapter's list before the scene asks for it. The list deciphers well but
        // names no page, so the scene must turn back without reporting an end to the chapter or
        // the tutorial.
        app.Server.Serve("comic/c600_1/standard.opf", Nightstand.Formats.Crypt.TripleDES.Encrypt(
            Nightstand.Formats.BuildSettings.Get("keys.body"), "<package/>"u8.ToArray()));

        app.Play(OpenScene(ComicBook, ComicChapter));
        app.WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneHome && Home.SceneHome.Instance is not null);
        app.Run(2);

        Assert.False(Common.TouchBlocker.ignoreAllEvents);
        Assert.Null(Loading.StartAdv);
        Assert.Empty(World.FindAll<PagePanel>());
        Assert.Equal(0, app.CallsTo("user/endTutorial") + app.CallsTo("book/endChapter"));
    }

    [AppFact]
    public void Pages_that_arrive_after_the_reader_has_moved_past_them_are_dropped()
    {
        using var app = TestApp.AtHome();
        // Twenty pages in place of the chapter's own, enough to leave pages behind while their
        // downloads are still queued.
        ComicDownloadTests.ServeComic(app, "c600_1", pages: 20);
        var scene = OpenComic(app, ComicBook, ComicChapter);
        var reader = scene.m_comicScroll;
        app.WaitFor("Reading comics").Run(1).Tap("ComicTutorial/Cover").WaitUntil(() => !reader.m_isTutorial);

        var most = 0;
        // Stops after twenty turns of the wheel even if the reader does not move; the range check
        // below would then fail instead of the loop running on.
        for (var move = 0; move < 20 && reader.m_nowPageNum < 15; move++)
        {
            app.Wheel(375, 667, -10);
            most = Math.Max(most, Held(reader));
        }
        // Waits for the late pages as well, because a picture put into a panel already left behind
        // would show only now.
        app.WaitUntil(() => ComicDownload.Queue.Count == 0).Run(1);

        Assert.InRange(reader.m_nowPageNum, 15, 20);
        // The most pictures held at one time is twice the limit and one more; a limit of 2 would
        // allow 5. The lower bound of 1 rules out a reader that holds none.
        Assert.InRange(Math.Max(most, Held(reader)), 1, 2 * ComicProcessLoadReduce.m_limitTextureNum + 1);
    }

    [AppFact]
    public void A_pause_before_the_reader_has_shown_a_page_keeps_the_place_the_chapter_opened_at()
    {
        using var app = TestApp.AtHome();
        // Set before the scene opens. With the tutorial still up no page has counted as read, so
        // the pause must report this 50 and not a place worked out from the unmoved scroll.
        InGamePollingManager.HomeDataChache!.GetBook(ComicBook)!.GetChapter(ComicChapter)!.progress = 50;
        var scene = OpenComic(app, ComicBook, ComicChapter);
        Assert.True(scene.m_comicScroll.m_isTutorial);

        app.Pause().Resume().WaitUntil(() => app.CallsTo("book/breakChapter") == 1);

        Assert.Equal(50, (int)app.Server.Requests("book/breakChapter").Single()["progress"]!);
    }

    /// <summary>
    /// Counts the panels that hold a picture now, not the panels there are.
    /// </summary>
    private static int Held(ComicScrollControl reader) => reader.m_pagePanelList.Count(panel => panel.PageTexture!.Texture is not null);

    private const int ComicBook = 600;
    private const int ComicChapter = 6001;

    /// <summary>What the play flow does for a comic chapter: the loading screen with its bar, then the switch.</summary>
    private static Step OpenScene(int book, int chapter)
    {
        // The order matters: AdvOn makes the loading screen whose bar is shown next, and the
        // record must be full before the switch, because the new scene reads it.
        Loading.AdvOn(null);
        Loading.ProgressStartAdv!.Show();
        Common.TouchBlocker.ignoreAllEvents = true;
        // The chapter code is left empty, yet pages of c600_1 are fetched, so the folder does not
        // come from this record.
        var option = SceneComic.Option;
        (option.bookId, option.chapterId, option.chapterCode) = (book, chapter, "");
        SceneManager.LoadAsync(SceneId.SceneComic);
        yield break;
    }

    private static SceneComic OpenComic(TestApp app, int book, int chapter)
    {
        app.Play(OpenScene(book, chapter));
        // The pattern is false, and does not throw, while the scene or its scroll control is still
        // missing.
        app.WaitUntil(() => SceneManager.CurrentScenes.OfType<SceneComic>().FirstOrDefault() is { m_comicScroll.m_isUpdate: true });
        return SceneManager.CurrentScenes.OfType<SceneComic>().Single();
    }

    /// <summary>
    /// The closing tweens are those of group 2. A destroyed tutorial has none, which keeps the
    /// callback from searching a node that is gone; inactive nodes are searched too.
    /// </summary>
    private static IEnumerable<Tween> OutTweens(ComicTutorial tutorial) =>
        tutorial.IsDestroyed ? [] : tutorial.Node.GetAllInChildren<Tween>(includeInactive: true).Where(tween => tween.Group == 2);
}
