/*
 * Checks the rules kept by the home data model itself, mostly on small hand-built objects and
 * without server replies. Several lookups join the home data with the catalogue through the static
 * caches of InGamePollingManager, so a test fills both before asking. Other cases cover list order
 * and renumbering, and free periods measured on GameTimer's clock.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Network.Api.InfoGetHomeData;

namespace Nightstand.Reader.Tests.Net;

public sealed class HomeModelTests
{
    /// <summary>The states of a prologue and of chapters 1 and 2: unread (-), reading (r) or read (x).</summary>
    [Theory]
    [InlineData("---", 0)]
    [InlineData("-r-", 1)]
    [InlineData("rr-", 1)]
    [InlineData("-x-", 2)]
    [InlineData("x--", 1)]
    [InlineData("-xx", 2)]
    [InlineData("xxx", 2)]
    [InlineData("", 0)]
    public void The_next_chapter_passes_over_a_prologue_once_chapter_one_is_begun(string states, int next)
    {
        // The position in "-rx" becomes the status, so - is 0, r is 1 and x is 2, and a chapter's
        // place in the string becomes its order.
        var book = new Book
        {
            chapter = [.. states.Select((state, order) => new Chapter { order = order, status = (ChapterStatus)"-rx".IndexOf(state) })],
        };

        // In "-x-" the unread prologue is passed over and the answer is 2, the chapter after the
        // one read. With nothing left to read, as in "xxx", it stays on the last index, and an
        // empty book gives 0.
        Assert.Equal(next, book.GetCurrentChapterIndex());
    }

    [AppFact]
    public void A_prologue_belongs_to_its_own_book_and_a_book_to_its_series_not_to_a_feature()
    {
        // Chapter 1000 appears both in book 101 and in the prologue book 100, so a plain search
        // for the first match would answer 101.
        Chapter Prologue() => new() { id = 1000 };
        var book = new Book { id = 101, chapter = [Prologue(), new() { id = 1011, order = 1 }] };
        // The caches are static, and both are needed: which book is a prologue and which series is
        // a feature stands in the catalogue, not in the home data.
        var home = InGamePollingManager.HomeDataChache = new ResponseData();
        home.book_list.series =
        [
            new() { id = 9, book = [book] },
            new() { id = 1, book = [book, new() { id = 100, chapter = [Prologue()] }] },
            new() { id = 2, book = [new() { id = 201 }] },
        ];
        var catalogue = InGamePollingManager.BookMetaChache = new InfoGetMetaData.ResponseData();
        catalogue.book_meta.series = [new() { id = 9, type = SeriesType.Feature }, new() { id = 1 }, new() { id = 2 }];
        catalogue.book_meta.book =
            [new() { id = 100, is_prologue = 1 }, new() { id = 101, previous_book_id = 100 }, new() { id = 201, previous_book_id = 100 }];

        // Unknown chapter 5 gives -1 rather than an exception.
        Assert.Equal([100, 101, -1], new[] { 1000, 1011, 5 }.Select(home.GetBookIdByChapterId));
        // Series 9 also holds book 101 and is listed first, but as a feature it must not be the
        // answer.
        Assert.Equal(1, home.GetSeriesByBookId(101)!.id);
        // Book 201 names 100 as its previous book too and still gets -1, so that link alone does
        // not make 100 its prologue.
        Assert.Equal([-1, 100, -1], catalogue.book_meta.book.Select(entry => entry.GetPrologueBookId()));
    }

    [AppFact]
    public void The_bookshelf_keeps_its_places_numbered_from_the_front()
    {
        var list = new BookList();
        // An added book goes to the front. Adding 7 again moves it there instead of listing it
        // twice: 9, 8, 7 becomes 7, 9, 8.
        foreach (var bookId in new[] { 7, 8, 9, 7 })
            list.AppendMyBookshelf(bookId);
        Assert.Equal([(7, 1), (9, 2), (8, 3)], list.my_bookshelf.Select(entry => (entry.id, entry.asc_order)));

        list.RemoveMyBookshelf(9);

        // Removing the middle entry closes the gap, so 8 moves from place 3 to 2.
        Assert.Equal([(7, 1), (8, 2)], list.my_bookshelf.Select(entry => (entry.id, entry.asc_order)));
        Assert.True(InGamePollingManager.IsHomeChacheUpdated);
    }

    [AppFact]
    public void Free_periods_run_on_the_servers_clock_and_the_pass_free_end_comes_first()
    {
        using var app = TestApp.WithoutServer();
        // This is 00:00:00 UTC. The pass-free period ends two seconds later, the other at 01:00:01
        // UTC although its local time looks earlier, so offsets must be honoured.
        GameTimer.SettingServerBaseTime("2031-05-01 09:00:00 +09:00");
        var chapter = new Chapter { pass_free_close = "2031-05-01 00:00:02 +00:00", free_close = "2031-05-01 00:00:01 -01:00" };

        Assert.True(chapter.GetNearChapterFreeTime(out var first) && chapter.IsPassFreeChapterPeriod);
        // Three seconds carry the clock past the pass-free end, after which the ordinary end is
        // the nearest one.
        app.Run(3);
        Assert.True(chapter.GetNearChapterFreeTime(out var second) && !chapter.IsPassFreeChapterPeriod);

        Assert.Equal((chapter.PassFreeClose, chapter.FreeClose), (first, second));
        Assert.False(new Chapter().IsFreeChapterAndPassFreeChapterPeriod);
    }

    [AppFact]
    public void A_newly_won_still_comes_first()
    {
        var home = new ResponseData { quest_still = [new() { id = 1, asc_order = 3, status = 1 }, new() { id = 2, asc_order = 0 }] };

        // Still 5 is not in the list yet and is added, while 2 is already there and just changes
        // status.
        home.SetQuestStillStatus([5, 2], 1, refreshMyList: false);

        // The new still gets -1, which sorts before the lowest existing order of 0. Stills 2 and 1
        // keep their 0 and 3.
        Assert.Equal([(5, -1), (2, 0), (1, 3)], home.GetGetQuestStillList().Select(still => (still.id, still.asc_order)));
    }
}
