using Nightstand.Reader.Common;
using Nightstand.Reader.Comic.ChapterSelect;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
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

    private static Network.Api.InfoGetHomeData.Chapter FirstChapter => FirstChapterOf(Book);

    [AppFact]
    public void The_list_runs_from_the_first_chapter_to_the_last_announced_and_the_header_closes_it()
    {
        using var app = TestApp.AtHome();
        var book = MakeFerryAComic(announced: 5);
        book.chapter = [.. book.chapter.Reverse()];

        var screen = Open(app);

        Assert.Equal([1, 2, 3], book.chapter.Select(chapter => chapter.order));
        var entries = screen.Node.GetAllInChildren<ButtonListItem>();
        Assert.Equal(["ComicChapter1", "ComicChapter2", "ComicChapter3", "ComicChapter4", "ComicChapter5"], entries.Select(e => e.Node.Name));
        Assert.Equal([false, false, false, true, true], entries.Select(entry => entry.Node.Find("ComingSoon")!.IsActive));
        Assert.True(app.Sees("Chapter 1") && app.Sees("The Last Ferry"));
        Assert.Equal(1, app.CallsTo("book/selectSeries"));

        app.Tap("HeaderClose").WaitUntil(() => ChapterSelectMain.Instance == null).Run(1);
        Assert.Null(SceneHome.Instance!.chapterSelectMain.OrNull());
        Assert.True(app.CanTap("Header/Buttons/Keys") && !TouchBlocker.ignoreAllEvents);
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
        var held = KeyParam.TotalKey;

        OpenIn(app).Tap("ComicChapter1/Actions/ReadForKeys")
            .WaitUntil(() => Shop.ShopItemShortage.Instance != null || ComicOption.Option.chapterId == First).Run(1);

        if (prompts)
        {
            Assert.Equal((ShopType.Key, keys - held), (Shop.ShopItemShortage.Instance!.Settings.shopType, Shop.ShopItemShortage.Instance.Settings.needCount));
            Assert.Equal(0, app.CallsTo("book/openChapter"));
            return;
        }
        Assert.Equal([(int)StartType.Start], app.Server.Requests("book/openChapter").Select(sent => (int)sent["start_type"]!));
        Assert.Equal(1, app.CallsTo("book/startChapter"));
        Assert.NotNull(ComicOption.Option.StartChapterResponse);
        var book = HomeData.GetBook(Book)!;
        Assert.Equal((First, 1, ChapterStatus.Reading, 1), (book.reading_chapter_id, book.my_bookshelf, FirstChapter.status, FirstChapter.paid_flag));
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

        Assert.Equal(call == "book/startChapter", FirstChapter.IsPaid);
        Assert.Equal(0, ComicOption.Option.chapterId);
        Assert.True(FirstChapter.IsUnread);
        Assert.False(TouchBlocker.ignoreAllEvents);
        Assert.False(app.Sees("Opening your story"));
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
        PriceInKeys(FirstChapter, 50);
        (FirstChapter.paid_flag, FirstChapter.PassFreeClose) = (0, GameTimer.Now.AddHours(26).AddMinutes(5).AddSeconds(10));

        OpenIn(app);
        Assert.True(app.Sees("26:05:0") && app.Sees("Free"));
        if (hasEnded)
        {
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
        (FirstChapter.status, FirstChapter.clear_flag, FirstChapter.paid_flag, FirstChapter.progress) = (ChapterStatus.AlreadyRead, 1, 1, 100);
        if (isRefused)
            app.Server.Answer("book/restartChapter", AppStatus.Ignore);

        OpenIn(app).Tap("ComicChapter1/Actions/AgainForKeys")
            .WaitUntil(() => app.CallsTo("book/restartChapter") == 1 && (isRefused || ComicOption.Option.chapterId == First)).Run(1);

        if (isRefused)
        {
            Assert.Equal((ChapterStatus.AlreadyRead, 100, 0), (FirstChapter.status, FirstChapter.progress, app.CallsTo("book/openChapter")));
            Assert.True(app.CanTap("ComicChapter1/Actions/AgainForKeys"));
            return;
        }
        Assert.Equal([(int)StartType.Restart], app.Server.Requests("book/openChapter").Select(sent => (int)sent["start_type"]!));
        Assert.Equal(ChapterStatus.Reading, FirstChapter.status);
    }

    [AppFact]
    public void A_revised_chapter_is_started_over_with_no_call_and_an_unchanged_one_resumes()
    {
        using var app = TestApp.AtHome();
        MakeFerryAComic(announced: 3);
        (FirstChapter.status, FirstChapter.progress) = (ChapterStatus.Reading, 40);
        var version = Catalogue.GetChapter(First)!.chapter_version;
        BookSave.SetChapterVersion(Book, First, version + 1);

        OpenIn(app).Tap("ComicChapter1/Actions/Resume").Run(1);
        app.Tap(string.Format(LocalizeManager.GetUi("BUT_RESTART_CHAPTER_2"), 1)).Run(1);

        Assert.Equal((ChapterStatus.Unread, 0), (FirstChapter.status, FirstChapter.progress));
        Assert.True(BookSave.IsForceReloadedChapter(Book, First));
        Assert.True(app.CanTap("ComicChapter1/Actions/ReadForKeys") && !app.CanTap("ComicChapter1/Actions/Resume"));
        Assert.Equal(0, app.CallsTo("book/resumeChapter") + app.CallsTo("book/restartChapter") + app.CallsTo("book/openChapter"));

        BookSave.SetChapterVersion(Book, First, version);
        FirstChapter.status = ChapterStatus.Reading;
        ChapterSelectMain.Instance!.Init(Series);
        app.Run(1).Tap("ComicChapter1/Actions/Resume").WaitUntil(() => ComicOption.Option.chapterId == First);
        Assert.NotNull(ComicOption.Option.ResumeChapterResponse);
    }

    private static ChapterSelectMain Open(TestApp app)
    {
        OpenIn(app);
        return ChapterSelectMain.Instance!;
    }

    private static TestApp OpenIn(TestApp app)
    {
        app.Tap("The Last Ferry").WaitUntil(() => ChapterSelectMain.Instance != null).Run(2);
        return app;
    }

    /// <summary>Lets a comic's chapter begin without a comic scene.</summary>
    private static void StandInForTheComicScene() =>
        Scenes.Register((int)SceneId.SceneComic, () => new Template<Empty>("SceneComic", _ => new Node("")));

    private static Network.Api.InfoGetHomeData.Book MakeFerryAComic(int announced)
    {
        StandInForTheComicScene();
        var series = HomeData.GetSeries(Series)!;
        series.script_type = ScriptType.Comic;
        series.book = [.. series.book.Where(book => book.id == Book)];
        Catalogue.GetSeries(Series)!.script_type = ScriptType.Comic;
        Catalogue.GetBook(Book)!.max_chapter = announced;
        HomeData.DisableSeriesIntroductionFlag(Series);
        // A comic has no prologue.
        var ferry = HomeData.GetBook(Book)!;
        ferry.chapter = [.. ferry.chapter.Where(chapter => chapter.order > 0)];
        foreach (var chapter in ferry.chapter)
            chapter.is_comming_soon = 0;
        return ferry;
    }

    private sealed class Empty : Component;
}
