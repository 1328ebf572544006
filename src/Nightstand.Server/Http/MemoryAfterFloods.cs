namespace Nightstand.Server.Http;

/// <summary>
/// Gives the memory that a flood of connections leaves behind back to the system once the flood has gone. The collector keeps the
/// room that so many connections took, for as long as nothing else needs it; a full collection gives it back, but it pauses every
/// thread, a frame of the desktop app's too, so it comes only after a high count and at most once in a few minutes.
/// </summary>
/// <param name="high">The count of open connections from which a fall back is worth a collection.</param>
internal sealed class MemoryAfterFloods(int high, TimeProvider time, Action giveBack)
{
    public static readonly TimeSpan Between = TimeSpan.FromMinutes(5);

    // A flood has gone when this share of its peak or less is left.
    private const int Fall = 8;

    private int peak;
    private long? lastGiven;

    /// <summary>Told each count of open connections as it changes, one at a time.</summary>
    public void Counted(int count)
    {
        peak = Math.Max(peak, count);
        if (peak < high || count > peak / Fall)
            return;
        var now = time.GetTimestamp();
        if (lastGiven is { } last && time.GetElapsedTime(last, now) < Between)
            return;
        (peak, lastGiven) = (count, now);
        ThreadPool.QueueUserWorkItem(_ => giveBack());
    }

    /// <summary>Compacting as well: the connections' buffers and objects are spread through the heap among those that stay.</summary>
    public static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
