/*
 * Drives the app against a test server that refuses one file of a comic, and checks the dialog and
 * the way out of it. The tests register the fault first and then call OpenFirstChapter, which
 * returns once a dialog is up. A file reported as not found is asked for once and offers only the
 * way back, while a server error uses up Tries attempts and also offers another go. Dialog and
 * Tries come from the story's download tests, and Attempts counts what the server was really asked
 * for.
 */
using Nightstand.Reader.Comic.ChapterSelect;
using Nightstand.Reader.Home;
using Nightstand.Reader.Tests.Browsing;
using static Nightstand.Reader.Home.SceneHome.SceneOption;
using static Nightstand.Reader.Tests.Story.Engine.LostDownloadTests;

namespace Nightstand.Reader.Tests.Comic;

/// <summary>A comic's file that will not come: the reader is told what the trouble is, and can always go back to its chapters.</summary>
public class LostPageTests
{
    private const string Folder = "comic/c500_1/";

    // A comic has no book to go back to: it leaves for its chapters.
    private const string MissingComic =
        "Download stopped / Part of this comic is missing from the library, so it can't be read just now. / Back to the chapters";
    /// <summary>
    /// Dialog gives the title, the message and the button labels joined by " / ", so these texts
    /// also fix which buttons are shown and in what order.
    /// </summary>
    private const string StoppedComic =
        "Download stopped / We couldn't download everything. Check your connection, then try again. / Back to the chapters / Try again";

    [AppTheory]
    [InlineData("page03.jpg")]
    [InlineData("standard.opf")]
    public void A_file_that_the_library_lacks_is_told_at_once_as_missing_and_the_back_key_leads_back_to_the_chapter_list(string file)
    {
        using var app = TestApp.AtHome();
        app.Server.Fail(Folder + file, Fault.NotFound, TestServer.Always);
        OpenFirstChapter(app);

        Assert.Equal(MissingComic, Dialog());
        // One request proves that a file reported as not found is not retried.
        Assert.Equal(1, Attempts(app, file));
        Shoot(app.Run(1), "comic-file-missing");

        app.Back().WaitUntil(() => ChapterSelectMain.Instance != null).Run(2);
        Assert.Null(Dialog());
        Assert.True(app.CanTap("ComicChapter1/Actions/Resume"));
        // Counted again after leaving, to show that going back does not set off another download.
        Assert.Equal(1, Attempts(app, file));
        Assert.Single(app.Server.Requests("book/breakChapter"));
    }

    [AppFact]
    public void A_line_that_keeps_failing_is_tried_again_on_request_and_the_back_key_leads_to_the_chapter_list()
    {
        using var app = TestApp.AtHome();
        app.Server.Fail(Folder + "page03.jpg", Fault.Http500, TestServer.Always);
        OpenFirstChapter(app);
        Assert.Equal((StoppedComic, Tries), (Dialog(), Attempts(app, "page03.jpg")));
        Shoot(app.Run(1), "comic-download-stopped");

        // The longer answer shrinks to fit its button, and the other follows it.
        var sizes = World.FindAll<Common.Modal.Button>()
            .Where(button => button.Node.IsActiveInTree && button.Node.GetInParents<Common.Modal.Object>() is not null)
            .Select(button => button.labelOn!.PrintedFontSize).ToList();
        Assert.Equal(2, sizes.Count);
        Assert.True(sizes[0] == sizes[1] && sizes[0] < Theme.ButtonSize, string.Join(", ", sizes));

        // The count reaches 2 * Tries before the dialog need be up again, so the wait asks for
        // both.
        app.Tap("Try again").WaitUntil(() => Attempts(app, "page03.jpg") == 2 * Tries && Dialog() is not null);
        app.Run(1).Back().WaitUntil(() => ChapterSelectMain.Instance != null).Run(2);
        Assert.Null(Dialog());
        Assert.Equal(2 * Tries, Attempts(app, "page03.jpg"));
        // Leaving must also empty the queue, or the failed file would still be waiting there after
        // the reader has gone.
        Assert.Empty(ComicDownload.Queue);
    }

    [AppFact]
    public void A_comic_read_on_from_my_list_offers_the_way_back_to_my_list_and_leads_there()
    {
        using var app = TestApp.AtHome();
        app.Server.Fail(Folder + "page03.jpg", Fault.NotFound, TestServer.Always);
        OpenFirstChapter(app);
        // The first visit exists to put the chapter into the history, from which it is opened
        // again below.
        app.Tap("Back to the chapters").WaitUntil(() => ChapterSelectMain.Instance != null).Run(2);

        app.Tap("HeaderClose").Run(1);
        app.OpenTab("MyListTab").OpenTab("History");
        Assert.True(app.Sees("The Case of the Cardamom Bun · Chapter 1"), app.Dump());
        app.Tap("Read on").WaitUntil(() => Dialog() is not null);
        // Only the button's label differs, since the replaced words occur once in the text.
        Assert.Equal(MissingComic.Replace("Back to the chapters", "Back to My list", StringComparison.Ordinal), Dialog());
        Shoot(app.Run(1), "comic-file-missing-from-my-list");

        // Home can be ready while touches are still blocked, so the wait covers both before the
        // tab is checked.
        app.Tap("Back to My list").WaitUntil(() => SceneHome.IsReadyInstance && !Common.TouchBlocker.ignoreAllEvents).Run(3);
        Assert.Null(ChapterSelectMain.Instance);
        AtHome.TabTests.AssertShows(app, eMode.MY_LIST);
    }

    /// <summary>
    /// The fault has to be registered before this call: it waits for a dialog, which a chapter that
    /// loads well would not bring.
    /// </summary>
    private static void OpenFirstChapter(TestApp app) =>
        app.Tap("Books").Run(1).Wheel(375, 700, -16).Run(1)
            .Tap("The Bun Thief").Tap("SERIES_CLOSE").Tap("ComicChapter1/Actions/ReadForKeys")
            .WaitUntil(() => Dialog() is not null);

    /// <summary>
    /// The query is cut off before comparing, so "comic/c500_1/page03.jpg?x=1" still counts as an
    /// attempt at page03.jpg.
    /// </summary>
    private static int Attempts(TestApp app, string file) =>
        app.Server.Downloads.Count(download => download.Split('?')[0].EndsWith(Folder + file, StringComparison.Ordinal));
}
