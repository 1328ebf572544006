using System.Diagnostics;
using System.Globalization;

namespace Nightstand.Bench.Load;

/// <summary>
/// Many readers at once over real HTTP against the executable's --serve, and then a flood of stalled half-bodies. Needs no display.
/// Arguments: the number of readers (200) and of rounds each (8); each round buys twice and reads a chapter.
/// </summary>
internal static class LoadRun
{
    private const int Stalled = 400;
    private const int HalfBody = 1 << 19;
    private const double MemoryTarget = 150, LatencyTarget = 1000;

    public static int Run(string[] args)
    {
        var readers = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8;
        using var server = new ServedProcess();
        var figures = new LoadFigures();
        var peak = server.ResidentMemory();
        var atStart = peak;
        using var watching = new CancellationTokenSource();
        var watcher = Watch(server, watching.Token, memory => peak = Math.Max(peak, memory));

        Console.Error.WriteLine($"Measuring: {readers} readers of {rounds} rounds");
        var watch = Stopwatch.StartNew();
        var players = Enumerable.Range(0, readers)
            .Select(_ => new SimulatedReader(server.ApiAddress, LoopbackSources.Next(), figures)).ToList();
        Task.WhenAll(players.Select(player => player.Play(rounds, server.Root))).GetAwaiter().GetResult();
        var seconds = watch.Elapsed.TotalSeconds;
        players.ForEach(player => player.Dispose());
        watching.Cancel();
        watcher.GetAwaiter().GetResult();

        Console.Error.WriteLine($"Measuring: {Stalled} stalled half-bodies");
        var (growth, answered, slowest) = StallAndCall(server);

        Console.WriteLine($"| {readers} readers at once, {rounds} rounds each | measured | target |");
        Console.WriteLine("|---|---|---|");
        var rate = figures.Calls / seconds;
        Console.WriteLine($"| calls, calls a second, and attempts sent again | {figures.Calls:N0}; {rate:N0}; {figures.Failures} | |");
        var percentiles = string.Join("; ", new[] { 0.5, 0.95, 0.99 }.Select(share => figures.Percentile(share).ToString("0.0")));
        Console.WriteLine($"| latency, 50th, 95th and 99th percentile | {percentiles} ms | |");
        Console.WriteLine($"| server's resident memory, at rest and at peak | {atStart:0} MB; {peak:0} MB | |");
        var wrong = figures.Faults.Count;
        Console.WriteLine($"| wallets and replies checked against the readers' tallies; wrong | {figures.Checks:N0}; {wrong} | 0 wrong |");
        Console.WriteLine($"| {Stalled} stalled halves of 1 MiB bodies: growth of resident memory | {growth:0} MB | {MemoryTarget} MB |");
        Console.WriteLine(
            $"| ... the slowest of 10 normal calls meanwhile; the halves refused | {slowest:0} ms; {answered} | {LatencyTarget} ms |");
        foreach (var fault in figures.Faults.Take(20))
            Console.WriteLine(fault);
        return figures.Faults.Count == 0 && growth < MemoryTarget && slowest < LatencyTarget ? 0 : 1;
    }

    private static (double Growth, int Answered, double Slowest) StallAndCall(ServedProcess server)
    {
        var figures = new LoadFigures();
        using var reader = new SimulatedReader(server.ApiAddress, LoopbackSources.Next(), figures);
        reader.Play(0, server.Root).GetAwaiter().GetResult();
        var before = server.ResidentMemory();
        using var stalled = StalledBodies.Open(server.ApiAddress, Stalled, HalfBody * 2, HalfBody, LoopbackSources.Next)
            .GetAwaiter().GetResult();
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var slowest = 0.0;
        for (var i = 0; i < 10; i++)
            slowest = Math.Max(slowest, reader.TimeOneCall().GetAwaiter().GetResult());
        var growth = server.ResidentMemory() - before;
        return (growth, stalled.Answered(), slowest);
    }

    private static async Task Watch(ServedProcess server, CancellationToken stop, Action<double> seen)
    {
        while (!stop.IsCancellationRequested)
        {
            seen(server.ResidentMemory());
            await Task.Delay(100, CancellationToken.None);
        }
    }
}
