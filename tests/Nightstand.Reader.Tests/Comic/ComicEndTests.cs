/*
 * Checks ComicEnd, the modal at the end of a comic chapter: what it offers, how it closes, and the
 * road from it into the next chapter. Open builds the modal with a Routine in place of the
 * reader's own ending and plays its opening through. OnReadStory then checks the wallet, runs that
 * routine, pays with book/openChapter where payment is due, calls book/startChapter and fills
 * SceneComic.Option last. The tests stop this road at different points and look at what has been
 * called and kept by then.
 */
using Nightstand.Reader.Comic;
using Nightstand.Reader.Comic.Modal;
using Nightstand.Reader.Common;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Story.Choices;
using static Nightstand.Reader.Tests.Comic.ChapterEndTests;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Comic;

public class ComicEndTests
{
    [AppFact]
    public void After_the_last_chapter_only_the_way_to_finish_the_book_is_offered()
    {
        using var app = TestApp.AtHome();

        var modal = Open(app, Last, out _);

        Assert.True(app.CanTap("Finish the book"));
        Assert.False(app.CanTap("Next chapter"));
        // The node is named Next even when it finishes the book, so it is found by name and not by
        // its caption.
        var finish = modal.Node.Find("Next")!;
        Assert.Equal(Vector2.Zero, finish.Position);
    }

    [AppFact]
    public void The_other_comics_are_recommended_and_the_one_being_read_is_not()
    {
        using var app = TestApp.AtHome();
        // Series 1 is the one being read, so three comics leave two to recommend. This has to come
        // before Open if the modal is to be built from the changed library.
        MakeComics(1, 2, 3);

        Open(app, Last, out _);

        Assert.True(app.Sees("More comics"));
        Assert.Equal(["Night Post", "Salt & Paper"], RecommendedTitles());
        Assert.DoesNotContain("The Last Ferry", RecommendedTitles());
    }

    [AppFact]
    public void Without_other_comics_there_is_no_heading_for_them()
    {
        using var app = TestApp.AtHome();
        // With the comic being read as the only one, nothing is left to recommend and the heading
        // must go as well.
        MakeComics(1);

        Open(app, Last, out _);

        Assert.False(app.Sees("More comics"));
        Assert.Empty(RecommendedTitles());
    }

    [AppFact]
    public void The_survey_opens_a_page_that_our_own_server_serves()
    {
        using var app = TestApp.AtHome();
        string? opened = null;
        var opener = Links.Opener;
        // Keeps the address instead of opening it, and answers true as an opener that succeeded.
        // The opener is static and would outlive this test, hence the finally block that puts the
        // former one back.
        Links.Opener = address => (opened = address) is not null;
        try
        {
            Open(app, Last, out _);
            app.Tap("Tell us what you thought").WaitUntil(() => opened != null);
        }
        finally
        {
            Links.Opener = opener;
        }

        Assert.Equal(ServerConfig.AssetUrl + "pages/survey", opened);
        // The request goes straight to the local test server, whatever proxy the machine has set.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.True(browser.GetAsync(opened).GetAwaiter().GetResult().IsSuccessStatusCode);
    }

    [AppFact]
    public void A_tap_beside_the_modal_goes_back_to_reading_without_reporting_the_end()
    {
        using var app = TestApp.AtHome();
        var modal = Open(app, Last, out var routine);
        var isCancelled = false;
        modal.OnCancel = () => isCancelled = true;

        // The variable is not assigned again, so this turns true only because a destroyed modal
        // compares equal to null.
        app.Tap(40, 40).WaitUntil(() => modal == null);

        Assert.True(isCancelled);
        Assert.False(routine.HasRun);
        Assert.Equal(0, app.CallsTo("book/endChapter"));
    }

