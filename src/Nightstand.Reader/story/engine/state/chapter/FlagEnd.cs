using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The chapter's route flags and endings, and which of them the reader has passed.</summary>
public sealed class FlagEnd
{
    public List<Flag> flags = [];
    public List<End> ends = [];

    public void PassFlag(string code) => flags.Find(flag => flag.code == code)?.bGet = true;

    public void PassEnd(string code) => ends.Find(end => end.code == code)?.bGet = true;

    /// <summary>Adds the reply's flags and endings; those already listed stay as they are.</summary>
    public void Merge(ChapterStartReply reply)
    {
        AddMissing(flags, reply.flag);
        AddMissing(ends, reply.end);
    }

    public IdRecord[] ToFlagValueForEndChapter(int bookId) => NewlyPassed(flags, id => HomeBook(bookId)?.IsGetFlag(id));

    public IdRecord[] ToEndValueForEndChapter(int bookId) => NewlyPassed(ends, id => HomeBook(bookId)?.IsGetEnd(id));

    public IdRecord[] ToFlagValueForGetEnd(int bookId) => ToFlagValueForEndChapter(bookId);

    public IdRecord[] ToEndValueForGetEnd(int bookId) => ToEndValueForEndChapter(bookId);

    /// <summary>Marks the passed flags in the cached home data, so that the home shows them at once.</summary>
    public void LocalFlagUpdate(int bookId) => Passed(flags).ForEach(id => HomeBook(bookId)?.SetFlag(id));

    public void LocalEndUpdate(int bookId) => Passed(ends).ForEach(id => HomeBook(bookId)?.SetEnd(id));

    private static InfoGetHomeData.Book? HomeBook(int bookId) => Network.InGamePollingManager.HomeDataChache?.GetBook(bookId);

    private static List<int> Passed(IEnumerable<Milestone> milestones) =>
        [.. milestones.Where(entry => entry.bGet).Select(entry => entry.id)];

    private static IdRecord[] NewlyPassed(IEnumerable<Milestone> milestones, Func<int, bool?> isOwned) =>
        [.. Passed(milestones).Where(id => isOwned(id) != true).Select(id => new IdRecord { id = id })];

    private static void AddMissing<T>(List<T> milestones, ChapterStartReply.CodedId[] given) where T : Milestone, new()
    {
        foreach (var entry in given)
        {
            if (!milestones.Exists(known => known.code == entry.code))
                milestones.Add(new T { id = entry.id, code = entry.code });
        }
    }

    /// <summary>Something to pass, known to the server by its id and to the script by its code.</summary>
    public abstract class Milestone
    {
        public int id;
        public string code = "";
        public bool bGet;
    }

    public sealed class Flag : Milestone;

    public sealed class End : Milestone;
}
