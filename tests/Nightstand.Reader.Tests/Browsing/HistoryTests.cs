/*
 * Checks the reading history: resuming, paying, reading again, removing a book and what a refused
 * server call leaves behind. OpenHistory puts book 201 on the cached shelf and walks to the
 * History tab, so a test must make its other changes to prices, flags or server answers before
 * calling it. The tests then tap a button and compare the order or number of server calls with the
 * cached chapter. Leaving for the story shows as SceneHome.Instance becoming null.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home_Anime.History;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Browsing;

public class HistoryTests
{
    private const int Book = 201;

    private static Network.Api.InfoGetHomeData.Chapter FirstChapter => FirstChapterOf(Book);

    [AppFact]
    public void Reading_on_resumes_a_chapter_left_half_way()
    {
        using var app = TestApp.AtHome();
        // Opening and starting through the manager first gives the server a chapter under way,
        // which the later resume relies on; the single startChapter call counted below is this
        // one.
        app.WaitFor(Home.Book.Manager.Instance.RequestOpenChapter(FirstChapter.id, StartType.Start));
        app.WaitFor(Home.Book.Manager.Instance.RequestStartChapter(Book, FirstChapter.id, null));
        FirstChapter.status = ChapterStatus.Reading;

        OpenHistory(app).Tap("Read on").WaitUntil(() => Home.SceneHome.Instance == null);

        Assert.Equal((1, 1), (app.CallsTo("book/resumeChapter"), app.CallsTo("book/startChapter")));
        Assert.Equal(FirstChapter.id, SceneAdv.Option.chapterId);
    }

    [AppTheory]
    [InlineData("book/openChapter", false)]
    [InlineData("book/startChapter", true)]
    public void A_refused_call_keeps_the_reader_in_the_history_and_a_second_tap_gets_in(string call, bool isPaid)
    {
        using var app = TestApp.AtHome();
        app.Server.Answer(call, AppStatus.Ignore);

        OpenHistory(app).Tap("Read on").WaitUntil(() => app.CallsTo(call) == 1).Run(2);

        // A refused openChapter leaves the chapter unpaid, while a refused startChapter comes
        // after the payment has gone through. The second tap therefore opens again in the first
        // case, making 2 calls, and skips straight to starting in the second, leaving 1.
        Assert.Equal(isPaid, FirstChapter.IsPaid);
        Assert.True(FirstChapter.IsUnread && !TouchBlocker.ignoreAllEvents);
        app.Tap("Read on").WaitUntil(() => Home.SceneHome.Instance == null);
        Assert.Equal(isPaid ? 1 : 2, app.CallsTo("book/openChapter"));
    }

    [AppTheory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Too_few_keys_raise_the_prompt_unless_the_chapter_is_paid(int paid, bool prompts)
    {
        using var app = TestApp.AtHome();
        // The price of 50 is beyond the wallet, so with paid_flag 0 the prompt appears, and with
        // paid_flag 1 the same price is ignored. No openChapter goes out either way.
        PriceInKeys(FirstChapter, 50);
        FirstChapter.paid_flag = paid;

        OpenHistory(app).Tap("Read on").Run(1);

        Assert.Equal(prompts, Shop.ShopItemShortage.Instance != null);
        Assert.Equal(0, app.CallsTo("book/openChapter"));
    }

    [AppTheory]
    [InlineData(50, false)]
    [InlineData(0, true)]
    public void Reading_again_tests_the_wallet_against_the_first_chapter_though_it_was_paid(int keys, bool restarts)
    {
        using var app = TestApp.AtHome();
        PriceInKeys(FirstChapter, keys);
        // Every chapter must count as read and released for the button to offer reading again.
        // Marking them paid shows that payment does not waive the price: 50 keys still bring the
        // prompt, and 0 lets the restart go on.
        foreach (var chapter in HomeData.GetBook(Book)!.chapter)
            (chapter.status, chapter.paid_flag, chapter.is_comming_soon) = (ChapterStatus.AlreadyRead, 1, 0);

        OpenHistory(app).Tap("Read again").WaitUntil(() => Home.SceneHome.Instance == null || Shop.ShopItemShortage.Instance != null);

        string[] calls = ["book/restartBook", "book/startChapter"];
        // The filtered call log keeps its order, so restartBook must come before startChapter;
        // with the prompt up, neither may appear.
        Assert.Equal(restarts ? calls : [], app.Server.Calls.Where(calls.Contains));
    }

    [AppFact]
    public void A_swipe_uncovers_remove_and_removing_the_last_book_closes_the_history()
    {
        using var app = OpenHistory(TestApp.AtHome());
        Assert.False(app.CanTap("Remove"));

        // With Remove uncovered, a tap on the panel's own button only covers it again and must not
        // start the chapter, hence the second swipe before removing.
        app.Drag(500, 280, 300, 280).Tap("Read on").Run(1);
        Assert.False(app.CanTap("Remove"));
        Assert.DoesNotContain("book/openChapter", app.Server.Calls);

        app.Drag(500, 280, 300, 280).Tap("Remove").WaitFor("Start any story");
        Assert.Equal(Book, (int)Assert.Single(app.Server.Requests("book/deleteBookshelf"))["book_id"]!);
        Assert.False(HistoryMain.Instance!.IsOpen || TouchBlocker.ignoreAllEvents);
    }

    [AppFact]
    public void A_book_that_no_series_holds_gets_a_plain_panel()
    {
        using var app = TestApp.AtHome();
        // Turning series 2 into a feature leaves book 201 without a series to be found under, and
        // the panel has to manage without one.
        Catalogue.GetSeries(2)!.type = SeriesType.Feature;

        OpenHistory(app).Tap("Cover").Run(1);

        Assert.True(app.Sees("· Chapter 1") && app.CanTap("Read on"));
    }

    [AppFact]
    public void A_refused_restart_leaves_the_book_read_and_the_button_armed()
    {
        using var app = TestApp.AtHome();
        PriceInKeys(FirstChapter, 0);
        foreach (var chapter in HomeData.GetBook(Book)!.chapter)
            (chapter.status, chapter.is_comming_soon) = (ChapterStatus.AlreadyRead, 0);
        app.Server.Answer("book/restartBook", AppStatus.Ignore);

        OpenHistory(app).Tap("Read again").WaitUntil(() => app.CallsTo("book/restartBook") == 1).Run(2);

        Assert.True(HomeData.GetBook(Book)!.IsAllReading && !TouchBlocker.ignoreAllEvents);
        Assert.Equal(0, app.CallsTo("book/startChapter"));
        app.Tap("Read again").WaitUntil(() => Home.SceneHome.Instance == null);
        // The refused restart and the accepted one make two calls, while startChapter is reached
        // only after the second.
        Assert.Equal((2, 1), (app.CallsTo("book/restartBook"), app.CallsTo("book/startChapter")));
    }

    private static TestApp OpenHistory(TestApp app)
    {
        // The book goes on the shelf before the tab opens, so that the list is built with it. The
        // same app comes back, and the caller disposes of it.
        HomeData.book_list.AppendMyBookshelf(Book);
        return app.OpenTab("MyListTab").OpenTab("History");
    }
}
