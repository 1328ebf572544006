/*
 * Pins the exact text of the stopwatch report, moving time on with Skip so that the printed
 * numbers are known beforehand.
 */
using Nightstand.Reader.Developer;

namespace Nightstand.Reader.Tests.Developer;

public class DebugStopWatchTests
{
    [AppFact]
    public void The_report_pads_names_keeps_their_first_place_and_splits_at_whole_lines()
    {
        using var app = TestApp.WithoutServer();
        DebugStopWatch.Start("a");
        DebugStopWatch.Start("load");
        app.Skip(TimeSpan.FromMilliseconds(12));
        DebugStopWatch.Stop("a");
        DebugStopWatch.Stop("nothing");
        app.Skip(TimeSpan.FromMilliseconds(328));
        DebugStopWatch.Stop("load");
        app.Skip(TimeSpan.FromSeconds(1));
        // "load" ran for 12 + 328 = 340 ms; the second skipped after its stop adds nothing, and
        // stopping an unknown name adds no row.
        Assert.Equal(["DebugTimes:\na    12\nload 340"], DebugStopWatch.Print());

        DebugStopWatch.Start("a");
        app.Skip(TimeSpan.FromMilliseconds(5));
        Assert.Equal(["DebugTimes:\na    5\nload 340"], DebugStopWatch.Print());

        DebugStopWatch.Reset();
        for (var i = 0; i < 120; i++)
            DebugStopWatch.Start($"watch number {i:D3}");
        var chunks = DebugStopWatch.Print();
        Assert.True(chunks.Count > 1);
        Assert.All(chunks, chunk => Assert.True(chunk.Length <= DebugStopWatch.ChunkLength));
        // One heading and 120 names make 121 lines, and a name cut across two chunks would raise
        // the sum.
        Assert.Equal(121, chunks.Sum(chunk => chunk.Split('\n').Length));
    }
}
