/*
 * Runs ComicDownload against a local test server and looks at its answers, its files under
 * SavePath and the requests that reached the server. ServeComic puts an enciphered page list and
 * pages on that server, and GetNames and Load turn the callback calls into plain ones by running
 * the app until an answer comes. ComicDownloads then tells a fetch from a cache hit, because a hit
 * adds no request. The queue and the page count are static in ComicDownload, so each test starts
 * its own TestApp before it touches them.
 */
using System.Text;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Tests.Comic;

public sealed class ComicDownloadTests
{
    /// <summary>
    /// The tests find the dialogs by these exact words, so a change of wording in the reader has to
    /// be made here too.
    /// </summary>
    private const string Stopped = "We couldn't download everything. Check your connection, then try again.";
    private const string NoRoom = "There isn't enough room on this device. Free up some space, then try again.";

    /// <summary>
    /// The same key enciphers what the test server hands out and deciphers the cache files, which
    /// is how the tests can read a cached file back.
    /// </summary>
    private static readonly string Key = BuildSettings.Get("keys.body");

    [AppFact]
    public void Addresses_escape_each_part_of_the_path_on_its_own()
    {
        using var app = TestApp.WithoutServer();
        ServerConfig.SetAssetUrl("http://127.0.0.1:1/asset");
        ServerConfig.SetVersion("7");

        Assert.Equal("http://127.0.0.1:1/asset/comic/ch+01/page001.jpg?_v=7", ComicDownload.UrlOf("ch 01/page001.jpg"));
        // A slash stays, since it parts the path, and so do the tilde and the dot. Everything else
        // here becomes lower-case hex of its UTF-8 bytes, so é turns into %c3%a9 and the tab into
        // %09. A space, as in the address above, becomes a plus sign.
        Assert.Equal("a%40b%26%3b%3a%3c%3e%3d%3f%22%27%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60~/%c3%a9%09x.jpg",
            ComicDownload.GetUrlEncorde("a@b&;:<>=?\"'\\!#%+$,{}|^[]`~/é\tx.jpg"));
    }

    /// <summary>
    /// The order is by character, not by number, so page10 precedes page3. The second row shows
    /// that the capital in Page1 rules that line out, that only the first name on a line counts,
    /// and that page12xjpg passes, so the character before jpg need not be a dot. The third row
    /// shows that a lone carriage return ends a line as well.
    /// </summary>
    [AppTheory]
    [InlineData("page3.jpg\npage10.jpg\n<item href=\"page3.jpg\"/>\ncover.jpg", "page10.jpg page3.jpg")]
    [InlineData("page12xjpg\nPage1.jpg\npage1.jpg page2.jpg", "page1.jpg page12xjpg")]
    [InlineData("page2.jpg\rpage1.jpg\r\npage3.jpg", "page1.jpg page2.jpg page3.jpg")]
    [InlineData("", "")]
    public void The_page_list_takes_the_first_page_name_of_each_line_once_in_name_order(string package, string pages)
    {
        using var app = TestApp.WithoutServer();

        var list = ComicDownload.ParsePageList(package);

        // The keys are positions, running from 0 without gaps after doubles and lines without a
        // page have dropped out.
        Assert.Equal(Enumerable.Range(0, list.Count), list.Keys);
        Assert.Equal(pages, string.Join(' ', list.Values));
    }

    [AppFact]
    public void Pages_come_once_from_the_server_and_then_from_the_cache_until_the_version_changes()
    {
        using var app = WithComic("c1", pages: 3);

        Assert.Equal(["page01.jpg", "page02.jpg", "page03.jpg"], GetNames(app, "c1").Values);
        Assert.Equal(3, ComicDownload.ComicAllPageCount);
        // Load runs twice here: the first call fetches the page and the second finds it in the
        // cache, which is why only one request for page02 is expected below.
        Assert.Equal((750, 1060), (Load(app, "c1", "page02.jpg")?.Width, Load(app, "c1", "page02.jpg")?.Height));
        GetNames(app, "c1");
        Assert.Equal(["c1/standard.opf", "c1/page02.jpg"], ComicDownloads(app));

        // What is cached is as it came, enciphered, with the version beside it; a line break after the version does not matter.
        var cached = ComicDownload.SavePath + "c1/page02.jpg";
        Assert.NotNull(Picture.Decode(TripleDES.Decrypt(Key, File.ReadAllBytes(cached))));
        File.WriteAllText(cached + ".v", ServerConfig.Version + "\n");
        Load(app, "c1", "page02.jpg");
        Assert.Equal(2, ComicDownloads(app).Count);

        // A page without its stamp counts as a miss even though its bytes are intact, which gives
        // the third request. The new version then makes the stamped page list stale, which gives
        // the fourth.
        File.Delete(cached + ".v");
        Load(app, "c1", "page02.jpg");
        ServerConfig.SetVersion("next");
        GetNames(app, "c1");
        Assert.Equal(["c1/standard.opf", "c1/page02.jpg", "c1/page02.jpg", "c1/standard.opf"], ComicDownloads(app));
        Assert.NotNull(ComicDownload.ParsePageList(Encoding.ASCII.GetString(TripleDES.Decrypt(Key, File.ReadAllBytes(
            ComicDownload.SavePath + "c1/standard.opf")))).GetValueOrDefault(0));
    }

