/*
 * Drives the background poll that refreshes the cached home data and book catalogue, against a
 * test server that counts calls and downloads. Each test logs in, loads the library and then moves
 * the app's time on with Run. PollNow makes a poll due at once by zeroing the shared interval. The
 * caches are static, so the tests compare object references to tell a kept cache from a replaced
 * one.
 */
using Nightstand.Formats.Crypt;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Net;

public sealed class PollingTests
{
    private const string HomeCall = "info/getHomeData";

    [AppFact]
    public void A_poll_comes_every_minute_and_replaces_the_home_only_when_the_server_has_news()
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        var first = HomeData;
        InGamePollingManager.BootPolling();

        // LoadLibrary made the one call counted here. At 59 seconds the 60-second interval has not
        // run out; two more seconds take it to 61 and bring the second call.
        app.Run(59);
        Assert.Equal(1, app.CallsTo(HomeCall));
        app.Run(2);
        Assert.Equal(2, app.CallsTo(HomeCall));
        Assert.Same(first, HomeData);
        Assert.False(InGamePollingManager.IsHomeChacheUpdated);

        var bookId = first.book_list.Books.Last().id;
        Home.Favorite.Manager.RequestSetBookshelf(bookId);
        PollNow(app);

        Assert.True(HomeData.GetBook(bookId)!.IsMyBookshelf);
        Assert.True(InGamePollingManager.IsHomeChacheUpdated);
        Assert.Equal(60, InGamePollingManager.PollingInterval);
        Assert.Equal(1, app.DownloadsOf(first.meta_data.path));
    }

    [AppTheory]
    [InlineData(Fault.Http500)]
    [InlineData(Fault.Garbage)]
    public void A_new_catalogue_that_fails_to_arrive_is_fetched_by_the_next_poll(Fault fault)
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        var old = Catalogue;
        // The changed version makes the catalogue stale, and its download fails once. The three
        // downloads counted below are the initial one, the failed one and the retry; the last poll
        // adds none.
        app.Server.Rewrite(HomeCall, reply => reply["cdn"]!["version"] = "next").Fail(HomeData.meta_data.path, fault);
        InGamePollingManager.BootPolling();

        PollNow(app);
        Assert.Same(old, Catalogue);
        PollNow(app);
        Assert.NotSame(old, Catalogue);
        PollNow(app);

        Assert.Equal("next", Home.SaveData.Home.Manager.MetaCdnVersion);
        Assert.Equal(3, app.DownloadsOf(HomeData.meta_data.path));
    }

    [AppFact]
    public void The_next_start_has_the_library_from_its_saved_copies_sorted_and_without_unplayable_chapters()
    {
        using var app = TestApp.Bare().LogIn();
        app.Server.Rewrite(HomeCall, reply =>
        {
            var books = reply["book_list"]!["series"]![0]!["book"]!.AsArray();
            // Order 99 must send the first chapter to the end of the list, and the second must be
            // dropped for its code.
            var chapters = books[^1]!["chapter"]!.AsArray();
            (chapters[0]!["order"], chapters[1]!["code"]) = (99, "not_published");
        });
        app.LoadLibrary();
        var chapters = HomeData.book_list.series[0].book[^1].chapter;
        var codes = string.Join(' ', chapters.Select(chapter => chapter.code));
        Assert.Equal(99, chapters[^1].order);
        Assert.DoesNotContain("not_published", codes);
        Assert.True(File.Exists(Path.Join(DataFolder.Root, $"{Network.Manager.PlayerId}", MD5.Hash("infoGetMetaData"))));

        app.Reopen(again =>
        {
            // With the home call refused, the library can come only from what the first run saved.
            again.Server.Answer(HomeCall, AppStatus.Ignore);
            again.LogIn().LoadLibrary();

            Assert.Equal(codes, string.Join(' ', HomeData.book_list.series[0].book[^1].chapter.Select(chapter => chapter.code)));
            Assert.NotEmpty(Catalogue.book_meta.book);
            Assert.Equal(0, again.DownloadsOf(HomeData.meta_data.path));
        }, bare: true);
    }

    private static void PollNow(TestApp app)
    {
        InGamePollingManager.PollingInterval = 0;
        app.Run(1);
    }
}
