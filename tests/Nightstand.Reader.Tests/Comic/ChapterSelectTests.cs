/*
 * Checks a comic's chapter list from opening to entry into the comic: its entries, introduction,
 * payment, restart, resume and refusals. Each test starts an app at home, then calls
 * MakeFerryAComic to turn a cached series into a comic, sets prices and flags on the cached
 * chapter, and only afterwards opens the list, which is built from that state. Entry shows as
 * SceneComic's option taking the chapter id, since an empty scene stands in for the comic. Server
 * calls are counted to tell paying, starting, restarting and resuming apart.
 */
using Nightstand.Reader.Comic.ChapterSelect;
using Nightstand.Reader.Common;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Browsing.Browser;
using static Nightstand.Reader.Tests.Net.Session;
using BookSave = Nightstand.Reader.Home.SaveData.Book.Manager;
using ComicOption = Nightstand.Reader.Comic.SceneComic;

namespace Nightstand.Reader.Tests.Comic;

/// <summary>The Last Ferry's second book, read as a comic: its chapters 1011 to 1013 and what the catalogue still promises.</summary>
public class ChapterSelectTests
{
    private const int Series = 1;
    private const int Book = 101;
    private const int First = 1011;

    // Where the more button is, for a tap that lands whatever covers it.
    private const float MoreX = 650, MoreY = 590;

    /// <summary>
    /// Looked up anew at each use, so it needs a running app and follows the cache when the home
    /// data changes.
    /// </summary>
    private static Network.Api.InfoGetHomeData.Chapter FirstChapter => FirstChapterOf(Book);

    [AppFact]
    public void The_list_runs_from_the_first_chapter_to_the_last_announced_and_the_header_closes_it()
    {
        using var app = TestApp.AtHome();
        var book = MakeFerryAComic(announced: 5);
        // Reversed on purpose: opening the list must put the cached chapters themselves back in
        // order, not just the buttons.
        book.chapter = [.. book.chapter.Reverse()];

        var screen = Open(app);

        Assert.Equal([1, 2, 3], book.chapter.Select(chapter => chapter.order));
        var entries = screen.Node.GetAllInChildren<ButtonListItem>();
        Assert.Equal(
            ["ComicChapter1", "ComicChapter2", "ComicChapter3", "ComicChapter4", "ComicChapter5"], entries.Select(e => e.Node.Name));
        // Three chapters exist and five are announced, so the last two entries are placeholders
        // marked as coming soon.
        Assert.Equal([false, false, false, true, true], entries.Select(entry => entry.Node.Find("ComingSoon")!.IsActive));
        Assert.True(app.Sees("Chapter 1") && app.Sees("The Last Ferry"));
        Assert.Equal(1, app.CallsTo("book/selectSeries"));

        app.Tap("HeaderClose").WaitUntil(() => ChapterSelectMain.Instance == null).Run(1);
        // Closing must also drop the home scene's own reference, or the home would go on holding a
        // dead screen.
        Assert.Null(SceneHome.Instance!.chapterSelectMain.OrNull());
        Assert.True(app.CanTap("Header/Buttons/Keys") && !TouchBlocker.ignoreAllEvents);
    }

    [AppFact]
    public void The_introduction_shows_on_the_first_visit_and_the_more_button_brings_it_back_one_at_a_time()
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        // Has to follow MakeFerryAComic, which calls DisableSeriesIntroductionFlag for this very
        // series and would otherwise undo the first visit.
        HomeData.GetSeries(Series)!.is_view = 0;
        Catalogue.GetSeries(Series)!.is_introduction = 1;

        OpenIn(app).Tap("SERIES_CLOSE").WaitUntil(() => !app.CanTap("SERIES_CLOSE")).Run(1);
        // The second tap goes by position and lands on whatever covers the more button. If it
        // opened a second introduction, the single close after it would leave one on screen.
        app.Tap("CHARA_DETAIL_MORE_BTN").Tap(MoreX, MoreY).Run(1);
        app.Tap("SERIES_CLOSE").Run(2);
        Assert.False(app.CanTap("SERIES_CLOSE"));
        app.Tap("CHARA_DETAIL_MORE_BTN").Run(1).Tap("SERIES_CLOSE").Run(2);