    /// <summary>Spoils a cached file in one of the ways it can come to be unreadable, leaving its version stamp as it was.</summary>
    private static void Spoil(string path, string how)
    {
        switch (how)
        {
            case "emptied":
                File.WriteAllBytes(path, []);
                break;
            // These six bytes are less than one eight-byte block of Triple DES, so they cannot be
            // a whole enciphered text.
            case "not enciphered":
                File.WriteAllText(path, "spoilt");
                break;
            // This one deciphers without trouble, but the plain text is neither a picture nor a
            // list with a page name, so it can be found out only by looking at the content.
            default:
                File.WriteAllBytes(path, TripleDES.Encrypt(Key, "nothing that it should hold"u8.ToArray()));
                break;
        }
    }

    [AppTheory]
    [InlineData("emptied")]
    [InlineData("not enciphered")]
    [InlineData("enciphered but holding nothing of use")]
    public void A_spoilt_cached_page_is_a_miss_and_is_fetched_and_cached_again(string how)
    {
        using var app = WithComic("c1", pages: 1);
        Load(app, "c1", "page01.jpg");
        var cached = ComicDownload.SavePath + "c1/page01.jpg";

        // The stamp still matches the current version, so only the file's content can make the
        // next Load go back to the server.
        Spoil(cached, how);

        Assert.Equal(750, Load(app, "c1", "page01.jpg")?.Width);
        Assert.Equal(2, ComicDownloads(app).Count);
        Assert.NotNull(Picture.Decode(TripleDES.Decrypt(Key, File.ReadAllBytes(cached))));
        // A further load adds no request, which shows that the second fetch replaced the spoilt
        // file and not merely answered the caller.
        Assert.Equal(750, Load(app, "c1", "page01.jpg")?.Width);
        Assert.Equal(2, ComicDownloads(app).Count);
    }

    [AppTheory]
    [InlineData("emptied")]
    [InlineData("not enciphered")]
    [InlineData("enciphered but holding nothing of use")]
    public void A_spoilt_cached_page_list_is_fetched_again(string how)
    {
        using var app = WithComic("c1", pages: 3);
        GetNames(app, "c1");

        Spoil(ComicDownload.SavePath + "c1/standard.opf", how);

        Assert.Equal(3, GetNames(app, "c1").Count);
        // The first call after the spoiling fetches the list and the second reads the repaired
        // file, so two requests are expected in all, counting the one before the spoiling.
        Assert.Equal(3, GetNames(app, "c1").Count);
        Assert.Equal(["c1/standard.opf", "c1/standard.opf"], ComicDownloads(app));
    }

    /// <summary>
    /// A list without pages is an answer and not a failure, whether it came enciphered or plain: no
    /// retry, no dialog, an empty result. It must stay out of the cache, or the chapter would
    /// remain empty after the server has a proper list.
    /// </summary>
    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_list_that_comes_whole_but_names_no_page_is_empty_at_once_and_not_kept(bool enciphered)
    {
        using var app = WithComic("c1", pages: 2);
        var package = "<package><manifest/></package>"u8.ToArray();
        // Served for one request only; after that the list from WithComic answers again, which the
        // last assertion relies on.
        app.Server.Serve("comic/c1/standard.opf", enciphered ? TripleDES.Encrypt(Key, package) : package, times: 1);

        Assert.Empty(GetNames(app, "c1"));
        Assert.Equal(0, ComicDownload.ComicAllPageCount);
        Assert.False(app.Sees(Stopped));
        Assert.False(File.Exists(ComicDownload.SavePath + "c1/standard.opf"));
        Assert.Equal(2, GetNames(app, "c1").Count);
    }