    [AppFact]
    public void A_next_chapter_beyond_the_wallet_asks_for_keys_and_leaves_the_chapter_unreported()
    {
        using var app = TestApp.AtHome();
        var modal = Open(app, Last, out var routine);
        // The wallet is emptied after the modal has opened, so the price must be checked when the
        // reader goes on. The check comes before the routine runs: otherwise the chapter would be
        // reported as ended although the reader stays on the modal.
        KeyParam.SetKeyParameters(0, 0);

        app.Start(modal.OnReadStory(Book, Middle));

        app.DeclineToShop(ShopType.Key, 1);
        Assert.False(routine.HasRun);
        Assert.Equal(0, app.CallsTo("book/openChapter"));
        // OrNull turns a destroyed modal into a real null; without it NotNull would look at the
        // reference alone and pass in any case.
        Assert.NotNull(modal.OrNull());
    }

    [AppFact]
    public void Reading_on_reports_the_end_pays_and_starts_the_next_chapter_from_its_beginning()
    {
        using var app = TestApp.AtHome();
        var modal = Open(app, Last, out var routine);
        var next = HomeData.GetBook(Book)!.GetChapter(Middle)!;
        // A progress other than zero, so that the reset to the beginning can be seen below.
        next.progress = 40;

        app.Start(modal.OnReadStory(Book, Middle));

        // The hand-over record is filled at the end of the road, so once the chapter stands in it
        // both calls have been answered.
        app.WaitUntil(() => SceneComic.Option.chapterId == Middle);
        Assert.True(routine.HasRun);
        // Payment has to precede the start. The end of the old chapter is not among the calls
        // because Routine sends nothing.
        Assert.Equal(["book/openChapter", "book/startChapter"], app.Server.Calls.Where(call => call.EndsWith("Chapter")));
        Assert.Equal(1, (int)app.Server.Requests("book/openChapter").Single()["start_type"]!);
        Assert.Equal((1, ChapterStatus.Reading, 0), (next.paid_flag, next.status, next.progress));
        Assert.Equal(Middle, HomeData.GetBook(Book)!.reading_chapter_id);
        Assert.NotNull(SceneComic.Option.StartChapterResponse);
    }

    /// <summary>
    /// Refusing the payment leaves the chapter unpaid, and the start is not even tried. Refusing
    /// the start leaves it paid but unread, since the payment had already been confirmed.
    /// </summary>
    [AppTheory]
    [InlineData("book/openChapter", false)]
    [InlineData("book/startChapter", true)]
    public void A_refused_call_stops_the_road_on_the_modal_and_keeps_what_the_server_confirmed(string refused, bool isPaid)
    {
        using var app = TestApp.AtHome();
        var modal = Open(app, Last, out _);
        var next = HomeData.GetBook(Book)!.GetChapter(Middle)!;
        app.Server.Answer(refused, AppStatus.Ignore);

        app.Start(modal.OnReadStory(Book, Middle));

        // The extra time after the refusal lets a step that wrongly went on show itself before the
        // assertions.
        app.WaitUntil(() => app.CallsTo(refused) == 1).Run(2);
        Assert.Equal((isPaid, ChapterStatus.Unread), (next.IsPaid, next.status));
        Assert.Equal(isPaid ? 1 : 0, app.CallsTo("book/startChapter"));
        Assert.False(TouchBlocker.ignoreAllEvents || app.Sees("Opening your story"));
        Assert.Equal(0, SceneComic.Option.chapterId);
        Assert.NotNull(modal.OrNull());
    }

    [AppFact]
    public void A_key_chapter_in_its_free_period_is_started_without_paying()
    {
        using var app = TestApp.AtHome();
        var modal = Open(app, Last, out _);
        HomeData.GetBook(Book)!.GetChapter(Middle)!.FreeClose = GameTimer.Now.AddHours(2);
        // With an empty wallet any attempt to pay would stop the road, so reaching the start shows
        // that the free period, open for two more hours, was honoured.
        KeyParam.SetKeyParameters(0, 0);

        app.Start(modal.OnReadStory(Book, Middle));

        app.WaitUntil(() => app.CallsTo("book/startChapter") == 1);
        Assert.Equal(0, app.CallsTo("book/openChapter"));
    }

