using System.Globalization;
using System.Net;

namespace Nightstand.Bench.Load;

/// <summary>
/// One address floods the server alone, while readers from addresses of their own, in another process, time their home calls: first
/// resent bodies each with a story value of 1 MB, which are refused, then resumes of a chapter whose reply holds 1 MB of the player's
/// saves, each a new call whose reply is kept. Quiet phases come before each flood, in the same run. Arguments: the seconds of each
/// phase (8) and the number of senders (32). Fails when the readers' median under a flood is more than twice the quiet one.
/// </summary>
internal static class FloodRun
{
    private const int StoryValue = 1_000_000;
    private static readonly IPAddress FloodSource = new([127, 3, 0, 1]);

    public static int Run(string[] args)
    {
        var phase = TimeSpan.FromSeconds(args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 8);
        var senders = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 32;
        using var server = new ServedProcess();
        var figures = new LoadFigures();
        using var flooder = new SimulatedReader(server.ApiAddress, FloodSource, figures);
        var (breaking, resuming) = Prepare(flooder, server.Root).GetAwaiter().GetResult();
        if (figures.Faults.Count > 0)
        {
            figures.Faults.ToList().ForEach(Console.Error.WriteLine);
            return 1;
        }

        Console.Error.WriteLine($"Measuring: {senders} senders from one address, {phase.TotalSeconds:0} s each phase");
        var loadBefore = File.ReadAllText("/proc/loadavg").Trim();
        using var timed = TimedReaders.Start(server.ApiAddress, 4 * phase + TimeSpan.FromSeconds(2));
        var rows = new List<(string Name, (DateTimeOffset From, DateTimeOffset To) When, double Cores, FloodCount? Flood)>();
        void Measure(string name, Func<CancellationToken, Task<FloodCount>>? flood)
        {
            var (from, cpu) = (DateTimeOffset.UtcNow, server.CpuSeconds());
            using var stop = new CancellationTokenSource(phase);
            var count = flood?.Invoke(stop.Token).GetAwaiter().GetResult();
            if (count is null)
                Thread.Sleep(phase);
            var to = DateTimeOffset.UtcNow;
            rows.Add((name, (from, to), (server.CpuSeconds() - cpu) / (to - from).TotalSeconds, count));
        }
        Measure("quiet", null);
        Measure("refused 1 MB story values, resent", stop => Flood(flooder, senders, "book/breakChapter", _ => breaking, stop));
        Measure("quiet again", null);
        Measure("resumes with 1 MB of saves, each kept", stop => Flood(flooder, senders, "book/resumeChapter", resuming, stop));
        var times = timed.Times();

        List<double> In((DateTimeOffset From, DateTimeOffset To) when) =>
            [.. times.Where(time => time.At >= when.From && time.At < when.To).Select(time => time.Milliseconds)];
        var quiet = Median([.. rows.Where(row => row.Flood is null).SelectMany(row => In(row.When))]);
        Console.WriteLine($"| {senders} senders from one address | other readers' home calls: median; 95th; max | calls | server CPU "
            + "| flood's replies: 200; 503; other |");
        Console.WriteLine("|---|---|---|---|---|");
        var isWithin = true;
        foreach (var (name, when, cores, flood) in rows)
        {
            var mine = In(when);
            var median = Median(mine);
            isWithin &= flood is null || median <= 2 * quiet;
            var spread = $"{median:0.0}; {Percentile(mine, 0.95):0.0}; {Percentile(mine, 1):0.0} ms";
            var answers = flood is { } count ? $"{count.Answered}; {count.Busy}; {count.Failed}" : "";
            Console.WriteLine($"| {name} | {spread} | {mine.Count} | {cores:0.00} cores | {answers} |");
        }
        Console.WriteLine($"| quiet figure, and the bound under a flood | {quiet:0.0} ms; {2 * quiet:0.0} ms | | | |");
        Console.WriteLine($"| other readers' attempts sent again; calls failed | {timed.SentAgain}; {timed.Faults} | | | |");
        Console.WriteLine($"| load average before and after | {loadBefore}; {File.ReadAllText("/proc/loadavg").Trim()} | | | |");
        return isWithin && timed.Faults == 0 ? 0 : 1;
    }

    /// <summary>The flooder reads a chapter, and fills the player's saves to about the total in its book.</summary>
    private static async Task<(byte[] Breaking, Func<int, byte[]> Resuming)> Prepare(SimulatedReader flooder, Uri root)
    {
        await flooder.Play(0, root);
        var home = await flooder.Call("info/getHomeData");
        var book = home["book_list"]!["series"]!.AsArray().SelectMany(series => series!["book"]!.AsArray()).First()!;
        var (bookId, chapter) = ((int)book["id"]!, (int)book["chapter"]!.AsArray().First()!["id"]!);
        await flooder.Call("book/openChapter", new { chapter_id = chapter, start_type = 1 });
        await flooder.Call("book/startChapter", new { chapter_id = chapter, book_id = bookId });

        // 15 values of 65,000 bytes and a chapter save of 70,000: just under the 1 MiB that a player may keep.
        foreach (var part in Enumerable.Range(0, 15).Chunk(5))
        {
            var values = part.Select(i => new { key = $"v{i}", value = new string('v', 65_000) });
            await flooder.Call("book/breakChapter", new { chapter_id = chapter, progress = 10, book_value = values });
        }
        var save = new[] { new { key = "chapter_data", value = new string('s', 70_000) } };
        await flooder.Call("book/breakChapter", new { chapter_id = chapter, progress = 10, book_value = save });

        var tooLong = new[] { new { key = "name", value = new string('x', StoryValue) } };
        var breaking = flooder.Seal(new { chapter_id = chapter, progress = 50, book_value = tooLong });
        return (breaking, _ => flooder.Seal(new { chapter_id = chapter, book_id = bookId }));
    }

    /// <summary>Each sender posts its body again as soon as it is answered, refused or turned away, until the phase is over.</summary>
    private static async Task<FloodCount> Flood(
        SimulatedReader flooder, int senders, string path, Func<int, byte[]> body, CancellationToken stop)
    {
        var count = new FloodCount();
        using var http = LoopbackSources.Client(FloodSource);
        var url = new Uri(flooder.Api, path);
        await Task.WhenAll(Enumerable.Range(0, senders).Select(sender => Task.Run(async () =>
        {
            var mine = body(sender);
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var response = await http.PostAsync(url, new ByteArrayContent(mine), stop);
                    await response.Content.ReadAsByteArrayAsync(stop);
                    count.Add(response.StatusCode);
                    if (path == "book/resumeChapter")
                        mine = body(sender);
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException)
                {
                    if (!stop.IsCancellationRequested)
                        count.Add(null);
                }
            }
        }, CancellationToken.None)));
        return count;
    }

    private static double Median(List<double> times) => Percentile(times, 0.5);

    private static double Percentile(List<double> times, double share)
    {
        var sorted = times.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }

    private sealed class FloodCount
    {
        private int answered, busy, failed;

        public int Answered => answered;
        public int Busy => busy;
        public int Failed => failed;

        public void Add(HttpStatusCode? status)
        {
            if (status == HttpStatusCode.OK)
                Interlocked.Increment(ref answered);
            else if (status == HttpStatusCode.ServiceUnavailable)
                Interlocked.Increment(ref busy);
            else
                Interlocked.Increment(ref failed);
        }
    }
}