    [AppFact]
    public void Urgent_pages_jump_to_just_behind_the_one_under_way_and_asking_again_keeps_the_first_callback()
    {
        using var app = WithComic("c1", pages: 6);
        var answers = new List<string>();
        void Ask(int page, bool urgent = false) =>
            ComicDownload.Download("c1", $"page{page:00}.jpg", picture => answers.Add($"{page}:{picture?.Width}"), urgent);

        // The first request is under way at once and keeps the head of the queue. After five pages
        // the queue is 1 2 3 4 5; urgent 5 makes it 1 5 2 3 4, and urgent 6 makes it 1 6 5 2 3 4.
        // Asking again for 1 or 6 moves nothing.
        Ask(1, urgent: true);
        Ask(2, urgent: true);
        Ask(3);
        Ask(4);
        Ask(5);
        Ask(5, urgent: true);
        Ask(6, urgent: true);
        Ask(1, urgent: true);
        Ask(6, urgent: true);

        // The fifth character from the end is the last digit before the extension, so this reading
        // of the number holds for pages 1 to 9 only.
        Assert.Equal([1, 6, 5, 2, 3, 4], ComicDownload.Queue.Select(entry => entry.filePath[^5] - '0'));
        app.WaitUntil(() => answers.Count == 6);
        // Nine requests give six answers, one for each page, in the order of the queue.
        Assert.Equal(["1:750", "6:750", "5:750", "2:750", "3:750", "4:750"], answers);
    }

