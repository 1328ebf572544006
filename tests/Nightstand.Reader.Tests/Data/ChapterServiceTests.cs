/*
 * Exercises opening, starting and restarting chapters against a scripted test server, checking
 * both what was sent and what the client holds afterwards. Most tests go through the chapter
 * manager, whose Request methods return a request to wait on; the refused start plays a bare API
 * call instead. Replies and faults are set on the server before the request that meets them. Where
 * a test needs books it loads the library first, because the ids are taken from
 * HomeData.book_list.
 */
using System.Text.Json.Nodes;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;
using static Nightstand.Reader.Tests.Net.Session;
using Events = Nightstand.Reader.Ad.Event.Manager;

namespace Nightstand.Reader.Tests.Data;

public sealed class ChapterServiceTests
{
    private static Home.Book.Manager Chapters => Home.Book.Manager.Instance;

    [AppFact]
    public void A_double_tap_pays_once_and_the_second_request_has_failed()
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        // The chapter must be neither free nor in a free period and must be priced in keys, or the
        // balance would not move and a double payment would go unseen.
        var chapter = HomeData.book_list.Books.SelectMany(book => book.chapter)
            .First(entry => !entry.IsFreeChapterAndPassFreeChapterPeriod && Catalogue.GetChapter(entry.id)!.IsKey);
        var (keys, cost) = (KeyParam.TotalKey, Catalogue.GetChapter(chapter.id)!.GetKeyCostCount());

        // Neither call is waited for before the other is made, so the second meets the first in
        // flight. It is done and failed at once, which is why only the first is waited for.
        var first = Chapters.RequestOpenChapter(chapter.id, StartType.Start, "tapped");
        var second = Chapters.RequestOpenChapter(chapter.id, StartType.Start);
        app.WaitFor(first);

        Assert.Equal((true, true, false), (first.Succeeded, second.IsDone, second.Succeeded));
        Assert.Equal(keys - cost, KeyParam.TotalKey);
        // Single also proves that one request reached the server. The debug text is JSON held
        // inside a string, hence the second parse.
        var debug = JsonNode.Parse((string)app.Server.Requests("book/openChapter").Single()["debug_text"]!)!;
        Assert.Equal(("NeedCost", $"IsKey, cost:{cost}, id:Key count:{cost}"), ((string?)debug["homeData"], (string?)debug["metaData"]));
        Assert.Contains(nameof(Chapters.RequestOpenChapter), (string?)debug["stackTrace"]);
        Assert.DoesNotContain(".cs", (string?)debug["stackTrace"]);
    }

    [AppFact]
    public void Starting_a_chapter_seeds_the_story_saves_before_the_caller_hears_of_it()
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        var book = HomeData.book_list.Books.First();
        app.Server.Reply("book/startChapter", """
            {"api_status":{"api_status":1},"book_paramerer":[{"code":"trust","value":4}],"game_parameter":[{"code":"luck","value":2}]}
            """);
        var (bookSave, globalSave) = (new Adv.Data.Book.Manager(), new Adv.Data.Global.Manager());

        // Asserting inside the callback is what proves the order: these fresh managers can load
        // only what was saved before the caller was told.
        app.WaitFor(Chapters.RequestStartChapter(book.id, book.chapter[^1].id, _ =>
            Assert.True(bookSave.Load(book.id) && globalSave.Load())));

        Assert.Equal((4, 2), (bookSave.GetParameter("trust"), globalSave.GetParameter("luck")));
    }

    [AppFact]
    public void A_refused_start_still_keeps_the_book_save_and_counts_as_a_start()
    {
        using var app = TestApp.Bare().LogIn();
        app.Play(Events.InitFirebase()).Play(Events.Init()).Play(Events.WaitInitAndLaunch());

        // With no library loaded and only the chapter id given, the book id falls to -1, which
        // names both the save and the log entry below.
        var start = app.Call(new BookStartChapter { post_data = { chapter_id = 4242 } });

        Assert.Equal(Error.ApiError, start.Error);
        Assert.True(new Adv.Data.Book.Manager().Load(-1));
        var logs = Directory.GetFiles(DataFolder.PathOf("logs")).Select(File.ReadAllText);
        Assert.Contains(logs, log => log.Contains("book_id=-1 chapter_id=4242"));
    }

    [AppFact]
    public void A_restart_sends_the_choices_made_blanks_the_story_state_and_tells_of_a_refusal()
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        var book = HomeData.book_list.Books.First();
        var save = new Adv.Data.Chapter.Manager();
        save.Load(book.GetCurrentChapter()!.code);
        // The ids are out of numeric order on purpose: the request must send them as chosen,
        // 12,7,30.
        save.ChoicedWordIds.AddRange([12, 7, 30]);
        save.SetCache();
        save.Save();
        app.Server.Answer("book/restartBook", AppStatus.Ignore);
        var outcomes = new List<bool>();

        var request = Chapters.RequestRestartBook(book.id, outcomes.Add);
        // Made while the first restart is pending, this call sends nothing and never reports, so
        // outcomes holds a single false.
        Chapters.RequestRestartBook(book.id, outcomes.Add);
        app.WaitFor(request);

        Assert.Equal([false], outcomes);
        var sent = app.Server.Requests("book/restartBook").Single();
        Assert.Equal("12,7,30", (string?)sent["choice_word_ids"]);
        Assert.Equal("""[{"key":"book","value":""},{"key":"chapter_data","value":""}]""", sent["book_value"]!.ToJsonString());
    }

    [AppFact]
    public void A_restart_that_cannot_reach_the_server_gives_up_quietly_and_says_so()
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        var book = HomeData.book_list.Books.First();
        app.Server.Fail("book/restartChapter", Fault.Http500, TestServer.Always);
        var outcomes = new List<bool>();

        var request = Chapters.RequestRestartChapter(book.id, book.chapter[0].id, outcomes.Add);
        app.WaitFor(request);

        Assert.Equal([false], outcomes);
        // The fault never lifts, so the count shows where retrying ends: one first try and ten
        // repeats.
        Assert.Equal(11, app.CallsTo("book/restartChapter"));
        Assert.Empty(app.Texts);
    }
}
