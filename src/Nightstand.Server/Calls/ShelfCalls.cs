/*
 * Offers the cards for a first story and records on the player which series and books were looked
 * at or shelved. SeriesRecord reads those sets back for its new, viewed and bookshelf flags.
 */
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>Choosing what to read: the first story, what has been looked at, and the bookshelf.</summary>
internal static class ShelfCalls
{
    /// <summary>
    /// Each card names a book, from which the catalogue gives the series and the first chapter. A
    /// card's book must have a chapter, as First() throws on an empty list. With no cards at all,
    /// skip_flag is true.
    /// </summary>
    public static object GetFirstGenre(Call call) => new
    {
        first_genre = new
        {
            list = from card in call.Library.FirstGenre.Cards
                   let book = call.Catalogue.Book(card.Book)
                   let series = call.Catalogue.SeriesOf(book)
                   select new
                   {
                       series_id = series.Id,
                       series_name = series.Name,
                       book_id = book.Id,
                       chapter_id = call.Catalogue.ChaptersOf(book).First().Id,
                       image = card.Image,
                       summary = card.Summary,
                       select_message = card.Button,
                   },

            // A newcomer always chooses; no story is started for them.
            book_id = 0,
            chapter_id = 0,
            skip_flag = call.Library.FirstGenre.Cards.Count == 0,
            induction_flag = false,
            title = call.Library.FirstGenre.Title,
        },
    };

    public static void SelectSeries(Call call)
    {
        var id = call.Request.Int("series_id");
        // Checked first, so that only ids of existing series enter the player's saved set.
        Refusal.Unless(call.Library.Series.Exists(series => series.Id == id), $"There is no series {id}.");
        call.Player.SeenSeries.Add(id);
    }

    public static void SelectBook(Call call) => call.Player.SeenBooks.Add(BookId(call));

    public static void Add(Call call) => call.Player.Shelve(BookId(call));

    public static void Remove(Call call) => call.Player.Shelf.Remove(BookId(call));

    /// <summary>
    /// Resolves the request's id through the catalogue, so the three callers store or remove the id
    /// of the book found there, not the raw number.
    /// </summary>
    private static int BookId(Call call) => call.Catalogue.Book(call.Request.Int("book_id")).Id;
}
