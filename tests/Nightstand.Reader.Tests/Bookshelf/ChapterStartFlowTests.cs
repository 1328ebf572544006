/*
 * Follows the chapter start modal from a tap on its buttons to the story, with the server refusing
 * a call, the reader short of keys, an earlier book unread or a chapter revised. Tests change the
 * chapters in HomeData or the Catalogue, open the modal through the helpers of
 * ChapterStartModalTests and tap. They then count the server calls and look at the chapter's flags
 * and at IsBusy, which tells whether a flow still runs. A story has begun once SceneHome.Instance
 * is null, which is what EnterStory waits for.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Bookshelf.ChapterStartModalTests;
using static Nightstand.Reader.Tests.Net.Session;
using BookSave = Nightstand.Reader.Home.SaveData.Book.Manager;
using Kind = Nightstand.Reader.Home.Modal.ChapterStartModal.eKind;

namespace Nightstand.Reader.Tests.Bookshelf;

public class ChapterStartFlowTests
{
    /// <summary>
    /// The live chapter object, not a snapshot: what tests set here is what the modal reads, and
    /// what a flow changes can be read back.
    /// </summary>
    private static Network.Api.InfoGetHomeData.Chapter First => FirstChapterOf(Book);

    /// <summary>
    /// Playing pays through openChapter and then begins through startChapter. A refusal of the
    /// first leaves the chapter unpaid; a refusal of the second leaves it paid but unread.
    /// </summary>
    [AppTheory]
    [InlineData("book/openChapter", false)]
    [InlineData("book/startChapter", true)]
    public void A_refused_call_keeps_what_the_server_confirmed_and_the_button_plays_again(string call, bool isPaid)
    {
        // An advertisement would come between the tap and the calls, so it is switched off.
        using var app = WithoutAdverts(TestApp.AtHome());
        PriceInKeys(First, 1);
        First.paid_flag = 0;
        app.Server.Answer(call, AppStatus.Ignore);
        var modal = Open(app, Book);

        app.Tap("PlayForKeys").WaitUntil(() => app.CallsTo(call) == 1).Run(2);
        Assert.Equal(isPaid, First.IsPaid);
        // After a refusal the chapter stays unread, and the modal, touches and loading text must
        // all be released, or the second tap could not work.
        Assert.True(First.IsUnread && !modal.IsBusy && !TouchBlocker.ignoreAllEvents && !app.Sees("Opening your story"));

        EnterStory(app.Tap(isPaid ? "Play" : "PlayForKeys"));
        // A chapter already paid is not opened again; an unpaid one needs a second attempt, hence
        // 2.
        Assert.Equal(isPaid ? 1 : 2, app.CallsTo("book/openChapter"));
    }

    [AppFact]
    public void A_second_tap_while_a_flow_runs_starts_nothing()
    {
        using var app = TestApp.AtHome();
        // The refusal ends the flow before startChapter and keeps the modal open, so the calls can
        // be counted.
        app.Server.Answer("book/openChapter", AppStatus.Ignore);
        Open(app, Book);

        // A free chapter not yet paid is opened on the server all the same.
        app.Tap("Play");
        modalTapAgain(app);
        app.WaitUntil(() => app.CallsTo("book/openChapter") == 1).Run(2);
        Assert.Equal(1, app.CallsTo("book/openChapter"));
        Assert.Equal(0, app.CallsTo("book/startChapter"));

        static void modalTapAgain(TestApp app)
        {
            // Calls the handlers directly, past touch blocking, so that the modal's own guard
            // against a second flow is what is tested.
            ChapterStartModal.Instance!.OnClickPlayButton();
            ChapterStartModal.Instance!.OnClickResumeButton();
        }
    }

    [AppFact]
    public void A_shortfall_offers_the_shop_through_the_hosts_action()
    {
        using var app = TestApp.AtHome();
        // With the first chapter read, the second is the one on offer.
        var second = HomeData.GetBook(Book)!.chapter[1];
        (First.status, First.clear_flag) = (ChapterStatus.AlreadyRead, 1);
        // Two keys more than the reader owns, which must be reported as a shortfall of exactly 2.
        PriceInKeys(second, (int)KeyParam.TotalKey + 2);
        second.paid_flag = 0;
        var pages = new List<Shop_Anime.ShopType>();
        // Collects the pages that the modal asks its host to open, in place of a real shop.
        ChapterStartModal.OpenShopEvent = pages.Add;
        var modal = Open(app, Book);

        app.Tap("PlayForKeys").WaitUntil(() => Shop.ShopItemShortage.Instance is { IsOpen: true });
        var asked = Shop.ShopItemShortage.Instance!.Settings;
        Assert.Equal((ShopType.Key, 2L), (asked.shopType, asked.needCount));
        // The flow is still waiting on the shortage dialog, so this tap must add nothing to the
        // pages.
        modal.OnClickPlayKeyButton();
        app.Tap("SHORTAGE_SHOP").Run(1);
        Assert.Equal([Shop_Anime.ShopType.Special], pages);
        // Going to the shop does not end the flow; only closing the shortage dialog frees the
        // modal.
        Assert.True(modal.IsBusy);

        app.Tap("Close").WaitUntil(() => Shop.ShopItemShortage.Instance == null).Run(0.5f);
        Assert.False(modal.IsBusy);
        Assert.Equal(0, app.CallsTo("book/openChapter"));
    }

    [AppFact]
    public void An_unread_previous_book_is_warned_of_once_and_the_next_tap_plays()
    {
        using var app = TestApp.AtHome();
        const int Sequel = 202;
        // Without a cost the chapter is free, so the warning is the only thing between the tap and
        // the story.
        Catalogue.GetChapter(FirstChapterOf(Sequel).id)!.cost = [];
        Open(app, Sequel);

        var readOn = LocalizeManager.GetUi("BUT_YES_0312");
        app.Tap("Play").WaitUntil(() => app.CanTap(readOn));
        app.Tap(readOn).Run(1);
        // Accepting the warning records it and stops there without starting the chapter; the saved
        // mark lets the next tap through.
        Assert.True(BookSave.GetOpenPrevWarning(Sequel));
        Assert.Equal(0, app.CallsTo("book/startChapter"));

        EnterStory(app.Tap("Play"));
        Assert.Equal(1, app.CallsTo("book/startChapter"));
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_book_begins_again_only_once_the_server_agrees(bool agrees)
    {
        using var app = TestApp.AtHome();
        var book = HomeData.GetBook(Book)!;
        // Every chapter is read and paid, which is when the book can be read again.
        foreach (var chapter in book.chapter)
            (chapter.status, chapter.clear_flag, chapter.paid_flag) = (ChapterStatus.AlreadyRead, 1, 1);
        if (!agrees)
            app.Server.Answer("book/restartBook", AppStatus.Ignore);
        var modal = Open(app, Book);

        // Waits for either outcome: the home is left if the server agrees, or the refused call has
        // returned and the modal is free.
        app.Tap("ReadAgain").WaitUntil(() => SceneHome.Instance == null || (app.CallsTo("book/restartBook") == 1 && !modal.IsBusy), 20);

        Assert.Equal(agrees, SceneHome.Instance == null);
        Assert.Equal(agrees ? ChapterStatus.Reading : ChapterStatus.AlreadyRead, First.status);
        // An agreed restart takes back the second chapter's payment; a refused one leaves payment
        // and status untouched.
        Assert.Equal(agrees ? 0 : 1, book.chapter[1].paid_flag);
        Assert.Equal(agrees ? 1 : 0, app.CallsTo("book/startChapter"));
        Assert.Equal(0, app.CallsTo("book/openChapter"));
    }

    [AppFact]
    public void A_refused_resume_stays_and_a_revised_chapter_is_offered_afresh_with_no_call_and_no_mark()
    {
        using var app = TestApp.AtHome();
        var second = HomeData.GetBook(Book)!.chapter[1];
        (First.status, second.status) = (ChapterStatus.Reading, ChapterStatus.Reading);
        app.Server.Answer("book/resumeChapter", AppStatus.Ignore);
        var modal = Open(app, Book);

        app.Tap("Resume").WaitUntil(() => app.CallsTo("book/resumeChapter") == 1 && !modal.IsBusy).Run(1);
        Assert.True(SceneHome.Instance != null && app.CanTap("Resume"));
        Assert.Equal(ChapterStatus.Reading, First.status);

        // Another chapter still being read would choose Resume again; a reload offers this one from its start.
        var version = Catalogue.GetChapter(First.id)!.chapter_version;
        // A saved version that differs from the catalogue's marks the chapter as revised since it
        // was begun, so Resume offers a restart instead of calling the server.
        BookSave.SetChapterVersion(Book, First.id, version + 1);
        app.Tap("Resume").Run(1).Tap(string.Format(LocalizeManager.GetUi("BUT_RESTART_CHAPTER_2"), First.order)).Run(1);
        Assert.Equal(ChapterStatus.Unread, First.status);
        Assert.NotEqual(Kind.RESUME, modal.Kind);
        Assert.False(modal.IsBusy || BookSave.IsForceReloadedChapter(Book, First.id));
        // The one call is the refused one from before; offering the chapter afresh added none.
        Assert.Equal(1, app.CallsTo("book/resumeChapter"));
    }

    [AppFact]
    public void A_book_already_shelved_keeps_its_place_and_a_publisher_without_ads_gets_one_here()
    {
        using var app = TestApp.AtHome();
        var book = HomeData.GetBook(Book)!;
        var shelf = HomeData.book_list;
        var other = shelf.Books.First(entry => entry.id != Book && entry.is_display == 1);
        // The book shelved later comes first, so Book stands second. Were playing to shelve it
        // again, it would move to the front and the last check would fail.
        shelf.AppendMyBookshelf(Book);
        shelf.AppendMyBookshelf(other.id);
        PriceInKeys(First, 1);
        First.paid_flag = 1;
        foreach (var publisher in book.publisher)
            publisher.is_ad = 0;
        // A rate of 100 makes the advertisement certain, even though each publisher of the book
        // has is_ad at 0.
        SystemConfigs.Setup(new() { status = { list = [new() { id = ServerStatusType.AdRate, value = 100 }] } });
        Open(app, Book);

        app.Tap("Play").WaitFor(LocalizeManager.GetUi("MODAL_TITLE_0315"));
        EnterStory(app.Tap("OK").Run(1).Tap("Close"));
        Assert.Equal([other.id, Book], shelf.my_bookshelf.OrderBy(entry => entry.asc_order).Select(entry => entry.id).Take(2));
    }

    [AppFact]
    public void A_previous_book_missing_from_the_catalogue_is_not_warned_of()
    {
        using var app = TestApp.AtHome();
        const int Sequel = 202;
        var previous = Catalogue.GetBook(Sequel)!.previous_book_id;
        // The earlier book is unfinished, which would normally bring the warning; only its absence
        // from the catalogue, arranged below, holds it back.
        Assert.False(HomeData.GetBook(previous)!.IsComplete);
        Catalogue.GetChapter(FirstChapterOf(Sequel).id)!.cost = [];
        Catalogue.book_meta.book = [.. Catalogue.book_meta.book.Where(meta => meta.id != previous)];
        Open(app, Sequel);

        EnterStory(app.Tap("Play"));
        Assert.False(BookSave.GetOpenPrevWarning(Sequel));
    }

    private static void EnterStory(Drive.Driver app) => app.WaitUntil(() => SceneHome.Instance == null);

    /// <summary>A key chapter comes with an advertisement unless the server says otherwise.</summary>
    private static TestApp WithoutAdverts(TestApp app)
    {
        SystemConfigs.Setup(new() { status = { list = [new() { id = ServerStatusType.AdRate, value = 0 }] } });
        return app;
    }
}
