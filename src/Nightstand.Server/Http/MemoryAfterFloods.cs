namespace Nightstand.Server.Http;

/// <summary>
/// Gives the memory that a flood of connections leaves behind back to the system once the flood has gone. The collector keeps the
/// room that so many connections took, for as long as nothing else needs it; a full collection gives it back, but it pauses every
/// thread, a frame of the desktop app's too, so it comes only after a high count and at most once in a few minutes: a flood that
/// goes sooner after the last is given back when those minutes are over.
/// </summary>
/// <param name="high">The count of open connections from which a fall back is worth a collection.</param>
internal sealed class MemoryAfterFloods(int high, TimeProvider time, Action giveBack)
{
    public static readonly TimeSpan Between = TimeSpan.FromMinutes(5);

    // A flood has gone when this share of its peak or less is left.
    private const int Fall = 8;

    private readonly Lock gate = new();
    private int peak, count;
    private long? lastGiven;
    private ITimer? later;

    /// <summary>Told each count of open connections as it changes.</summary>
    public void Counted(int now)
    {
        lock (gate)
        {
            (count, peak) = (now, Math.Max(peak, now));
            if (later is not null || !HasGone())
                return;
            var since = lastGiven is { } last ? time.GetElapsedTime(last) : Between;
            if (since >= Between)
                GiveBack();
            else
                later = time.CreateTimer(_ => GiveBackLater(), null, Between - since, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Compacting as well: the connections' buffers and objects are spread through the heap among those that stay.</summary>
    public static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private bool HasGone() => peak >= high && count <= peak / Fall;

    private void GiveBackLater()
    {
        lock (gate)
        {
            later?.Dispose();
            later = null;
            if (HasGone())
                GiveBack();
        }
    }

    private void GiveBack()
    {
        (peak, lastGiven) = (count, time.GetTimestamp());
        ThreadPool.QueueUserWorkItem(_ => giveBack());
    }
}
