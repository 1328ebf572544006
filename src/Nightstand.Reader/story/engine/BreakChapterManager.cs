/*
 * Keeps the point where the reader left each chapter in a file, and uploads it. Send stores a
 * point and uploads it if a player is signed in; SendSaveData uploads the stored ones, also when
 * the app resumes. sentChapterIds limits each chapter to one call at a time, and OnUploaded clears
 * the point or sends a newer one. Reach the data through Points, not the field, because Points
 * changes file data when the player changes.
 */
using Nightstand.Reader.Adv.Data.Global;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

/// <summary>Tells the server where the reader left a chapter, and keeps each such point in a file until the call has finished.</summary>
public sealed class BreakChapterManager : BehaviourSingleton<BreakChapterManager>
{
    private const int NoPlayer = 0;

    /// <summary>
    /// Chapters whose call is under way, not a history: OnUploaded takes each id out again.
    /// </summary>
    private readonly HashSet<int> sentChapterIds = [];
    private BreakChapterData? data;
    private int dataPlayerId;

    private static bool HasPlayer => Network.Manager.PlayerId != NoPlayer;

    /// <summary>The points of the player who is signed in now.</summary>
    private BreakChapterData Points => data != null && dataPlayerId == Network.Manager.PlayerId ? data : SwitchPlayer();

    /// <summary>Stores a point without sending it, for when the app is going away.</summary>
    public static void SetCmdId(int chapterId, int bookId, string chapterCode, int commandId, int progress, int originalBookId)
    {
        var points = Instance.Points;
        // A key in this dictionary marks a point as still to be sent; the entry in breakDatas
        // stays after the upload.
        points.breakChapterCmdIds[chapterId] = commandId;
        // A new object each time, which lets OnUploaded see that the point changed during a call.
        // A negative originalBookId falls back to bookId: -1 with book 12 stores 12.
        points.breakDatas[chapterId] = new()
        {
            bookId = bookId,
            originalBookId = originalBookId < 0 ? bookId : originalBookId,
            chapterCode = chapterCode,
            progress = progress,
        };
        Write(points);
    }

    public static void Send(int chapterId, int bookId, string chapterCode, int commandId, int progress, int originalBookId)
    {
        // Stored first, so that closing the app while the call retries loses nothing.
        SetCmdId(chapterId, bookId, chapterCode, commandId, progress, originalBookId);
        if (HasPlayer)
            Instance.Upload(chapterId);
    }

    /// <summary>Sends every stored point.</summary>
    public static void SendSaveData()
    {
        // The keys are copied first, because a finished upload removes its key from this
        // dictionary.
        if (HasPlayer)
            Instance.Points.breakChapterCmdIds.Keys.ToList().ForEach(Instance.Upload);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            SendSaveData();
    }

    private static void Write(BreakChapterData points)
    {
        points.SetCache();
        points.Save();
    }

    private static IEnumerable<BookValue> ReadStoryState(BreakChapterData.Data point)
    {
        var chapter = new Data.Chapter.Manager();
        // A chapter that has no code or does not load is left out, and the upload goes on with the
        // rest.
        if (point.chapterCode != "" && chapter.Load(point.chapterCode))
            yield return chapter.ToBookValue();
        // Holds for the empty point that Upload creates, whose id is 0.
        if (point.originalBookId <= 0)
            yield break;

        var book = new Data.Book.Manager();
        if (book.Load(point.originalBookId))
            yield return book.GetPostBookValueForBreakChapter().Single();
        else
            Ad.Event.Manager.CrashlyticsLogException(
                new IOException("[Adv.BreakChapterManager._Send] book Data load failed", book.LastLoadException));
    }

    private BreakChapterData SwitchPlayer()
    {
        // Must be read before dataPlayerId changes. Only points kept with nobody signed in are
        // carried over, not those of another player.
        var beforeLogin = dataPlayerId == NoPlayer ? data : null;
        dataPlayerId = Network.Manager.PlayerId;
        data = new BreakChapterData { FileName = Crypt.MD5.Hash("break_chater_data") };
        data.Load();
        if (beforeLogin is not { breakChapterCmdIds.Count: > 0 })
            return data;

        // Points stored with nobody signed in belong to whoever signs in.
        foreach (var (chapterId, commandId) in beforeLogin.breakChapterCmdIds)
        {
            // Overwrites a point that the player's own file holds for the same chapter.
            data.breakChapterCmdIds[chapterId] = commandId;
            data.breakDatas[chapterId] = beforeLogin.breakDatas.GetValueOrDefault(chapterId) ?? new();
        }
        Write(data);
        beforeLogin.Delete();
        return data;
    }

    private void Upload(int chapterId)
    {
        // Add returns false while a call for this chapter is under way; OnUploaded then sends the
        // newer point.
        if (!sentChapterIds.Add(chapterId))
            return;
        var points = Points;
        // A command stored without details gets an empty entry, so that the lookup in OnUploaded
        // finds its key.
        var point = points.breakDatas.GetValueOrDefault(chapterId) ?? (points.breakDatas[chapterId] = new());
        // The cached home data is updated under both book ids before the server answers.
        Network.InGamePollingManager.HomeDataChache?.SetProgress(point.bookId, chapterId, point.progress);
        Network.InGamePollingManager.HomeDataChache?.SetProgress(point.originalBookId, chapterId, point.progress);
        new BookBreakChapter
        {
            IsDisplayModalIfFailed = true,
            post_data =
            {
                chapter_id = chapterId,
                command_number = points.breakChapterCmdIds[chapterId],
                book_value = [.. ReadStoryState(point)],
                progress = point.progress,
            },
            OnRequestFinish = _ => OnUploaded(points, chapterId, point),
        }.Send();
    }

    private void OnUploaded(BreakChapterData points, int chapterId, BreakChapterData.Data sent)
    {
        // Must come before the Upload below, which would otherwise return at once.
        sentChapterIds.Remove(chapterId);
        // The same object means that nothing newer was stored, so the point is done. Otherwise it
        // is sent again only if these are still the current player's points; if not, it stays
        // stored.
        if (points.breakDatas[chapterId] == sent)
        {
            points.breakChapterCmdIds.Remove(chapterId);
            Write(points);
        }
        else if (points == Points)
        {
            // The chapter was left again while the call was under way.
            Upload(chapterId);
        }
    }
}