    [AppFact]
    public void A_key_chapter_paid_before_its_start_failed_is_offered_and_started_without_asking_again()
    {
        using var app = TestApp.AtHome();
        var modal = Open(app, First, out _);
        KeyParam.SetKeyParameters(1, 0);
        Assert.True(PriceShown(modal));
        // Only the next start is refused: the single key is spent by book/openChapter before that,
        // and the second tap gets through.
        app.Server.Answer("book/startChapter", AppStatus.Ignore);

        app.Tap("Next chapter").WaitUntil(() => app.CallsTo("book/startChapter") == 1).Run(2);
        // No key is left, so the second tap can succeed only if the chapter counts as paid. That
        // is why one payment and two starts are expected.
        KeyParam.SetKeyParameters(0, 0);
        Assert.False(PriceShown(modal));
        app.Tap("Next chapter").WaitUntil(() => SceneComic.Option.chapterId == Middle);

        Assert.Equal(1, app.CallsTo("book/openChapter"));
        Assert.Equal(2, app.CallsTo("book/startChapter"));
        Assert.Null(Shop.ShopItemShortage.Instance);
    }

    [AppFact]
    public void The_modal_sounds_as_it_opens_and_as_it_closes()
    {
        using var app = TestApp.AtHome();
        var modal = ComicEnd.Template.Instantiate(new Node("Reader"));
        modal.Init(Book, Last, new Routine().Run());

        // The opening is only started here, not played through as in Open, so its sound is looked
        // for while it is still playing.
        app.Start(modal.Open());
        Assert.Contains(Sound.Manager.ModalSE, SoundsPlaying());
        // Opening and closing share one sound, so the first must have ended before the tap or the
        // last assertion would prove nothing.
        app.Run(3);
        Assert.DoesNotContain(Sound.Manager.ModalSE, SoundsPlaying());
        app.Tap(40, 40).Run(0.1f);
        Assert.Contains(Sound.Manager.ModalSE, SoundsPlaying());
    }

    private static IEnumerable<int> SoundsPlaying() =>
        World.FindAll<Sound.SoundObject>()
            .Where(sound => sound.IsPlaying && sound.SoundType == Sound.SoundType.SE)
            .Select(sound => sound.Id);

    /// <summary>
    /// Asks whether the tag is active in the tree, so a tag hidden by a node above it counts as not
    /// shown.
    /// </summary>
    private static bool PriceShown(ComicEnd modal) =>
        modal.Node.Tree().Any(node => node.Name == "PriceTag" && node.IsActiveInTree);

    public static ComicEnd Open(TestApp app, int chapterId, out Routine routine)
    {
        var modal = ComicEnd.Template.Instantiate(new Node("Reader"));
        routine = new Routine();
        modal.Init(Book, chapterId, routine.Run());
        app.Play(modal.Open());
        return modal;
    }

    /// <summary>Makes these series the library's only comics.</summary>
    public static void MakeComics(params int[] seriesIds)
    {
        // The type is kept both in the catalogue and in the home data, so both are set. Series not
        // named become novels, and one missing from the home data is passed over there.
        foreach (var series in Catalogue.book_meta.series)
        {
            var type = seriesIds.Contains(series.id) ? ScriptType.Comic : ScriptType.Novel;
            series.script_type = type;
            HomeData.GetSeries(series.id)?.script_type = type;
        }
    }

    private static string[] RecommendedTitles() =>
        [.. World.FindAll<ComicEndRecommendListItem>().Select(entry => entry.Node.GetInChildren<Label>()!.Text)];

    /// <summary>Stands for the reader's end of the chapter, and tells whether it ran.</summary>
    public sealed class Routine
    {
        public bool HasRun { get; private set; }

        /// <summary>
        /// An iterator, so calling it runs nothing yet: HasRun turns true only when the modal plays
        /// the step it was given.
        /// </summary>
        public Step Run()
        {
            HasRun = true;
            yield break;
        }
    }
}
