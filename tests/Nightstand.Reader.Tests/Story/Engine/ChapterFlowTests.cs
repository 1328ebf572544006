/*
 * Drives whole chapters against the test server and checks what is left in the player, the home
 * data and the list of calls sent. The tests cover resuming after the app closes, a script that
 * cannot be read, restarts that fail part of the way, and the move into the next chapter. Most go
 * through the Reading helpers, which swap in small scripts and open and start the chapter on the
 * server before entering the story scene. FillTheSaves prepares the one case that needs a server
 * with no room left.
 */
using Nightstand.Formats;
using Nightstand.Packer;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Story.Reading;

namespace Nightstand.Reader.Tests.Story;

/// <summary>How a chapter starts, ends and hands over to the next one, and what happens when the server fails on the way.</summary>
public sealed class ChapterFlowTests
{
    /// <summary>
    /// One reading raises Ptrust to 1, which is below 4, so the next chapter is closed. This leaves
    /// both a parameter and a closed gate for a fresh start to clear.
    /// </summary>
    private const string Closed =
        "> Once more.\nset_parameter Ptrust +1\nif Ptrust < 4\nclose_next_chapter Ptrust needs=4\nendif\n> The way is open.";

    [AppTheory]
    [InlineData("> Page one.\n> Page two.\n> Page three.")]
    [InlineData("> Page one.\n+ Page two.\n+ Page three.")]
    public void A_chapter_left_by_closing_the_app_mid_page_opens_again_on_that_page(string threePages)
    {
        // Read taps page one away, while Reach only waits, so the app is closed with page two
        // still showing.
        using var app = Reading.Play(threePages).Read("Page one.").Reach("Page two.");

        app.Reopen(bare: true, then: again =>
        {
            again.Arrive().ResumeChapter(Reading.First).Reach("Page two.");
            Assert.False(again.Sees("Page one."));
            again.TapStory().Reach("Page three.");
        });
    }

    [AppFact]
    public void A_script_that_cannot_be_loaded_is_reported_and_the_chapter_is_not_finished()
    {
        using var app = TestApp.Bare(folder => PackedLibrary.BreakScript(new PackedContent(folder), "ferry_ilya_1")).Arrive();

        var fault = Assert.Throws<Drive.DriveException>(() => app.StartChapter(Reading.First).Run(5));
        Assert.Contains("cannot be read as ScriptData", fault.Message);

        app.Choose("ADV_OPEN_FAILED_BUTTON").WaitUntilLeft();

        // The open and start calls are skipped by this helper, so an empty list means that no
        // endChapter was sent.
        Assert.Empty(app.BookCallsSinceStart());
        Assert.False(app.Sees("Read it again"));
    }

    [AppTheory]
    [InlineData("book/restartChapter", "restartChapter")]
    [InlineData("book/openChapter", "restartChapter openChapter")]
    [InlineData("book/startChapter", "restartChapter openChapter startChapter")]
    public void A_restart_stops_at_the_first_call_that_fails_and_goes_home(string failing, string sent)
    {
        using var app = Reading.Play("> The end.").Read("The end.");
        // Cleared so that the last check can tell whether openChapter got through: the flag is 1
        // again only when the later startChapter is the call that fails.
        Reading.HomeChapter(Reading.First).paid_flag = 0;
        app.Server.Answer(failing, AppStatus.Ignore, TestServer.Always);

        app.Choose("Read it again").Choose("ADV_OPEN_FAILED_BUTTON").WaitUntilLeft();

        Assert.Equal(sent.Split(' '), app.BookCallsSinceStart().Where(call => call != "endChapter"));
        Assert.Equal(failing == "book/startChapter" ? 1 : 0, Reading.HomeChapter(Reading.First).paid_flag);
    }

    [AppFact]
    public void A_reader_whose_saves_are_full_ends_a_chapter_and_goes_on_into_the_next()
    {
        using var app = Reading.Library("> The end.");
        FillTheSaves(app);

        app.StartChapter(Reading.First).Read("The end.").Choose("Next chapter").Reach("Chapter two.");

        // The end sends the book's names and looks, which this book has never stored.
        var ended = app.Sent("endChapter")["book_value"]!.AsArray().Select(value => value!["key"]!.ToString());
        // Assert.Subset takes the larger set first, so the end may send more keys than these two
        // but must send both.
        Assert.Subset(ended.ToHashSet(), new HashSet<string> { "custom_chara", "name" });
        Assert.Equal(1, Reading.HomeChapter(Reading.First).clear_flag);
    }

    [AppFact]
    public void Starting_the_book_over_begins_its_first_chapter_afresh()
    {
        using var app = Reading.Play(Closed).Read("Once more.");

        app.Choose("Start the book over").Choose("OK").Reach("The prologue.");

        Assert.Equal(Reading.Prologue, Player.ChapterId);
        Assert.False(Player.chapterDataManager.CloseChapterData.bClose);
        Assert.True(Player.chapterDataManager.bRestartChapter);
        Assert.DoesNotContain(Player.bookDataManager.GetData().parameters.Values, parameter => parameter.value != 0);
    }

    [AppFact]
    public void Going_on_into_a_chapter_read_before_starts_it_at_its_top_under_its_own_version()
    {
        using var app = Reading.Library("set_parameter Ptrust +2\n> The end.", "> Chapter two.\n> Two, again.\n> Two, the last.");
        // Leaves a saved place at command 3 of the second chapter, as from an earlier reading.
        // Resuming there would miss the page "Chapter two." that is awaited below.
        var earlier = new Adv.Data.Chapter.Manager();
        earlier.Load("ferry_ilya_2");
        earlier.CurrentScriptId = 3;
        earlier.SaveNow();

        app.StartChapter(Reading.First).Read("The end.").Choose("Next chapter").Reach("Chapter two.");

        Assert.Equal(Reading.Second, Player.ChapterId);
        Assert.True(Reading.IsVersionRecorded(Reading.Second));
        // The 2 points of trust from the first chapter must survive the move into the second.
        Assert.Contains(Player.bookDataManager.GetData().parameters.Values, parameter => parameter.value == 2);
    }

    /// <summary>Fills the player's saves on the server to the byte, in a chapter of another book.</summary>
    private static void FillTheSaves(TestApp app)
    {
        const int Other = 2011, Longest = 60_000;
        Assert.True(app.Call(new BookOpenChapter { post_data = { chapter_id = Other, start_type = StartType.Start } }).Succeeded);
        Assert.True(app.Call(new BookStartChapter { post_data = { book_id = 201, chapter_id = Other } }).Succeeded);
        bool Fits(string key, int length) => app.Call(new BookBreakChapter
        {
            post_data = { chapter_id = Other, progress = 50, book_value = [new() { key = key, value = new string('f', length) }] },
        }).Succeeded;

        Assert.True(Fits("chapter_data", 4 * Longest));
        // The condition does the work: each pass stores another full-length value, until the
        // server refuses one.
        for (var i = 0; Fits($"fill{i}", Longest); i++)
        {
        }
        // Bisects for the longest last value that is still accepted. The middle is rounded up so
        // that the range always shrinks: with low 4 and high 5 it tries 5, whereas rounding down
        // would try 4 and could repeat for ever.
        var (low, high) = (0, Longest);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = Fits("last", middle) ? (middle, high) : (low, middle - 1);
        }
        Assert.True(Fits("last", low));
        // One character more must be refused, which shows that no room is left.
        Assert.False(Fits("last", low + 1));
    }
}