    /// <summary>
    /// Ten failures are retried silently and the eleventh attempt succeeds. With eleven failures
    /// the dialog comes up instead, and the twelfth attempt, made after the tap, succeeds. Either
    /// way the requests number one more than the failures.
    /// </summary>
    [AppTheory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_page_that_keeps_failing_asks_the_reader_at_its_eleventh_failure_and_then_tries_again(int failures, bool asks)
    {
        using var app = WithComic("c1", pages: 1);
        app.Server.Fail("comic/c1/page01.jpg", Fault.Http500, times: failures);
        Picture? answer = null;

        ComicDownload.Download("c1", "page01.jpg", picture => answer = picture, bHighPriority: false);
        app.Run(2);

        Assert.Equal(asks, app.Sees(Stopped));
        Assert.Equal(!asks, answer is not null);
        if (asks)
        {
            app.Tap("Try again");
            app.WaitUntil(() => answer is not null);
        }
        Assert.Equal(failures + 1, ComicDownloads(app).Count);
    }

    [AppFact]
    public void The_page_list_is_tried_eleven_times_before_the_reader_is_asked_and_again_on_request()
    {
        using var app = WithComic("c1", pages: 2);
        // Eleven failures bring up the dialog. The twelfth comes after the tap and is retried
        // without a second dialog, so the count starts afresh with each request of the reader, and
        // the thirteenth attempt brings the list.
        app.Server.Fail("comic/c1/standard.opf", Fault.Http500, times: 12);
        IReadOnlyDictionary<int, string>? list = null;

        ComicDownload.GetName("c1", pages => list = pages);
        app.WaitFor(Stopped);

        Assert.Equal(11, ComicDownloads(app).Count);
        app.Tap("Try again");
        app.WaitUntil(() => list is not null);
        Assert.Equal(2, list!.Count);
        Assert.Equal(13, ComicDownloads(app).Count);
    }

    [AppFact]
    public void A_damaged_page_is_shown_as_the_decoder_gives_it_and_not_kept()
    {
        using var app = WithComic("c1", pages: 1);
        // The bytes decipher properly but hold no picture, so the download itself succeeds and
        // only the decoding fails. That is not retried: the caller gets the decoder's substitute
        // picture, and since nothing is saved the next load fetches the page anew.
        app.Server.Serve("comic/c1/page01.jpg", TripleDES.Encrypt(Key, "not a picture"u8.ToArray()), times: 1);

        var damaged = Load(app, "c1", "page01.jpg")!;

        Assert.Equal(Picture.UndecodablePng, damaged.EncodePng());
        Assert.False(File.Exists(ComicDownload.SavePath + "c1/page01.jpg"));
        Assert.Equal(750, Load(app, "c1", "page01.jpg")?.Width);
        Assert.Equal(2, ComicDownloads(app).Count);
    }

    [AppFact]
    public void A_page_that_cannot_be_saved_says_so_at_once_and_is_fetched_again()
    {
        using var app = WithComic("c1", pages: 1);
        Directory.CreateDirectory(ComicDownload.SavePath);
        // A file with the folder's name keeps the folder from being made, so saving fails although
        // the download went well.
        File.WriteAllText(ComicDownload.SavePath + "c1", "a file where the folder should be");
        Picture? answer = null;

        ComicDownload.Download("c1", "page01.jpg", picture => answer = picture, bHighPriority: false);
        app.WaitFor(NoRoom);
        // One request shows that a failed save goes straight to the reader, without the ten silent
        // retries of a failed download.
        Assert.Single(ComicDownloads(app));
        File.Delete(ComicDownload.SavePath + "c1");
        app.Tap("Try again");

        app.WaitUntil(() => answer is not null);
        Assert.Equal(2, ComicDownloads(app).Count);
        Assert.True(File.Exists(ComicDownload.SavePath + "c1/page01.jpg.v"));
    }

    [AppFact]
    public void Clearing_lets_the_page_under_way_finish_and_drops_the_rest_unanswered()
    {
        using var app = WithComic("c1", pages: 3);
        var answers = new List<int>();
        for (var page = 1; page <= 3; page++)
        {
            // A for loop has one variable shared by all its callbacks, so without this copy they
            // would record the value it has when they run, not their own page.
            var number = page;
            ComicDownload.Download("c1", $"page{page:00}.jpg", _ => answers.Add(number), bHighPriority: false);
        }
        // Clearing spares only a page already under way, so the first request must have reached
        // the server before the queue is cleared.
        app.WaitUntil(() => ComicDownloads(app).Count == 1);

        app.Play(ComicDownload.ClearQueue());
        app.Run(1);

        Assert.Equal([1], answers);
        Assert.Empty(ComicDownload.Queue);
    }

    [AppFact]
    public void Deleting_the_cache_empties_the_queue_and_every_folder_and_a_second_deletion_meanwhile_starts_nothing()
    {
        using var app = WithComic("c1", pages: 2);
        Load(app, "c1", "page01.jpg");
        // The callback throws, so an answer to this dropped request would not go unnoticed.
        ComicDownload.Download("c1", "page02.jpg", _ => throw new InvalidOperationException("dropped requests are not answered"), false);

        // The second deletion is started while the first may still be running; both steps have to
        // end, or the wait below would not return.
        var first = app.Start(ComicDownload.DeleteChache());
        var second = app.Start(ComicDownload.DeleteChache());
        app.WaitFor(first).WaitFor(second);
        app.Run(1);

        // Files go but folders stay, as the next assertion shows for c1.
        Assert.Empty(Directory.GetFiles(ComicDownload.SavePath, "*", SearchOption.AllDirectories));
        Assert.True(Directory.Exists(ComicDownload.SavePath + "c1"));
        Assert.Empty(ComicDownload.Queue);
    }

    /// <summary>A chapter folder on the content server, enciphered as the packer leaves it.</summary>
    internal static TestApp WithComic(string folder, int pages) => ServeComic(TestApp.Bare().Connect(), folder, pages);

    /// <summary>
    /// Takes an app that already runs, so that ComicSceneTests can replace a chapter of its home
    /// library. The pages are all the same 750 by 1060 picture, which is where the widths in the
    /// assertions come from.
    /// </summary>
    internal static TestApp ServeComic(TestApp app, string folder, int pages)
    {
        // Each item stands on its own line because ParsePageList takes no more than one name from
        // a line.
        var package = new StringBuilder("<package><manifest>\n");
        using var page = Picture.Create(750, 1060, canvas => canvas.Clear(SkiaSharp.SKColors.Bisque));
        var png = page.EncodePng();
        for (var number = 1; number <= pages; number++)
        {
            package.Append($"<item id=\"p{number:00}\" href=\"page{number:00}.jpg\" media-type=\"image/jpeg\"/>\n");
            app.Server.Serve($"comic/{folder}/page{number:00}.jpg", TripleDES.Encrypt(Key, png));
        }
        package.Append("</manifest></package>\n");
        app.Server.Serve($"comic/{folder}/standard.opf", TripleDES.Encrypt(Key, package.ToString()));
        return app;
    }

    internal static IReadOnlyDictionary<int, string> GetNames(TestApp app, string folder)
    {
        IReadOnlyDictionary<int, string>? list = null;
        ComicDownload.GetName(folder, pages => list = pages);
        app.WaitUntil(() => list is not null);
        return list!;
    }

    private static Picture? Load(TestApp app, string folder, string file)
    {
        // A list rather than a variable, because a null picture is an answer too and must end the
        // wait. Single also fails if the callback has run twice by then.
        var answers = new List<Picture?>();
        ComicDownload.Download(folder, file, answers.Add, bHighPriority: false);
        app.WaitUntil(() => answers.Count > 0);
        return answers.Single();
    }

    /// <summary>
    /// Keeps the order of the requests and cuts each path behind the seven characters of "/comic/",
    /// so one ending in /comic/c1/page01.jpg becomes c1/page01.jpg.
    /// </summary>
    private static List<string> ComicDownloads(TestApp app) =>
        [.. app.Server.Downloads
            .Where(path => path.Contains("/comic/", StringComparison.Ordinal))
            .Select(path => path[(path.IndexOf("/comic/", StringComparison.Ordinal) + 7)..])];
}
