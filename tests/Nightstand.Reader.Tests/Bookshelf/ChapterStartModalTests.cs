/*
 * Checks that the modal shown before reading takes its button kind, chapter line, Restart offer
 * and boost list from the book's own data. The tests change the session's HomeData or Catalogue in
 * place and then call Open, which sets a modal up from a book id and plays it in. The theory picks
 * its change by State through Arrange, which has to run before Open because the modal is filled at
 * set-up.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Net.Session;
using Kind = Nightstand.Reader.Home.Modal.ChapterStartModal.eKind;

namespace Nightstand.Reader.Tests.Bookshelf;

public class ChapterStartModalTests
{
    internal const int Book = 201;

    public enum State { Fresh, SecondForManyKeys, Reading, AllCleared, NoChapters, DiamondPaid, KeyPaid, ReadToTheEndSoFar }

    [AppTheory]
    [InlineData(State.Fresh, Kind.PLAY, "Chapter 1 of 2", false)]
    [InlineData(State.SecondForManyKeys, Kind.PLAY_KEY, "Chapter 2 of 2", true)]
    [InlineData(State.Reading, Kind.RESUME, "Chapter 1 of 2", true)]
    [InlineData(State.AllCleared, Kind.RESTART_BOOK, "Chapter 2 of 2", false)]
    [InlineData(State.NoChapters, Kind.COMINGSOON, "Chapter 1 · coming soon", false)]
    [InlineData(State.DiamondPaid, Kind.PLAY_DIAMOND, "Chapter 1 of 2", false)]
    [InlineData(State.KeyPaid, Kind.PLAY, "Chapter 1 of 2", false)]
    [InlineData(State.ReadToTheEndSoFar, Kind.COMINGSOON, "Chapter 3 · coming soon", true)]
    public void The_book_decides_the_one_button_and_the_chapter_line(State state, Kind kind, string name, bool canRestart)
    {
        using var app = TestApp.AtHome();
        Arrange(state);

        var modal = Open(app, Book);
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS") is { } pictures)
            app.Shot(Path.Join(pictures, $"chapter-start-{state}.png"));

        Assert.Equal(kind, modal.Kind);
        // Sees gives only a yes or no, so the texts on screen go into the failure message.
        Assert.True(app.Sees(name), string.Join(" | ", app.Texts));
        Assert.Equal(canRestart, app.CanTap("Restart"));
        // Arrange prices this chapter at 150 keys, yet the text looked for is 99, not the price
        // itself.
        if (state == State.SecondForManyKeys)
            Assert.True(app.Sees("99"));
        if (state == State.DiamondPaid)
            Assert.True(app.CanTap("PlayForDiamonds") && modal.Node.Find("Paid")!.IsActiveInTree);
    }

    [AppFact]
    public void A_book_after_a_prologue_offers_it_by_name_and_counts_only_its_own_chapters()
    {
        using var app = TestApp.AtHome();
        const int afterPrologue = 101;
        var modal = Open(app, afterPrologue);
        // A prologue has order 0, so the line gives its name in place of a chapter number.
        Assert.Equal(0, modal.ChapterData!.order);
        Assert.Contains("Prologue", app.Texts);
        Assert.False(app.Sees("more to come"));

        // The first modal is sent out and given time to go before another is opened for the same
        // book.
        modal.Out();
        app.Run(1);
        // Once the prologue is read and cleared, the next chapter has order 1. The line expected
        // is "Chapter 1 of 3", so the prologue adds to neither number.
        var prologue = HomeData.GetBook(afterPrologue)!.chapter[0];
        (prologue.status, prologue.clear_flag) = (ChapterStatus.AlreadyRead, 1);
        Open(app, afterPrologue);
        Assert.True(app.Sees("Chapter 1 of 3"), string.Join(" | ", app.Texts));
    }

    [AppFact]
    public void Boosted_chapters_are_listed_and_a_boost_that_has_ended_goes_at_once()
    {
        using var app = TestApp.AtHome();
        var book = HomeData.GetBook(Book)!;
        foreach (var chapter in book.chapter)
            chapter.boost_count = 1;
        // 26 hours read as 1d 2h 0m 0s. Opening may use up a moment of it, so one second less is
        // accepted below as well.
        HomeData.boost.Close = GameTimer.Now.AddHours(26);

        Open(app, Book);
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS") is { } pictures)
            app.Shot(Path.Join(pictures, "chapter-start-modal.png"));
        Assert.True(app.Sees("Chapter 1 / Chapter 2"));
        Assert.True(app.Sees("Boost ends in 1d 2h 0m 0s") || app.Sees("Boost ends in 1d 1h 59m 59s"), string.Join(" | ", app.Texts));

        // 27 hours is past the end of the boost at 26. The modal is not reopened, so the open one
        // has to drop the list itself.
        app.Skip(TimeSpan.FromHours(27)).Run(0.1f);
        Assert.False(app.Sees("Chapter 1 / Chapter 2"));
    }

    internal static ChapterStartModal Open(TestApp app, int bookId)
    {
        // The modal has to be ready before it is given a book, and it is fully in when it is
        // returned.
        var modal = ModalManager.GetChapterStartModal();
        app.WaitUntil(modal.IsReady);
        modal.SetupFromBookId(bookId);
        app.Play(modal.In());
        return modal;
    }

    /// <summary>
    /// Fresh has no case here, so it leaves the book as the server sent it.
    /// </summary>
    private static void Arrange(State state)
    {
        var book = HomeData.GetBook(Book)!;
        var (first, second) = (book.chapter[0], book.chapter[1]);
        switch (state)
        {
            case State.SecondForManyKeys:
                (first.status, first.clear_flag) = (ChapterStatus.AlreadyRead, 1);
                PriceInKeys(second, 150);
                // Unpaid, the chapter asks for its keys (PLAY_KEY). KeyPaid sets the flag to 1 on
                // a priced chapter and expects a plain PLAY.
                second.paid_flag = 0;
                break;
            case State.Reading:
                first.status = ChapterStatus.Reading;
                break;
            case State.AllCleared:
                foreach (var chapter in book.chapter)
                    (chapter.status, chapter.clear_flag) = (ChapterStatus.AlreadyRead, 1);
                break;
            case State.NoChapters:
                book.chapter = [];
                break;
            case State.DiamondPaid:
                // The price belongs to the catalogue's chapter, while the paid flag is kept on the
                // reader's own chapter in the home data.
                Catalogue.GetChapter(first.id)!.cost = [new() { item_id = ItemId.Diamond, count = 5 }];
                first.paid_flag = 1;
                break;
            case State.KeyPaid:
                PriceInKeys(first, 2);
                first.paid_flag = 1;
                break;
            case State.ReadToTheEndSoFar:
                // The catalogue promises three chapters and the book holds two. Both are read but
                // not cleared, so the modal points to chapter 3 as coming soon; AllCleared differs
                // by its clear flags and offers a restart instead.
                Catalogue.GetBook(Book)!.max_chapter = 3;
                foreach (var chapter in book.chapter)
                    (chapter.status, chapter.clear_flag) = (ChapterStatus.AlreadyRead, 0);
                break;
        }
    }
}
