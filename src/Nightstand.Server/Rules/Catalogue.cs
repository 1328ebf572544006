/*
 * Indexes the story library by id and answers how its books, chapters and stills relate. The
 * constructor builds the book and still indexes at once; chapters, words, parameters and trophies
 * are indexed at their first lookup. Lookups such as Book, Still and Chapter go through Get, which
 * turns a missing id into a Refusal. Relations such as prologues and pieces are searched for anew
 * at each call.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Rules;

internal enum StillType { Book = 1, Prize, Piece }

/// <summary>A still with what follows from its place in the library.</summary>
internal sealed record StillEntry(Still Still, StillType Type, StillShape Shape, int BookId);

/// <summary>The library, indexed by id. Asking for an id that it lacks refuses the call.</summary>
internal sealed class Catalogue
{
    private const int DefaultKeyRecoverySeconds = 60;

    private readonly Dictionary<int, (Series Series, Book Book)> books;

    // A large library has hundreds of thousands of these, and the start and the home need none of them.
    private readonly Lazy<Dictionary<int, (Book Book, Chapter Chapter)>> chapters;
    /// <summary>
    /// Built from the chapter index, so the first word lookup builds that one too.
    /// </summary>
    private readonly Lazy<Dictionary<int, (Book Book, Chapter Chapter, ChoiceWord Word)>> words;
    private readonly Lazy<Dictionary<int, (Book Book, Parameter Parameter)>> parameters;
    private readonly Lazy<Dictionary<int, (Book Book, Trophy Trophy)>> trophies;

    public Catalogue(StoryLibrary library)
    {
        // Library and Books are set first because Status and the still index below read them.
        Library = library;
        Books = [.. library.Series.SelectMany(series => series.Books)];
        books = library.Series.SelectMany(series => series.Books, (series, book) => (series, book)).ToDictionary(entry => entry.book.Id);
        chapters = new(() => Index(book => book.Chapters, chapter => chapter.Id));
        parameters = new(() => Index(book => book.Parameters, parameter => parameter.Id));
        trophies = new(() => Index(book => book.Trophies, trophy => trophy.Id));
        words = new(() => (from entry in chapters.Value.Values
                           from choice in entry.Chapter.Choices
                           from word in choice.Words
                           select (entry.Book, entry.Chapter, word)).ToDictionary(entry => entry.word.Id));
        // A PieceOf of 0 marks a still that stands alone; any other value is the id of the whole
        // that Album gives once the player has all its pieces.
        var prizes = library.PrizeStills.Select(
            still => new StillEntry(still, still.PieceOf == 0 ? StillType.Prize : StillType.Piece, still.Shape, 0));
        // Book and prize stills share one id space: an id found twice makes ToDictionary throw,
        // and the catalogue is not built.
        Stills = Books.SelectMany(book => book.Stills, (book, still) => new StillEntry(still, StillType.Book, book.StillShape, book.Id))
            .Concat(prizes)
            .ToDictionary(entry => entry.Still.Id);
        // Status gives 0 for a missing entry, so missing, 0 and negative values all end as 60
        // seconds.
        var keySeconds = Status(ServerStatus.KeyRecoverySec) is > 0 and var seconds ? seconds : DefaultKeyRecoverySeconds;
        KeyRecovery = new KeyRecovery(TimeSpan.FromSeconds(keySeconds), Status(ServerStatus.KeyRecoveryMax));
    }

    public StoryLibrary Library { get; }
    public IReadOnlyList<Book> Books { get; }
    public IReadOnlyDictionary<int, StillEntry> Stills { get; }
    public KeyRecovery KeyRecovery { get; }

    public int Status(ServerStatus id) => Library.Statuses.GetValueOrDefault(id);

    public string Url(UrlType type) => Library.Urls.GetValueOrDefault(type, "");

    public bool HasBook(int id) => books.ContainsKey(id);

    public Book Book(int id) => Get(books, id, "book").Book;

    /// <summary>
    /// Reads the index without Get, so a book whose id is not in this library throws
    /// KeyNotFoundException, not a Refusal.
    /// </summary>
    public Series SeriesOf(Book book) => books[book.Id].Series;

    public Publisher? PublisherOf(Book book) => book.Publisher ?? SeriesOf(book).Publisher;

    /// <summary>A chapter that can be read, with the book that owns it.</summary>
    public (Book Book, Chapter Chapter) Chapter(int id)
    {
        var entry = Get(chapters.Value, id, "chapter");
        Refusal.Unless(!entry.Chapter.ComingSoon, "The chapter is not released.");
        return entry;
    }

    public (Book Book, Chapter Chapter, ChoiceWord Word) Word(int id) => Get(words.Value, id, "choice word");

    public (Book Book, Parameter Parameter) Parameter(int id) => Get(parameters.Value, id, "parameter");

    public (Book Book, Trophy Trophy) Trophy(int id) => Get(trophies.Value, id, "trophy");

    public StillEntry Still(int id) => Get(Stills, id, "still");

    public IEnumerable<Still> PiecesOf(int stillId) => Library.PrizeStills.Where(still => still.PieceOf == stillId);

    /// <summary>
    /// PreviousBook alone is not enough: the book it names must be in the same series and flagged
    /// as a prologue, otherwise the result is null.
    /// </summary>
    public Book? PrologueOf(Book book) => SeriesOf(book).Books.Find(other => other.Prologue && other.Id == book.PreviousBook);

    /// <summary>
    /// The reverse of PrologueOf; several books may share one prologue.
    /// </summary>
    public IEnumerable<Book> BooksAfter(Book prologue) => SeriesOf(prologue).Books.Where(book => PrologueOf(book)?.Id == prologue.Id);

    /// <summary>The chapters that a book lists, in order: its prologue's, then its own. A book that is still to come lists none.</summary>
    public IEnumerable<Chapter> ChaptersOf(Book book) => book.Chapters.Count == 0
        ? []
        : (PrologueOf(book)?.Chapters ?? []).Concat(book.Chapters).OrderBy(chapter => chapter.Order);

    /// <summary>
    /// With chapters up to order 8 and 12 planned this gives 12; with chapters up to 14 it gives
    /// 14. The appended plan also keeps Max from failing on a book without chapters.
    /// </summary>
    public static int LastOrderOf(Book book) => book.Chapters.Select(chapter => chapter.Order).Append(book.PlannedChapters).Max();

    /// <summary>
    /// Ids must be unique across all books, not just within one, or ToDictionary throws at the
    /// first lookup.
    /// </summary>
    private Dictionary<int, (Book, T)> Index<T>(Func<Book, List<T>> list, Func<T, int> id) =>
        Books.SelectMany(list, (book, entry) => (book, entry)).ToDictionary(pair => id(pair.entry));

    private static T Get<T>(IReadOnlyDictionary<int, T> index, int id, string kind) =>
        index.TryGetValue(id, out var entry) ? entry : throw new Refusal($"There is no {kind} {id}.");
}
