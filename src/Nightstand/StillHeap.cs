namespace Nightstand;

/// <summary>
/// Gives back what the collector holds beyond the live heap once the picture has stood still for a while. The collector keeps room
/// for the rate at which it last saw objects made, which after start-up or a busy screen is twice the heap or more. The collection
/// pauses every thread, the sound device's mixing too, so it waits for silence as well.
/// </summary>
internal sealed class StillHeap(Func<long> made, Func<long> live, Action collect)
{
    public static readonly TimeSpan Stillness = TimeSpan.FromSeconds(1);

    // With less made since the last release there is little to give back, and a resting screen is not compacted over and over.
    public const long WorthBytes = 8 << 20;

    // A full compaction takes time in step with what is live: over this, its frame is long enough to be felt (a library of a
    // thousand books took 170 ms), and the collector's own room is small beside the heap anyway.
    public const long LargestLiveBytes = 24 << 20;

    private long madeAtRelease;
    private TimeSpan stillSince;

    public StillHeap()
        : this(() => GC.GetTotalAllocatedBytes(), LiveAtLastCollection, Collect)
    {
    }

    /// <summary>Call once a frame. A frame that drew something, or in which sound played, starts the stillness again.</summary>
    public void Frame(TimeSpan now, bool isBusy)
    {
        if (isBusy)
            stillSince = now;
        else if (now - stillSince >= Stillness && made() - madeAtRelease >= WorthBytes)
            Release();
    }

    /// <summary>Collects and gives back, unless too much is live to compact unfelt; either way it then waits for more to be made.</summary>
    public void Release()
    {
        if (live() <= LargestLiveBytes)
            collect();
        madeAtRelease = made();
    }

    private static long LiveAtLastCollection()
    {
        var last = GC.GetGCMemoryInfo();
        return last.HeapSizeBytes - last.FragmentedBytes;
    }

    // Blocking and compacting, which is why it waits for a picture that stands still: no one sees the frame it takes.
    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
