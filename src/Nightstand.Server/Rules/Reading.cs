using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Rules;

/// <summary>A player's state in one chapter and in the book that owns it, and the steps that move it on.</summary>
internal sealed class Reading(Player player, Book book, Chapter chapter)
{
    public const string ChapterKey = "chapter_data";

    /// <summary>The app's whole book save, which it uploads in mid-chapter.</summary>
    public const string BookKey = "book";

    private const int MaxKeys = 16;
    private const int MaxKeyLength = 64;
    private const int Finished = 100;

    public Book Book => book;
    public Chapter Chapter => chapter;
    public BookState BookState { get; } = player.State(book);
    public ChapterState State { get; } = player.State(chapter);

    public bool IsFreeToStart(GameClock clock) =>
        State.Paid || !chapter.Cost.Entries().Any() || (clock.CloseOf(chapter.Free) ?? clock.CloseOf(chapter.PassFree)) is not null;

    public void Start()
    {
        Rewind();
        State.Paid = true;
        Resume();
    }

    public void Resume()
    {
        State.Beginning ??= new(BookState.Earned);
        State.Status = ChapterStatus.Reading;
        State.Seen = true;
        BookState.ReadingChapter = chapter.Id;
    }

    /// <summary>A key chapter has to be paid again; a diamond chapter is bought for good.</summary>
    public void Restart()
    {
        Rewind();
        State.Status = ChapterStatus.Unread;
        if (chapter.Cost.Keys > 0)
            State.Paid = false;
    }

    /// <summary>Returns whether this was the first time.</summary>
    public bool Finish()
    {
        var isFirstTime = !State.Cleared;
        State.Status = ChapterStatus.AlreadyRead;
        State.Cleared = true;
        State.Progress = Finished;

        // Later chapters now begin from this ending, not from that of an earlier reading.
        foreach (var later in book.Chapters.Where(other => other.Order > chapter.Order))
            player.State(later).Beginning = null;
        return isFirstTime;
    }

    public void KeepPlace(Request request)
    {
        var progress = request.Int("progress");
        Refusal.Unless(progress is >= 0 and <= Finished, "Progress is a percentage.");
        State.Progress = progress;
        KeepValues(request);
    }

    /// <summary>
    /// Only what would grow past a bound is refused, so that a player who is over one, as an older database may hold, can still end,
    /// restart and leave chapters in ways that free room. The names and looks that an end stores grow nothing within their allowance.
    /// </summary>
    public void KeepValues(Request request)
    {
        var (growth, heldApart) = (0L, SavedText.HeldApart(BookState));
        foreach (var entry in request.List("book_value"))
        {
            var (key, value) = (entry.Text("key"), entry.Text("value"));
            var isSave = key == ChapterKey;
            var before = isSave ? State.Save : BookState.Values.GetValueOrDefault(key, "");
            var (size, sizeBefore) = (SavedText.Size(value), SavedText.Size(before));
            var keySize = isSave ? 0 : SavedText.Size(key);
            Refusal.Unless(
                size <= (isSave ? SavedText.MaxChapterSaveBytes : SavedText.MaxValueBytes) || size <= sizeBefore,
                isSave ? "The chapter's save is too long." : "A story value is too long.");
            growth += (size == 0 ? 0 : size + keySize) - (sizeBefore == 0 ? 0 : sizeBefore + keySize);

            if (isSave)
                State.Save = value;
            else if (value == "")
                BookState.Values.Remove(key);
            else
                BookState.Values[key] = value;
            Refusal.Unless(key.Length <= MaxKeyLength && BookState.Values.Count <= MaxKeys, "There are too many story values.");
        }
        growth -= SavedText.HeldApart(BookState) - heldApart;
        Refusal.Unless(growth <= 0 || SavedText.Of(player) <= SavedText.MaxPlayerBytes, "The player's saves are full.");
    }

    /// <summary>A save carried over from a prologue holds other books' parameters too; those are passed over.</summary>
    public void KeepParameters(IEnumerable<Request> entries)
    {
        foreach (var entry in entries)
        {
            if (book.Parameters.Find(parameter => parameter.Id == entry.Int("id")) is { } own)
                BookState.SetValue(own, entry.Int("value"));
        }
    }

    public void KeepMilestones(Request request)
    {
        BookState.Flags.UnionWith(Own(book.Flags, request.List("flag")));
        BookState.Endings.UnionWith(Own(book.Endings, request.List("end")));
    }

    private static IEnumerable<int> Own(List<Milestone> milestones, IEnumerable<Request> entries) =>
        entries.Select(entry => entry.Int("id")).Intersect(milestones.Select(milestone => milestone.Id));

    private void Rewind()
    {
        if (State.Beginning is { } beginning)
            BookState.Earned = new(beginning);
        BookState.Values.Remove(BookKey);
        State.Save = "";
        State.Progress = 0;
    }
}
