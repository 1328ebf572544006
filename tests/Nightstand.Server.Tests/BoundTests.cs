/*
 * Measures the limits on what one player may store and what a session keeps for retries, by
 * sending calls through WireClient and then reading replies, or the server's SQLite file, to see
 * what stayed. Most tests run a TestServer of their own; the flood test aims its clients at a
 * separate ServerProcess, so that resident memory can be read for the server alone. Chapters must
 * be opened and started before a save is sent, which is why the tests begin that way. Sizes are
 * counted in bytes as stored, after JSON escaping, and not in letters.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Storage;
using Xunit.Abstractions;

namespace Nightstand.Server.Tests;

/// <summary>What one player may keep on the server, and what a session keeps for retries.</summary>
public sealed class BoundTests(ITestOutputHelper output)
{
    private const int ValueBound = SavedText.MaxValueBytes, SaveBound = SavedText.MaxChapterSaveBytes;
    /// <summary>
    /// Gives books 30 to 35, which WithExtraBooks adds and StartEveryChapter walks; both derive the
    /// chapter ids as book * 10 + 1 and + 2, so they must change together.
    /// </summary>
    private const int FirstExtraBook = 30, ExtraBooks = 6;

    // About the largest chapter save of the sample library, as a reader who leaves just before a chapter's end uploads it.
    private static readonly string SampleSave = new('s', 13_800);

    // The names and looks that the app sends at an end, as it writes them; the sample library's largest take 847 bytes as stored.
    private const string SampleNames = """{"datas":[{"Id":"{name}","Name":"Robin"}]}""";
    /// <summary>
    /// The line breaks inside this raw string are part of the value, and its quotes grow when
    /// stored, so its stored size is well above its length here.
    /// </summary>
    private const string SampleLooks = """
        {"datas":[{"Id":"You","CharaId":3,"BaseId":1,"OutfitId":2,"HairId":1,"OrnamentId":0,"lastSetOutfitCommandId":41,
        "lastSetHairCommandId":38,"lastSetOrnamentCommandId":0,"OldOutfitIds":[1],"OldHairIds":[2],"OldOrnamentIds":[]},
        {"Id":"IlyaAshore","CharaId":1,"BaseId":1,"OutfitId":1,"HairId":0,"OrnamentId":0,"lastSetOutfitCommandId":0,
        "lastSetHairCommandId":0,"lastSetOrnamentCommandId":0,"OldOutfitIds":[],"OldHairIds":[],"OldOrnamentIds":[]}]}
        """;

    /// <summary>Each value is sent at its bound first, which is kept, and then one letter over it, which is refused.</summary>
    [Theory]
    [InlineData("book/breakChapter", "chapter_data", "x")]
    [InlineData("book/breakChapter", "name", "x")]
    [InlineData("book/breakChapter", "name", "\"")]
    [InlineData("book/choiceChoices", "chapter_data", "é")]
    [InlineData("book/choiceChoices", "book", "x")]
    [InlineData("book/endChapter", "custom_chara", "x")]
    [InlineData("book/restartChapter", "chapter_data", "x")]
    public void A_value_over_its_bound_as_stored_is_refused_and_what_was_stored_stays(string path, string key, string letter)
    {
        // One set of members serves the four paths in the data, so the same Send can test any of
        // them.
        using var server = new TestServer();
        var player = server.NewPlayer();
        player.Open(KeyChapter);
        player.Start(KeyChapter);
        // Stores something under several keys first, so that the last comparison can also show a
        // refused call disturbing a neighbouring value.
        Break(player, KeyChapter, ("chapter_data", "kept save"), ("name", "Ann"), ("book", "kept book"));
        // Whole division gives the most letters that still fit, so one more must pass the bound.
        // With a bound of 100 and a six-byte letter, 16 letters take 96 bytes and 17 take 102.
        var fits = (int)((key == "chapter_data" ? SaveBound : ValueBound) / SavedText.Size(letter));
        JsonNode Send(int length) => player.Send(path, new
        {
            chapter_id = KeyChapter,
            choice_word_id = FreeWord,
            cost_type = 1,
            book_value = Values((key, string.Concat(Enumerable.Repeat(letter, length)))),
        });

        Assert.Equal(WireClient.Success, Send(fits).Status());
        // Taken after the accepted call and before the refused one, so it holds the value at its
        // bound for the comparison at the end.
        var kept = Resume(player, KeyChapter).Saves();
        Assert.Equal(fits, kept[key].Length);

        var refused = Send(fits + 1);
        Assert.Equal(WireClient.Refused, refused.Status());
        Assert.Contains("too long", refused.Text("reason"), StringComparison.Ordinal);
        // Compares the whole set of saves and not just the key sent, since a refused call must
        // leave nothing half written.
        Assert.Equal(kept, Resume(player, KeyChapter).Saves());
    }

    [Fact]
    public void A_text_is_measured_as_the_serializer_stores_it()
    {
        // Mixes what the encoder treats differently: plain ASCII, escaped punctuation, short
        // escapes such as \n, control characters, and letters outside ASCII up to a surrogate
        // pair, which becomes two escapes of six bytes.
        const string text = "Plain words, 'quoted' \"twice\" & <tagged> + `ticked` \\ \n\t\r\b\f\u0001\u007f é ☂ 😀";
        Assert.Equal(JsonEncodedText.Encode(text).EncodedUtf8Bytes.Length, SavedText.Size(text));
    }

    [Fact]
    public async Task A_player_who_fills_every_book_and_chapter_stops_at_the_total_and_the_server_holds_its_memory_and_pace()
    {
        // Only lends its content and data folder here; the clients below all call the separate
        // process.
        using var folders = new TestServer(WithExtraBooks);
        using var served = new ServerProcess(Path.Join(folders.DataFolder, "served"), folders.Content.Root);
        var flooder = new WireClient(served.Root).Launch();
        var readers = Enumerable.Range(0, 4).Select(_ => new WireClient(served.Root).Launch()).ToList();
        // Done before any timing, so that the flood consists of saves and resumes alone.
        var books = StartEveryChapter(flooder);
        var quiet = Stopwatch.StartNew();
        // Three seconds of the readers by themselves give times to set beside those during the
        // flood; both are printed and not asserted, as they depend on the machine.
        var alone = Pace(readers, () => quiet.Elapsed < TimeSpan.FromSeconds(3));
        // Read after the quiet readers have run, so the memory that ordinary calls bring in counts
        // as rest and not as the flood's.
        var atRest = served.ResidentMegabytes();

        // Flood blocks on each call until it ends, so LongRunning asks for a thread of its own
        // instead of holding one from the pool that the readers and the watcher use.
        var flood = Task.Factory.StartNew(() => Flood(flooder, books), TaskCreationOptions.LongRunning);
        var peak = atRest;
        // Samples memory every 50 ms until the flood ends. Only this task writes peak, and it is
        // awaited before peak is read, so no lock is needed.
        var watching = Task.Run(async () =>
        {
            for (; !flood.IsCompleted; await Task.Delay(50))
                peak = Math.Max(peak, served.ResidentMegabytes());
        });
        // Blocks this thread until the flood has completed, since the readers go on for just that
        // long.
        var meanwhile = Pace(readers, () => !flood.IsCompleted);
        var (refusals, floodTimes) = await flood;
        await watching;

        // Reads the state from the database itself, so the size checked is what was really stored
        // and not what a reply claims.
        var state = StoredPlayer(Path.Join(folders.DataFolder, "served"), flooder.PlayerId);
        var saves = SavedText.Of(JsonSerializer.Deserialize(state, PlayerJson.Default.Player)!);
        output.WriteLine($"stored state {state.Length:N0} bytes, of which saves {saves:N0}; the total {SavedText.MaxPlayerBytes:N0}");
        output.WriteLine($"the flooder's calls: {Figures(floodTimes)}; {refusals.Count} refused");
        output.WriteLine($"other readers alone: {Figures(alone)}");
        output.WriteLine($"other readers during the flood: {Figures(meanwhile)}");
        output.WriteLine($"server's resident memory: {atRest:0} MB at rest, {peak:0} MB at peak");

        Assert.NotEmpty(refusals);
        // The flood's values stay one letter under their own bounds, so a refusal can only be for
        // the total; any other reason fails here.
        Assert.All(refusals, reason => Assert.Equal("The player's saves are full.", reason));
        // The lower limit shows that the total was really approached. A FillBook call brings eight
        // values of nearly ValueBound, so storage may stop about that far short; nine leaves some
        // slack.
        Assert.InRange(saves, SavedText.MaxPlayerBytes - 9 * ValueBound, SavedText.MaxPlayerBytes);
        // What the state holds besides the saves, such as progress and keys, may add at most 64
        // KiB, so that it cannot grow unseen by the total.
        Assert.InRange(state.Length, saves, saves + (64 << 10));
        // The lower limit holds by itself, as peak starts at atRest and only rises; the rule
        // tested is growth of at most 150 MB.
        Assert.InRange(peak - atRest, 0, 150);
    }

    [Fact]
    public void A_sessions_kept_replies_are_bounded_in_bytes_and_the_newest_is_always_kept()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        player.Open(KeyChapter);
        player.Start(KeyChapter);
        // Only the first of FillBook's two calls: eight nearly full values, which make each
        // resume's reply large enough for twelve of them to pass the kept bytes.
        player.Call("book/breakChapter", FillBook(KeyChapter).First());
        Break(player, KeyChapter, ("chapter_data", new string('c', SaveBound)));

        // Signed and sealed once and kept, because a retry must post the very same request again
        // to be answered from the kept replies.
        var resumes = Enumerable.Range(0, 12).Select(_ => WireClient.Seal(WireClient.Sign(player.Request(
            new { chapter_id = KeyChapter, book_id = MainBook })))).ToList();
        // ToList sends them now and in order, which makes the first the oldest reply and the last
        // the newest.
        var replies = resumes.Select(resume => player.Post("book/resumeChapter", resume)).ToList();

        var kept = KeptReplyBytes(server.DataFolder);
        var each = replies[0].ToJsonString().Length;
        output.WriteLine($"a resume's reply is {each:N0} bytes; kept {kept:N0} bytes of replies, of {12 * each:N0} sent");
        // The lower limit keeps the test from passing when nearly everything is dropped: at least
        // half of the allowance must be in use.
        Assert.InRange(kept, SessionTable.ReplyBytesKept / 2, SessionTable.ReplyBytesKept);
        // The newest request, posted again, gets an equal reply; the oldest, below, is refused
        // because its reply has been dropped to make room.
        Assert.True(JsonNode.DeepEquals(replies[^1], player.Post("book/resumeChapter", resumes[^1])));
        Assert.Equal(WireClient.Refused, player.Post("book/resumeChapter", resumes[0]).Status());
    }

    [Fact]
    public void A_player_already_over_the_total_logs_in_reads_the_home_and_ends_and_restarts_chapters_but_grows_no_more()
    {
        // Gives a reward to this book alone, so the end of its chapter further down can show that
        // it was really carried out and paid.
        using var server = new TestServer(library => library.Series.SelectMany(series => series.Books).Single(book => book.Id == OtherBook)
            .ChapterReward = new() { Diamonds = 2 });
        var player = server.NewPlayer();
        player.Read(Prologue);
        foreach (var chapter in new[] { KeyChapter, DiamondChapter })
        {
            player.Open(chapter);
            player.Start(chapter);
            Break(player, chapter, ("chapter_data", "place"), ("name", "Ann"), ("custom_chara", "{}"), ("book", "whole book"));
        }

        // Read through without a break, so that its book has stored no names and looks.
        player.Open(FreeForTwoDays);
        player.Start(FreeForTwoDays, OtherBook);

        // As an older database may hold: saves that no bound limited.
        Overwrite(server.DataFolder, player.PlayerId, state =>
        {
            // This one value is as long as the whole total, so with the others the player is over
            // it before making another call.
            state["Books"]![MainBook.ToString()]!["Values"]!["notes"] = new string('n', SavedText.MaxPlayerBytes);
            state["Chapters"]![KeyChapter.ToString()]!["Save"] = new string('k', 2 * SaveBound);
        });

        // The changed state is taken up by the running server: the resume below returns the save
        // at twice its bound, uncut.
        player.Launch().Home();
        Assert.Equal(2 * SaveBound, Resume(player, KeyChapter).Saves()["chapter_data"].Length);
        // Replaces "place", so it would add nine bytes. That is far under the value's own bound,
        // which leaves the total as the reason to refuse.
        var longer = Values(("chapter_data", "a longer place"));
        var growing = player.Send("book/breakChapter", new { chapter_id = DiamondChapter, book_value = longer });
        Assert.Equal((WireClient.Refused, "The player's saves are full."), (growing.Status(), growing.Text("reason")));

        // As the app ends and restarts: the chapter's save and the book's whole save are blanked, the name and looks sent again.
        var atTheEnd = Values(("custom_chara", "{}"), ("name", "Ann"), ("book", ""), ("chapter_data", ""));
        player.Call("book/endChapter", new { chapter_id = KeyChapter, book_value = atTheEnd });
        player.Call("book/restartChapter", new { chapter_id = DiamondChapter, book_value = Values(("book", ""), ("chapter_data", "")) });
        Assert.Equal(1, player.Chapter(MainBook, KeyChapter).Int("clear_flag"));
        // The oversized value is still whole: being over the total stops growth but cuts nothing
        // already stored.
        Assert.Equal(SavedText.MaxPlayerBytes, Resume(player, LastChapter).Saves()["notes"].Length);

        // The app sends the names and looks at every end, also in a book that has stored none: they are held apart from the total.
        var first = Values(("custom_chara", SampleLooks), ("name", SampleNames), ("book", ""), ("chapter_data", ""));
        var end = player.Call("book/endChapter", new { chapter_id = FreeForTwoDays, book_value = first });
        // The two diamonds set at the start arrive as item id 2, count 2.
        Assert.Equal((2, 2), (end.Int("clear_item.clear_item.0.id"), end.Int("clear_item.clear_item.0.count")));
        Assert.Equal(1, player.Chapter(OtherBook, FreeForTwoDays).Int("clear_flag"));

        // Only as far as their own bound, past which they grow the saves as anything else does.
        var larger = Values(("custom_chara", new string('l', SavedText.MaxNamesAndLooksBytes)), ("name", SampleNames));
        var refused = player.Send("book/endChapter", new { chapter_id = FreeForTwoDays, book_value = larger });
        Assert.Equal((WireClient.Refused, "The player's saves are full."), (refused.Status(), refused.Text("reason")));
        // The earlier, smaller names and looks must survive the refused end.
        var kept = Resume(player, FreeForTwoDays).Saves();
        Assert.Equal((SampleLooks, SampleNames), (kept["custom_chara"], kept["name"]));
    }

    /// <summary>
    /// Shapes the pairs as the list of key and value objects that book_value carries on the wire.
    /// </summary>
    private static object Values(params (string Key, string Value)[] values) =>
        values.Select(value => new { key = value.Key, value = value.Value });

    private static void Break(WireClient player, int chapter, params (string Key, string Value)[] values) =>
        player.Call("book/breakChapter", new { chapter_id = chapter, progress = 50, book_value = Values(values) });

    private static JsonNode Resume(WireClient player, int chapter) => player.Call("book/resumeChapter", new { chapter_id = chapter });

    /// <summary>Sixteen values for the chapter's book, each just under its bound, in two calls that each fit in a body.</summary>
    private static IEnumerable<object> FillBook(int chapter) => Enumerable.Range(0, 2).Select(half => new
    {
        chapter_id = chapter,
        book_value = Enumerable.Range(half * 8, 8).Select(index => new
        {
            key = index == 0 ? "book" : $"value{index}",
            value = new string((char)('a' + index), ValueBound - 1),
        }),
    });

    /// <summary>
    /// Widens the library so that the flood has enough books to reach the total; two chapters each,
    /// such as 301 and 302 for book 30.
    /// </summary>
    private static void WithExtraBooks(StoryLibrary library) => library.Series.Add(new()
    {
        Id = 3,
        Books =
        [
            .. Enumerable.Range(FirstExtraBook, ExtraBooks).Select(book => new Book
            {
                Id = book,
                Chapters = [new() { Id = book * 10 + 1, Order = 1 }, new() { Id = book * 10 + 2, Order = 2 }],
            }),
        ],
    });

    /// <summary>Every chapter that the player can start, by book.</summary>
    private static Dictionary<int, int[]> StartEveryChapter(WireClient player)
    {
        Dictionary<int, int[]> books = new()
        {
            [PrologueBook] = [Prologue],
            [MainBook] = [KeyChapter, DiamondChapter, LastChapter],
            [OtherBook] = [FreeForTwoDays, PassFreeWeekly],
        };
        foreach (var book in Enumerable.Range(FirstExtraBook, ExtraBooks))
            books[book] = [book * 10 + 1, book * 10 + 2];
        foreach (var (book, chapters) in books)
        {
            foreach (var chapter in chapters)
            {
                // Opening comes before starting, as a chapter that has a cost must be paid for
                // first.
                player.Open(chapter);
                player.Start(chapter, book);
            }
        }
        return books;
    }

    /// <summary>Every book's values and chapter's save just under the bounds, in three rounds, each book resumed after its own.</summary>
    private static (List<string> Refusals, List<double> Times) Flood(WireClient player, Dictionary<int, int[]> books)
    {
        var (refusals, times) = (new List<string>(), new List<double>());
        // Times each call, refused or not, and keeps the reasons of those refused, so the flood
        // goes on past the first refusal.
        void Send(string path, object members)
        {
            var clock = Stopwatch.StartNew();
            var reply = player.Send(path, members);
            times.Add(clock.Elapsed.TotalMilliseconds);
            if (reply.Status() != WireClient.Success)
                refusals.Add(reply.Text("reason"));
        }

        var save = Values(("chapter_data", new string('s', SaveBound - 1)));
        // A round makes 45 calls over the nine books: 12 or more saves, 18 fills and 9 resumes.
        // Later rounds send the same keys again, so they add load at the limit more than size.
        for (var round = 0; round < 3; round++)
        {
            foreach (var (book, chapters) in books)
            {
                foreach (var chapter in chapters)
                    Send("book/breakChapter", new { chapter_id = chapter, book_value = save });
                foreach (var members in FillBook(chapters[0]))
                    Send("book/breakChapter", members);
                // Asks for the book's large saves back, so that big replies weigh on memory as
                // well as big requests.
                Send("book/resumeChapter", new { chapter_id = chapters[0], book_id = book });
            }
        }
        return (refusals, times);
    }

    /// <summary>The times of honest readers' calls, made over and over while they are to go on.</summary>
    private static List<double> Pace(List<WireClient> readers, Func<bool> goOn)
    {
        var times = new List<double>();
        Parallel.ForEach(readers, new ParallelOptions { MaxDegreeOfParallelism = readers.Count }, reader =>
        {
            // Asked only between rounds of four calls, so a round once begun is finished even if
            // the time is over.
            while (goOn())
            {
                foreach (var call in new Action[]
                {
                    () => reader.Wallet(),
                    () => reader.Home(),
                    () => Resume(reader, Prologue),
                    () => Break(reader, Prologue, ("chapter_data", SampleSave), ("book", "whole book")),
                })
                {
                    var clock = Stopwatch.StartNew();
                    call();
                    // The readers run in parallel and a List is not made for concurrent adds.
                    lock (times)
                        times.Add(clock.Elapsed.TotalMilliseconds);
                }
            }
        });
        return times;
    }

    /// <summary>
    /// Needs at least one time, as an empty list has no median or slowest call to index.
    /// </summary>
    private static string Figures(List<double> times)
    {
        var sorted = times.Order().ToList();
        // Cuts the position down to a whole index and caps it at the last. Of 10 times, 0.5 takes
        // index 5 and 0.99 takes index 9, the slowest.
        double At(double share) => sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
        return $"{sorted.Count} calls, median {At(0.5):0.0} ms, 99th percentile {At(0.99):0.0} ms, slowest {sorted[^1]:0.0} ms";
    }

    private static SqliteConnection Connect(string dataFolder, bool write = false)
    {
        var mode = write ? "ReadWrite" : "ReadOnly";
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // on a database that the server also uses. Neither mode creates a missing file.
        var database = new SqliteConnection($"Data Source={Path.Join(dataFolder, "server.db")};Mode={mode};Pooling=False");
        database.Open();
        return database;
    }

    private static string StoredPlayer(string dataFolder, int id)
    {
        using var database = Connect(dataFolder);
        using var query = database.CreateCommand();
        query.CommandText = "SELECT state FROM players WHERE id = $id";
        query.Parameters.AddWithValue("$id", id);
        return (string)query.ExecuteScalar()!;
    }

    /// <summary>
    /// Reads, changes and writes back in separate steps with no transaction around them, so the
    /// player must make no call meanwhile or its result would be overwritten.
    /// </summary>
    private static void Overwrite(string dataFolder, int id, Action<JsonNode> change)
    {
        var state = JsonNode.Parse(StoredPlayer(dataFolder, id))!;
        change(state);
        using var database = Connect(dataFolder, write: true);
        using var update = database.CreateCommand();
        update.CommandText = "UPDATE players SET state = $state WHERE id = $id";
        update.Parameters.AddWithValue("$state", state.ToJsonString());
        update.Parameters.AddWithValue("$id", id);
        update.ExecuteNonQuery();
    }

    /// <summary>
    /// Sums the whole table without choosing a session, so it suits a database where one player has
    /// called. With no rows the sum is null and the cast throws.
    /// </summary>
    private static long KeptReplyBytes(string dataFolder)
    {
        using var database = Connect(dataFolder);
        using var query = database.CreateCommand();
        query.CommandText = "SELECT SUM(length(body)) FROM replies";
        return (long)query.ExecuteScalar()!;
    }
}
