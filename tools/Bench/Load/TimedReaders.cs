using System.Diagnostics;
using System.Globalization;

namespace Nightstand.Bench.Load;

/// <summary>
/// Readers from addresses of their own that time their home calls, a few a second each, in a process apart from the one that floods,
/// so that the flood's own work does not slow the timing. The process is this program, run with "timed".
/// </summary>
internal sealed class TimedReaders : IDisposable
{
    private const int Readers = 8;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private readonly Process process;
    private readonly Task<string> output;

    private TimedReaders(Process process)
    {
        this.process = process;
        if (process.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException("The timed readers did not start.");
        output = process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>The calls that failed.</summary>
    public int Faults { get; private set; }

    /// <summary>Attempts that got no reply, or an HTTP error, and were sent again.</summary>
    public int SentAgain { get; private set; }

    /// <summary>Returns once every reader has logged in; they stop by themselves when the time is over.</summary>
    public static TimedReaders Start(Uri api, TimeSpan time)
    {
        var own = Environment.ProcessPath!;
        string[] args = ["timed", api.ToString(), time.TotalSeconds.ToString(CultureInfo.InvariantCulture)];
        var start = Path.GetFileNameWithoutExtension(own) == "dotnet"
            ? new ProcessStartInfo(own, [typeof(TimedReaders).Assembly.Location, .. args])
            : new ProcessStartInfo(own, args);
        start.RedirectStandardOutput = true;
        return new TimedReaders(Process.Start(start)!);
    }

    /// <summary>When each call began and how long it took; waits for the readers' end.</summary>
    public List<(DateTimeOffset At, double Milliseconds)> Times()
    {
        var lines = output.GetAwaiter().GetResult().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        Faults = lines.Count(line => line.StartsWith("fault", StringComparison.Ordinal));
        SentAgain = lines.Where(line => line.StartsWith("again", StringComparison.Ordinal))
            .Sum(line => int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture));
        return [.. lines.Where(line => char.IsAsciiDigit(line[0])).Select(line => line.Split(' ')).Select(parts => (
            DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(parts[0], CultureInfo.InvariantCulture)),
            double.Parse(parts[1], CultureInfo.InvariantCulture)))];
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    /// <summary>The readers' side: a line for each call, the time it began and its milliseconds.</summary>
    public static int Serve(Uri api, TimeSpan time)
    {
        var figures = new LoadFigures();
        var readers = Enumerable.Range(0, Readers).Select(_ => new SimulatedReader(api, LoopbackSources.Next(), figures)).ToList();
        Task.WhenAll(readers.Select(reader => reader.Play(0, new Uri(api, "/")))).GetAwaiter().GetResult();
        Console.WriteLine("ready");
        var end = Stopwatch.StartNew();
        var lines = new List<string>();
        Task.WhenAll(readers.Select(async reader =>
        {
            while (end.Elapsed < time)
            {
                var at = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
                var took = await reader.TimeOneCall("info/getHomeData");
                lock (lines)
                    lines.Add(string.Create(CultureInfo.InvariantCulture, $"{at} {took:0.00}"));
                await Task.Delay(Pause);
            }
        })).GetAwaiter().GetResult();
        readers.ForEach(reader => reader.Dispose());
        lines.AddRange(figures.Faults.Select(fault => "fault " + fault));
        lines.Add($"again {figures.Failures}");
        Console.Write(string.Join('\n', lines) + '\n');
        return 0;
    }
}
