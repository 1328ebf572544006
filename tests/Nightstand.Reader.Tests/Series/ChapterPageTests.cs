/*
 * Plays the chapter page and the book panel through the real screens, from the home scene to the
 * moment a story starts. Tests first change the cached chapter in place, setting its price, status
 * or free period, then tap through the interface and count the server calls that result.
 * OpenFirstChapter takes the path from home to the page of book 101. The home scene's instance
 * becoming null is the sign that the reader got in.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Story.Engine;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Series;

public class ChapterPageTests
{
    private const int Book = 101;

    /// <summary>
    /// Looked up on each use, so it follows the home data if the cache is replaced.
    /// </summary>
    private static Network.Api.InfoGetHomeData.Chapter FirstChapter => FirstChapterOf(Book);

    [AppTheory]
    [InlineData("book/openChapter", false)]
    [InlineData("book/startChapter", true)]
    public void A_refused_call_keeps_the_reader_on_the_page_and_a_second_tap_gets_in(string call, bool isPaid)
    {
        using var app = TestApp.AtHome();
        PriceInKeys(FirstChapter, 1);
        FirstChapter.paid_flag = 0;
        // The refusal holds for one call only, which is why the second tap below can succeed with
        // no further setup.
        app.Server.Answer(call, AppStatus.Ignore);

        OpenFirstChapter(app).Tap("PlayForKeys").WaitUntil(() => app.CallsTo(call) == 1).Run(2);

        // Opening is what pays. If openChapter is refused the chapter stays unpaid; if
        // startChapter is refused, opening has already gone through and the chapter is paid.
        Assert.Equal(isPaid, FirstChapter.IsPaid);
        Assert.True(FirstChapter.IsUnread && !TouchBlocker.ignoreAllEvents && !app.Sees("Opening your story"));
        app.Tap("PlayForKeys").WaitUntil(() => SceneHome.Instance == null);
        // A paid chapter skips opening on the second tap, leaving one call. An unpaid one opens
        // again, so the refused call and the repeat make two.
        Assert.Equal(isPaid ? 1 : 2, app.CallsTo("book/openChapter"));
    }

    [AppFact]
    public void A_running_free_period_keeps_its_countdown_and_waives_the_price()
    {
        using var app = TestApp.AtHome();
        PriceInKeys(FirstChapter, 50);
        FirstChapter.FreeClose = GameTimer.Now.AddHours(2);

        OpenFirstChapter(app).Run(3);
        // Two hours less the few seconds spent getting here leaves 1:59:5x, so the last digit is
        // left out of the match.
        Assert.True(app.Sees("1:59:5"));
        Assert.Null(Shop.ShopItemShortage.Instance.OrNull());

        app.Tap("PlayForKeys").WaitUntil(() => SceneHome.Instance == null);
        // No openChapter call means no keys were charged, although the price is 50.
        Assert.Equal(0, app.CallsTo("book/openChapter"));
    }

    [AppFact]
    public void A_refused_restart_changes_nothing_and_the_modal_can_try_again()
    {
        using var app = TestApp.AtHome();
        (FirstChapter.status, FirstChapter.progress) = (ChapterStatus.Reading, 40);
        app.Server.Answer("book/restartChapter", AppStatus.Ignore);

        OpenFirstChapter(app).Tap("CHAPTER_TOOL_RESTART").Run(1).Tap("Cancel").Run(1);
        Assert.Equal(0, app.CallsTo("book/restartChapter"));

        // The refused restart must also stop the start that would follow it, hence the zero count
        // of startChapter below.
        app.Tap("CHAPTER_TOOL_RESTART").Run(1).Tap("RestartChapter").WaitUntil(() => app.CallsTo("book/restartChapter") == 1).Run(2);
        Assert.Equal((ChapterStatus.Reading, 40), (FirstChapter.status, FirstChapter.progress));
        Assert.Equal(0, app.CallsTo("book/startChapter"));

        // RestartChapter is tapped without reopening the modal, which proves it stayed up after
        // the refusal.
        app.Tap("RestartChapter").WaitUntil(() => SceneHome.Instance == null);
        Assert.Equal(ChapterStatus.Reading, FirstChapter.status);
        Assert.Equal(1, app.CallsTo("book/startChapter"));
    }

    [AppTheory]
    [InlineData(ChapterStatus.Unread, "PlayForKeys", "book/startChapter")]
    [InlineData(ChapterStatus.AlreadyRead, "AgainForKeys", "book/restartBook")]
    public void The_book_panel_lays_out_a_book_and_its_button_plays_it(ChapterStatus status, string button, string call)
    {
        using var app = TestApp.AtHome();
        // Giving the whole book one status decides which button the panel offers, whichever
        // chapter it looks at.
        foreach (var chapter in HomeData.GetBook(Book)!.chapter)
            (chapter.status, chapter.is_comming_soon) = (status, 0);

        app.Show(CharacterDetailView.Template, panel => panel.Init(Book));
        app.Tap(button).WaitUntil(() => SceneHome.Instance == null);
        Assert.Equal(1, app.CallsTo(call));
    }

    [AppFact]
    public void A_page_is_titled_by_its_series_and_its_book_and_no_book_of_the_library_repeats_its_series_name()
    {
        using var app = TestApp.AtHome();
        HomeData.DisableSeriesIntroductionFlag(4);

        app.Tap("One Table Left").WaitUntil(() => CharacterSelectMain.Instance != null).Run(2);
        app.Tap("Icon_401").WaitUntil(() => ChapterStartMain.Instance != null).Run(2);
        Assert.True(app.Sees("One Table Left-Ten to Midnight"), app.Dump());
        LostDownloadTests.Shoot(app, "chapter-start-title");

        // A book without a series yields a null series name, which cannot equal a real book name.
        var titles = Catalogue.book_meta.book.Select(book => (Book: book.name, Series: Catalogue.GetSeriesByBookId(book.id)?.name));
        Assert.DoesNotContain(titles, title => title.Book == title.Series);
    }

    /// <summary>
    /// Expects the app at home. The introduction flag of series 1 is cleared first so that the tap
    /// leads on to the character selection, and each wait lets a scene appear before the next tap.
    /// </summary>
    private static TestApp OpenFirstChapter(TestApp app)
    {
        HomeData.DisableSeriesIntroductionFlag(1);
        app.Tap("The Last Ferry").WaitUntil(() => CharacterSelectMain.Instance != null).Run(2);
        app.Tap("Icon_101").WaitUntil(() => ChapterStartMain.Instance != null).Run(2);
        return app;
    }
}
