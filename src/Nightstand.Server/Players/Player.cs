using Nightstand.Formats.Library;

namespace Nightstand.Server.Players;

internal enum ConfigId { Language = 1, JpyMode, Push, ExistingUser, ChapterEndAdStop, ShowTerms, GenreSelected }

/// <summary>Everything the server remembers about one player. Renaming a property loses what was stored under it.</summary>
internal sealed class Player
{
    public int Id { get; set; }
    public DateTimeOffset Created { get; set; }
    public DateTimeOffset LastLogin { get; set; }
    public Dictionary<ConfigId, int> Config { get; set; } = [];
    public string PushTokenDigest { get; set; } = "";
    public HashSet<TutorialType> TutorialsDone { get; set; } = [];
    public Wallet Wallet { get; set; } = new();

    /// <summary>The number of days on which the player has come.</summary>
    public int Visits { get; set; }

    public int LastVisitDay { get; set; }

    public Dictionary<int, BookState> Books { get; set; } = [];
    public Dictionary<int, ChapterState> Chapters { get; set; } = [];
    public Dictionary<int, int> GlobalParameters { get; set; } = [];
    public HashSet<int> PaidWords { get; set; } = [];
    public HashSet<int> Trophies { get; set; } = [];
    public HashSet<int> SeenSeries { get; set; } = [];
    public HashSet<int> SeenBooks { get; set; } = [];

    /// <summary>Book ids, the latest first.</summary>
    public List<int> Shelf { get; set; } = [];

    /// <summary>The latest first.</summary>
    public List<OwnedStill> Stills { get; set; } = [];

    public Dictionary<int, QuestState> Quests { get; set; } = [];
    public Dictionary<int, CalendarState> Calendars { get; set; } = [];
    public Dictionary<int, Tally> Purchases { get; set; } = [];

    /// <summary>For each popup, the round in which it was last shown.</summary>
    public Dictionary<int, int> SeenPopups { get; set; } = [];

    public Notices Notices { get; set; } = new();

    /// <summary>The chapter whose end offered an ad that has not been answered, or 0.</summary>
    public int AdOfferChapter { get; set; }

    public DateTimeOffset LastAdAnswer { get; set; }
    public List<string> OfferTokenDigests { get; set; } = [];
    public Tally OffersPaid { get; set; } = new();

    public BookState State(Book book) => Books.TryGetValue(book.Id, out var state) ? state : Books[book.Id] = new();

    public ChapterState State(Chapter chapter) => Chapters.TryGetValue(chapter.Id, out var state) ? state : Chapters[chapter.Id] = new();

    /// <summary>The state as <see cref="State(Book)"/> gives it, but a new one is not added: safe for readers on several threads.</summary>
    public BookState Peek(Book book) => Books.GetValueOrDefault(book.Id) ?? new();

    /// <inheritdoc cref="Peek(Book)"/>
    public ChapterState Peek(Chapter chapter) => Chapters.GetValueOrDefault(chapter.Id) ?? new();

    public OwnedStill? FindStill(int id) => Stills.Find(still => still.Id == id);

    public void Shelve(int bookId)
    {
        Shelf.Remove(bookId);
        Shelf.Insert(0, bookId);
    }
}
