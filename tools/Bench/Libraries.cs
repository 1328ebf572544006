using Nightstand.Formats.Library;

namespace Nightstand.Bench;

/// <summary>The sample library, changed to suit a measurement.</summary>
internal static class Libraries
{
    public const int ChaptersInBook = 20;

    private const int ManyBooks = 1000;
    private const int BooksInSeries = 4;

    private static int lastId = 1_000_000;

    /// <summary>Nothing opens over the home, so that it can be timed and left untouched.</summary>
    public static void Quiet(StoryLibrary library)
    {
        library.Calendars.Clear();
        library.Popups.Clear();
        library.Quests.Clear();
    }

    /// <summary>After the flagship's prologue come free chapters that take turns; the second and the last are the stormy one.</summary>
    public static void Marathon(StoryLibrary library)
    {
        var books = library.Series[0].Books.FindAll(book => !book.Prologue);
        var all = books.SelectMany(book => book.Chapters).ToDictionary(chapter => chapter.Code);
        Chapter[] turns = [all["ferry_maren_2"], all["ferry_ilya_1"], all["ferry_maren_1"]];
        foreach (var book in books)
            book.Chapters = [.. Enumerable.Range(1, ChaptersInBook - 1).Select(order => Copy(turns[(order - 1) % turns.Length], order))];
    }

    public static void Huge(StoryLibrary library)
    {
        Quiet(library);
        var series = library.Series[0];
        var book = series.Books.First(book => !book.Prologue);
        for (var number = 1; number <= ManyBooks / BooksInSeries; number++)
        {
            var copy = series with
            {
                Id = ++lastId,
                Name = $"{series.Name} {number}",
                Books = [.. Enumerable.Range(0, BooksInSeries).Select(_ => Copy(book))],
            };
            library.Series.Add(copy);
            library.Feed.Add(new FeedTile { Id = copy.Id });
            library.Categories[number % library.Categories.Count].Series.Add(copy.Id);
        }
    }

    private static Book Copy(Book book) => book with
    {
        Id = ++lastId,
        PreviousBook = 0,
        Chapters = [.. Enumerable.Range(1, ChaptersInBook).Select(order => Copy(book.Chapters[order % book.Chapters.Count], order))],
        Parameters = book.Parameters.ConvertAll(parameter => parameter with { Id = ++lastId }),
        Trophies = book.Trophies.ConvertAll(trophy => trophy with { Id = ++lastId }),
        Stills = book.Stills.ConvertAll(still => still with { Id = ++lastId }),
    };

    private static Chapter Copy(Chapter chapter, int order) => chapter with
    {
        Id = ++lastId,
        Order = order,
        Cost = new Items(),
        Choices = chapter.Choices.ConvertAll(choice => choice with
        {
            Id = ++lastId,
            Words = choice.Words.ConvertAll(word => word with { Id = ++lastId }),
        }),
    };
}
