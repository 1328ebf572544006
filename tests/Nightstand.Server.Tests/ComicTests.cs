/*
 * Runs the chapter calls against a library with one added comic series, whose two chapters have a
 * page folder and no script. One chapter is free and the other costs a key, so the tests can
 * follow both the reward and the payment through the wallet. xUnit makes a new instance for each
 * test, so each has its own server, player and starting balance.
 */
using Nightstand.Formats;

namespace Nightstand.Server.Tests;

/// <summary>A comic chapter has pages and no script: the chapter calls must not need one.</summary>
public sealed class ComicTests : IDisposable
{
    private const int ComicSeries = 5, ComicBook = 500, FreeChapter = 5001, KeyChapter = 5002;

    /// <summary>
    /// Field initializers run before the constructor's body, so the server is up when the
    /// constructor asks it for a player.
    /// </summary>
    private readonly TestServer server = new(library => library.Series.Add(new()
    {
        Id = ComicSeries,
        Comic = true,
        Books =
        [
            new()
            {
                Id = ComicBook,
                ChapterReward = new() { Keys = 1 },
                Chapters =
                [
                    new() { Id = FreeChapter, Code = "c500_1", Order = 1, ComicFolder = "c500_1", ReadSeconds = 30 },
                    new() { Id = KeyChapter, Code = "c500_2", Order = 2, ComicFolder = "c500_2", Cost = new() { Keys = 1 } },
                ],
            },
        ],
    }));

    private readonly WireClient player;

    public ComicTests() => player = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_catalogue_and_the_home_tell_a_comic_by_its_type_and_folder_and_its_pages_are_served_as_bytes()
    {
        // The word is no real picture: the page must come back byte for byte, so any content will
        // do.
        AtomicFile.Write(Path.Join(server.Content.Comics, "c500_1", "page01.jpg"), "enciphered"u8);
        var home = player.Home();
        // The catalogue's path is taken from the home's reply, as a client would find it, and not
        // written out here.
        var catalogue = WireClient.Open(await WireClient.Http.GetByteArrayAsync(new Uri(server.Root, home.Text("meta_data.path"))));

        Assert.Equal(2, catalogue.List("book_meta.series").WithId(ComicSeries).Int("script_type"));
        Assert.Equal(30, catalogue.List("book_meta.chapter").WithId(FreeChapter).Int("read_sec"));
        var series = home.List("book_list.series").WithId(ComicSeries);
        Assert.Equal(2, series.Int("script_type"));
        Assert.Equal(["c500_1", "c500_2"], series.List("book.0.chapter").Select(chapter => chapter.Text("comic_dir")));

        using var page = await WireClient.Http.GetAsync(new Uri(server.Root, "comic/c500_1/page01.jpg?_v=v1"));
        Assert.Equal("enciphered", await page.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
        // Served as plain bytes despite the .jpg name, since the content is enciphered and no
        // image could be shown from it.
        Assert.Equal("application/octet-stream", page.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public void A_comic_chapter_is_opened_started_left_resumed_and_finished_with_its_reward()
    {
        // Opening a free chapter must leave the starting balance untouched.
        Assert.Equal((Keys, Diamonds), player.Open(FreeChapter).Wallet());
        player.Start(FreeChapter, ComicBook);
        player.Call("book/breakChapter", new { chapter_id = FreeChapter, progress = 40 });
        Assert.Equal((1, 40), StatusAndProgress(FreeChapter));

        // A new launch comes between leaving and resuming, so the place must outlast the session
        // that saved it.
        player.Launch().Call("book/resumeChapter", new { chapter_id = FreeChapter, book_id = ComicBook });
        var end = player.Call("book/endChapter", new { chapter_id = FreeChapter, progress = 100 });

        // The book's reward of one key arrives as item id 1, count 1.
        Assert.Equal((1, 1), (end.Int("clear_item.clear_item.0.id"), end.Int("clear_item.clear_item.0.count")));
        Assert.Equal((2, 100), StatusAndProgress(FreeChapter));
        Assert.Equal(FreeChapter, player.Book(ComicBook).Int("reading_chapter_id"));
        Assert.Equal(1, player.Chapter(ComicBook, FreeChapter).Int("clear_flag"));
        // Asks for the wallet through another call, to show that the reward was credited and not
        // merely announced.
        Assert.Equal(Keys + 1, player.Call("info/getNoticeQuest").Wallet().Keys);
    }

    [Fact]
    public void A_key_comic_chapter_is_paid_before_it_starts_and_again_after_a_restart()
    {
        // Refused while unpaid; the same call is accepted once Open has taken the key.
        player.AssertRefused("book/startChapter", new { chapter_id = KeyChapter, book_id = ComicBook });
        Assert.Equal(Keys - 1, player.Open(KeyChapter).Wallet().Keys);
        player.Start(KeyChapter, ComicBook);
        player.Call("book/endChapter", new { chapter_id = KeyChapter, progress = 100 });

        player.Call("book/restartChapter", new { book_id = ComicBook, chapter_id = KeyChapter });

        // The restart clears the progress and the payment too, so the start below is refused
        // again.
        Assert.Equal((0, 0), StatusAndProgress(KeyChapter));
        player.AssertRefused("book/startChapter", new { chapter_id = KeyChapter, book_id = ComicBook });
        // Two openings at one key each: the balance goes from Keys to Keys - 1 and then Keys - 2,
        // with no key gained from the end in between.
        Assert.Equal(Keys - 2, player.Open(KeyChapter).Wallet().Keys);
    }

    /// <summary>
    /// Reads the record afresh from the server. In these tests the status is 1 after a break, 2
    /// after the end and 0 after a restart.
    /// </summary>
    private (int Status, int Progress) StatusAndProgress(int chapter)
    {
        var record = player.Chapter(ComicBook, chapter);
        return (record.Int("status"), record.Int("progress"));
    }
}
