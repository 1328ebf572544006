namespace Nightstand.Tests;

public sealed class StillHeapTests
{
    private const long Megabyte = 1 << 20;

    [Fact]
    public void Releases_once_the_picture_has_stood_still_enough_was_made_since_and_the_live_heap_is_small()
    {
        long made = 20 * Megabyte;
        long live = 5 * Megabyte;
        var releases = 0;
        var heap = new StillHeap(() => made, () => live, () => releases++);

        // (seconds, drew a picture or played sound, megabytes made since the step before, megabytes live, releases so far)
        (double At, bool IsBusy, long Made, long Live, int Releases)[] frames =
        [
            (0, true, 0, 5, 0),
            (0.9, false, 0, 5, 0), // not still for long enough yet
            (1.0, false, 0, 5, 1), // start-up made plenty
            (1.5, false, 1, 5, 1), // still, but too little made since
            (3.0, true, 0, 5, 1),
            (3.5, false, 9, 5, 1), // enough made, but drawn half a second ago
            (4.0, false, 0, 5, 2),
            (9.0, false, 0, 5, 2), // a resting screen is not compacted again
            (10.0, true, 40, 60, 2),
            (11.0, false, 0, 60, 2), // too much live to compact without a felt frame
            (12.0, false, 0, 60, 2), // and not asked again until more is made
            (13.0, true, 9, 20, 2),
            (14.0, false, 0, 20, 3),
        ];
        foreach (var (at, isBusy, more, liveNow, expected) in frames)
        {
            made += more * Megabyte;
            live = liveNow * Megabyte;
            heap.Frame(TimeSpan.FromSeconds(at), isBusy);
            Assert.True(expected == releases, $"at {at} s: {releases} releases, expected {expected}");
        }
    }
}
