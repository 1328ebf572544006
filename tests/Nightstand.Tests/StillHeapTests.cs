namespace Nightstand.Tests;

public sealed class StillHeapTests
{
    private const long Megabyte = 1 << 20;

    [Fact]
    public void Releases_once_the_picture_has_stood_still_and_enough_was_made_since_the_last_release()
    {
        long made = 20 * Megabyte;
        var releases = 0;
        var heap = new StillHeap(() => made, () => releases++);

        // (seconds, drew a picture, megabytes made since the step before, releases so far)
        (double At, bool HasDrawn, long Made, int Releases)[] frames =
        [
            (0, true, 0, 0),
            (0.9, false, 0, 0), // not still for long enough yet
            (1.0, false, 0, 1), // start-up made plenty
            (1.5, false, 1, 1), // still, but too little made since
            (3.0, true, 0, 1),
            (3.5, false, 9, 1), // enough made, but drawn half a second ago
            (4.0, false, 0, 2),
            (9.0, false, 0, 2), // a resting screen is not compacted again
        ];
        foreach (var (at, hasDrawn, more, expected) in frames)
        {
            made += more * Megabyte;
            heap.Frame(TimeSpan.FromSeconds(at), hasDrawn);
            Assert.True(expected == releases, $"at {at} s: {releases} releases, expected {expected}");
        }
    }
}
