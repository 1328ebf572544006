using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>Paying for a chapter, entering it, leaving it and going back to its beginning.</summary>
internal static class ChapterCalls
{
    public static object Open(Call call)
    {
        var reading = call.Reading();
        if (!reading.IsFreeToStart(call.Clock))
            call.Spend(reading.Chapter.Cost);
        reading.State.Paid = true;
        return new { item = Records.Balances(call) };
    }

    public static object Start(Call call)
    {
        var reading = call.Reading();
        Refusal.Unless(reading.IsFreeToStart(call.Clock), "The chapter has not been opened.");
        reading.Start();
        return Enter(call, reading);
    }

    /// <summary>The app offers to resume wherever it has a save of its own, so this asks for no earlier start.</summary>
    public static object Resume(Call call)
    {
        var reading = call.Reading();
        reading.Resume();
        return Enter(call, reading);
    }

    /// <summary>A leave point can be uploaded late, after the chapter was finished or restarted; it is then out of date.</summary>
    public static void Break(Call call)
    {
        if (call.Reading() is { State.Status: ChapterStatus.Reading } reading)
            reading.KeepPlace(call.Request);
    }

    public static void Restart(Call call)
    {
        var reading = call.Reading();
        reading.Restart();
        reading.KeepValues(call.Request);
    }

    /// <summary>What was collected stays: cleared marks, flags, endings, trophies, stills and paid options.</summary>
    public static void RestartBook(Call call)
    {
        var book = call.Catalogue.Book(call.Request.Int("book_id"));
        if (call.Catalogue.PrologueOf(book) is { } prologue)
            Reset(call.Player, prologue);
        Reset(call.Player, book);
    }

    private static void Reset(Player player, Book book)
    {
        foreach (var reading in book.Chapters.Select(chapter => new Reading(player, book, chapter)))
        {
            reading.Restart();
            reading.State.Beginning = null;
        }
        var state = player.State(book);
        state.ReadingChapter = 0;
        state.Earned.Clear();
        state.Bought.Clear();
    }

    /// <summary>The book that the reader chose is not the chapter's owner when the chapter is its prologue.</summary>
    private static object Enter(Call call, Reading reading)
    {
        var chosen = call.Request.Int("book_id") is not 0 and var id ? call.Catalogue.Book(id) : reading.Book;
        call.Player.Shelve(chosen.Id);
        call.Player.SeenBooks.Add(chosen.Id);
        call.Player.State(chosen).ReadingChapter = reading.Chapter.Id;
        RewardRecommendation(call, chosen, reading.Chapter);
        return StartRecord.Of(call, reading, chosen);
    }

    private static void RewardRecommendation(Call call, Book book, Chapter chapter)
    {
        var id = call.Request.Int("recommend_id");
        var state = call.Player.State(book);
        var gift = call.Library.Gifts.RecommendedBook;
        var isRecommended = call.Catalogue.Books.Any(other => other.Recommendations.Exists(tip => tip.Id == id && tip.Book == book.Id));
        if (id == 0 || !isRecommended || state.WasRecommended || !gift.Entries().Any())
            return;
        state.WasRecommended = true;
        call.Player.Notices.Recommended.Add(new ChapterGift(chapter.Id, gift));
    }
}