        app.Tap("HeaderClose").WaitUntil(() => ChapterSelectMain.Instance == null).Run(1);
        OpenIn(app);
        Assert.False(app.CanTap("SERIES_CLOSE"));
        // Each of the two openings reports the series once; bringing the introduction back with
        // the more button adds no call.
        Assert.Equal(2, app.CallsTo("book/selectSeries"));
    }

    [AppTheory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Leaving_a_new_book_whose_chapters_have_all_been_seen_tells_the_server(bool isAChapterNew, int told)
    {
        using var app = TestApp.AtHome();
        var book = MakeFerryAComic(announced: 3);
        (book.new_flag, HomeData.GetSeries(Series)!.new_flag) = (1, 1);
        foreach (var chapter in book.chapter)
            chapter.new_flag = 0;
        // One chapter still new is enough to keep the whole book new.
        book.chapter[1].new_flag = isAChapterNew ? 1 : 0;

        OpenIn(app).Tap("HeaderClose").WaitUntil(() => ChapterSelectMain.Instance == null).Run(1);

        Assert.Equal(told, app.CallsTo("book/selectBook"));
        // The flags mirror the call: once the server is told, book and series both drop to 0, and
        // otherwise both stay at 1.
        Assert.Equal((1 - told, 1 - told), (book.new_flag, HomeData.GetSeries(Series)!.new_flag));
    }

    [AppTheory]
    [InlineData("Books")]
    [InlineData("History")]
    public void The_books_list_and_the_history_lead_to_a_comic_s_chapter_list(string way)
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        // The history needs the book on the shelf first, while the books list shows the series
        // without it.
        if (way == "Books")
            app.Tap("Books").Tap("The Last Ferry");
        else
        {
            HomeData.book_list.AppendMyBookshelf(Book);
            app.OpenTab("MyListTab").OpenTab("History").Tap("Cover");
        }
        app.WaitUntil(() => ChapterSelectMain.Instance != null).Run(1);
        Assert.True(app.CanTap("ComicChapter1/Actions/ReadForKeys"));
    }

    [AppFact]
    public void Coming_back_from_a_comic_puts_the_reader_on_its_chapter_list_again()
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);

        OpenIn(app).Tap("ComicChapter1/Actions/ReadForKeys").WaitUntil(() => SceneHome.Instance == null).Run(1);
        // Loads the home again by hand, as leaving the comic would.
        SceneManager.LoadAsync(SceneId.SceneHome);

        // The home data is fresh from the server by then, and the series a story again: only the screen is the comic's.
        app.WaitUntil(() => ChapterSelectMain.Instance != null).Run(2);
        // The option must be used up by the return, so that it no longer names a book once the
        // list is showing.
        Assert.Equal(0, ComicOption.Option.bookId);
        Assert.True(app.CanTap("HeaderClose"));
    }

    [AppTheory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Too_few_keys_raise_the_prompt_and_enough_pay_and_enter_the_comic(int keys, bool prompts)
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        PriceInKeys(FirstChapter, keys);
        FirstChapter.paid_flag = 0;
        // Read before the tap, because paying changes the wallet. A price of 4 prompts and 3 does
        // not, so the wallet holds 3 and the shortage comes to 4 - 3 = 1.
        var held = KeyParam.TotalKey;

        // Waits for either outcome, so that a wrong one fails at an assertion below and not by
        // running out of time here.
        OpenIn(app).Tap("ComicChapter1/Actions/ReadForKeys")
            .WaitUntil(() => Shop.ShopItemShortage.Instance != null || ComicOption.Option.chapterId == First).Run(1);

        if (prompts)
        {
            var shortage = Shop.ShopItemShortage.Instance!.Settings;
            Assert.Equal((ShopType.Key, keys - held), (shortage.shopType, shortage.needCount));
            Assert.Equal(0, app.CallsTo("book/openChapter"));
            return;
        }
        // Exactly one openChapter, sent with the Start type, pays for the chapter; startChapter
        // then follows.
        Assert.Equal([(int)StartType.Start], app.Server.Requests("book/openChapter").Select(sent => (int)sent["start_type"]!));
        Assert.Equal(1, app.CallsTo("book/startChapter"));
        Assert.NotNull(ComicOption.Option.StartChapterResponse);
        var book = HomeData.GetBook(Book)!;
        // Entering updates the cache as well: the book remembers the chapter and joins the shelf,
        // and the chapter is under way and paid.
        Assert.Equal(
            (First, 1, ChapterStatus.Reading, 1),
            (book.reading_chapter_id, book.my_bookshelf, FirstChapter.status, FirstChapter.paid_flag));
    }

    [AppFact]
    public void A_spent_key_flies_in_the_clear_while_the_screen_holds_the_taps()
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        // The price must be above zero and the chapter unpaid, or there would be no key to spend
        // and no flight to watch.
        PriceInKeys(FirstChapter, 1);
        FirstChapter.paid_flag = 0;

        var blocker = Open(app).Node.Find("ScreenBlocker")!;
        app.Tap("ComicChapter1/Actions/ReadForKeys").Run(0.7f);

        // At 0.7 seconds the flight is still on: the blocker holds the taps, no loading screen
        // hides the key, and the call has not gone out yet. The blocker is released by the time
        // the call is made.
        Assert.True(blocker.IsActive);
        Assert.False(Reader.Common.Loading.Manager.IsVisible);
        Assert.Equal(0, app.CallsTo("book/openChapter"));
        app.WaitUntil(() => app.CallsTo("book/openChapter") == 1);
        Assert.False(blocker.IsActive);
    }

    [AppTheory]
    [InlineData("book/openChapter")]
    [InlineData("book/startChapter")]
    public void A_refused_call_stops_short_of_the_comic_and_the_button_plays_again(string call)
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        PriceInKeys(FirstChapter, 1);
        FirstChapter.paid_flag = 0;
        app.Server.Answer(call, AppStatus.Ignore);

        var screen = Open(app);
        app.Tap("ComicChapter1/Actions/ReadForKeys").WaitUntil(() => app.CallsTo(call) == 1).Run(2);

        // The payment belongs to openChapter. If that call is refused the chapter stays unpaid; if
        // startChapter is refused, the keys are already spent and the chapter stays paid, though
        // unread.
        Assert.Equal(call == "book/startChapter", FirstChapter.IsPaid);
        Assert.Equal(0, ComicOption.Option.chapterId);
        Assert.True(FirstChapter.IsUnread);
        Assert.False(TouchBlocker.ignoreAllEvents);
        Assert.False(app.Sees("Opening your story"));
        // The very same screen must still be there, not a reopened copy, and its button must work
        // again at the next tap.
        Assert.Same(screen, ChapterSelectMain.Instance);
        app.Tap("ComicChapter1/Actions/ReadForKeys").WaitUntil(() => ComicOption.Option.chapterId == First);
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_free_chapter_counts_down_and_reads_without_paying_until_its_period_ends(bool hasEnded)
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        // At 50 keys the wallet falls short, so getting in without a prompt can only be due to the
        // free period.
        PriceInKeys(FirstChapter, 50);
        (FirstChapter.paid_flag, FirstChapter.PassFreeClose) = (0, GameTimer.Now.AddHours(26).AddMinutes(5).AddSeconds(10));

        OpenIn(app);
        // The period starts at 26:05:10, so the text is matched without its last digit: any moment
        // from 26:05:09 down to 26:05:00 fits, which allows for the time that opening the list
        // takes.
        Assert.True(app.Sees("26:05:0") && app.Sees("Free"));
        if (hasEnded)
        {
            // A jump of 27 hours passes the end at 26:05:10. The list must drop the countdown
            // without being reopened, and the price counts again.
            app.Skip(TimeSpan.FromHours(27)).Run(1);
            Assert.False(app.Sees("26:05:0") || app.Sees("Free"));
            app.Tap("ComicChapter1/Actions/ReadForKeys").WaitUntil(() => Shop.ShopItemShortage.Instance != null);
        }
        else
            app.Tap("ComicChapter1/Actions/ReadForKeys").WaitUntil(() => ComicOption.Option.chapterId == First);
        Assert.Equal(0, app.CallsTo("book/openChapter"));
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_again_waits_for_the_server_before_forgetting_the_place_and_charges_the_keys_again(bool isRefused)
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        PriceInKeys(FirstChapter, 1);
        (FirstChapter.status, FirstChapter.clear_flag, FirstChapter.paid_flag, FirstChapter.progress) =
            (ChapterStatus.AlreadyRead, 1, 1, 100);
        if (isRefused)
            app.Server.Answer("book/restartChapter", AppStatus.Ignore);

        // A refusal never sets the option's chapter id, so in that case the wait ends with the
        // call alone.
        OpenIn(app).Tap("ComicChapter1/Actions/AgainForKeys")
            .WaitUntil(() => app.CallsTo("book/restartChapter") == 1 && (isRefused || ComicOption.Option.chapterId == First)).Run(1);

        if (isRefused)
        {
            // The old status and progress survive a refusal, and no openChapter is sent, so
            // neither the place nor any keys are lost.
            Assert.Equal(
                (ChapterStatus.AlreadyRead, 100, 0), (FirstChapter.status, FirstChapter.progress, app.CallsTo("book/openChapter")));
            Assert.True(app.CanTap("ComicChapter1/Actions/AgainForKeys"));
            return;
        }
        // The chapter was already paid, yet openChapter goes out again, this time with the Restart
        // type: a chapter priced in keys is charged for every reading.
        Assert.Equal([(int)StartType.Restart], app.Server.Requests("book/openChapter").Select(sent => (int)sent["start_type"]!));
        Assert.Equal(ChapterStatus.Reading, FirstChapter.status);
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_diamond_chapter_bought_once_reads_again_for_nothing_and_an_unbought_one_checks_the_wallet(bool isPaid)
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        // Five more than the wallet holds, so a check of the wallet must fail by exactly 5, and a
        // paid chapter gets through only if no check is made.
        var price = (int)DiaParam.TotalDia + 5;
        Catalogue.GetChapter(First)!.cost = [new() { item_id = ItemId.Diamond, count = price }];
        (FirstChapter.free_close, FirstChapter.pass_free_close, FirstChapter.paid_flag) = ("", "", isPaid ? 1 : 0);
        var held = DiaParam.TotalDia;

        OpenIn(app).Tap(isPaid ? "ComicChapter1/Actions/ReadAgain" : "ComicChapter1/Actions/ReadForDiamonds")
            .WaitUntil(() => Shop.ShopItemShortage.Instance != null || ComicOption.Option.chapterId == First).Run(1);

        // Neither case spends diamonds: the paid chapter goes through restartChapter alone, and
        // the unpaid one stops at the prompt.
        Assert.Equal(0, app.CallsTo("book/openChapter"));
        Assert.Equal(held, DiaParam.TotalDia);
        if (!isPaid)
        {
            var shortage = Shop.ShopItemShortage.Instance!.Settings;
            Assert.Equal((ShopType.Diamond, 5L), (shortage.shopType, shortage.needCount));
            return;
        }
        Assert.Equal((1, 1), (app.CallsTo("book/restartChapter"), FirstChapter.paid_flag));
        Assert.Equal(ChapterStatus.Reading, FirstChapter.status);
    }

    [AppFact]
    public void A_revised_chapter_is_started_over_with_no_call_and_an_unchanged_one_resumes()
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        (FirstChapter.status, FirstChapter.progress) = (ChapterStatus.Reading, 40);
        var version = Catalogue.GetChapter(First)!.chapter_version;
        // Saving a version other than the catalogue's makes the chapter look revised since it was
        // last read. It has to be stored before the list opens and Resume is tapped.
        BookSave.SetChapterVersion(Book, First, version + 1);

        OpenIn(app).Tap("ComicChapter1/Actions/Resume").Run(1);
        // Resume does not enter the comic here; it raises a dialog, and this is the dialog's
        // button for chapter 1.
        app.Tap(string.Format(LocalizeManager.GetUi("BUT_RESTART_CHAPTER_2"), 1)).Run(1);

        Assert.Equal((ChapterStatus.Unread, 0), (FirstChapter.status, FirstChapter.progress));
        Assert.True(BookSave.IsForceReloadedChapter(Book, First));
        Assert.True(app.CanTap("ComicChapter1/Actions/ReadForKeys") && !app.CanTap("ComicChapter1/Actions/Resume"));
        // Starting over is purely local: status and progress are reset and the reload is noted,
        // with no resume, restart or open call to the server.
        Assert.Equal(0, app.CallsTo("book/resumeChapter") + app.CallsTo("book/restartChapter") + app.CallsTo("book/openChapter"));

        BookSave.SetChapterVersion(Book, First, version);
        FirstChapter.status = ChapterStatus.Reading;
        // The version and status were changed behind the open screen, so Init rebuilds its entries
        // to offer Resume again.
        ChapterSelectMain.Instance!.Init(Series);
        app.Run(1).Tap("ComicChapter1/Actions/Resume").WaitUntil(() => ComicOption.Option.chapterId == First);
        Assert.NotNull(ComicOption.Option.ResumeChapterResponse);
    }

    private static ChapterSelectMain Open(TestApp app)
    {
        // OpenIn waits until the instance exists, which is why it can be returned as not null.
        OpenIn(app);
        return ChapterSelectMain.Instance!;
    }

    private static TestApp OpenIn(TestApp app)
    {
        // After the screen appears, two more seconds let its opening finish, so that the buttons
        // can be tapped.
        app.Tap("The Last Ferry").WaitUntil(() => ChapterSelectMain.Instance != null).Run(2);
        return app;
    }

    /// <summary>Lets a comic's chapter begin without the comic scene and its pages.</summary>
    private static void StandInForTheComicScene() =>
        Scenes.Register((int)SceneId.SceneComic, () => new Template<Empty>("SceneComic", _ => new Node("")));

    private static Network.Api.InfoGetHomeData.Book MakeFerryAComic(int announced)
    {
        // Registered before any chapter can be entered, since a successful tap loads SceneComic.
        StandInForTheComicScene();
        var series = HomeData.GetSeries(Series)!;
        series.script_type = ScriptType.Comic;
        // Leaves book 101 as the only one in the series, so that the list opens on it.
        series.book = [.. series.book.Where(book => book.id == Book)];
        // The script type is held both in the home data and in the catalogue, so both are changed
        // to agree.
        Catalogue.GetSeries(Series)!.script_type = ScriptType.Comic;
        Catalogue.GetBook(Book)!.max_chapter = announced;
        HomeData.DisableSeriesIntroductionFlag(Series);
        // A comic has no prologue.
        var ferry = HomeData.GetBook(Book)!;
        ferry.chapter = [.. ferry.chapter.Where(chapter => chapter.order > 0)];
        foreach (var chapter in ferry.chapter)
            chapter.is_comming_soon = 0;
        // Returns the cached book itself, so changes a test makes to it reach the screen when the
        // list is opened.
        return ferry;
    }

    /// <summary>Takes the loading screen away, as a comic does once its pages are in.</summary>
    private sealed class Empty : Component
    {
        protected override void OnStart() => Reader.Common.Loading.Manager.AdvOff();
    }
}
