using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Bench.Load;

/// <summary>
/// Floods of connections that send nothing, or half a request line, each held for as long as the server keeps it, while readers
/// from other addresses are timed: one whose connections were made before, and new ones who start the app meanwhile. Arguments: the
/// connections of each flood (20000). Bounded: each flood ends at the latest two minutes after it began.
/// </summary>
internal static class ConnectionFlood
{
    private const int Connecting = 256;

    // Linux's IP_BIND_ADDRESS_NO_PORT, at the level of IP.
    private const int IpLevel = 0, BindAddressNoPort = 24;
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(1), Longest = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan After = TimeSpan.FromSeconds(60);

    public static int Run(string[] args)
    {
        var count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
        using var server = new ServedProcess();
        var api = server.ApiAddress;
        var figures = new LoadFigures();
        using var reader = new SimulatedReader(api, LoopbackSources.Next(), figures);
        reader.Play(0, server.Root).GetAwaiter().GetResult();
        var quiet = Sample(server, reader, figures, TimeSpan.FromSeconds(10), () => false).GetAwaiter().GetResult();
        Console.WriteLine($"Open-file limit of the server: {server.OpenFileLimit()}; load average {LoadAverage()}");
        Console.WriteLine("| flood | opened; closed within 1 s; kept, longest; all opened | not connected | server's files, peak "
            + "| resident MB: before; peak; 60 s after | reader's call, median; max ms | new reader's start, median; max ms "
            + "| attempts failed | served after |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        Console.WriteLine($"| none | | | {server.OpenFiles()} | {server.ResidentMemory():0} | {quiet.Calls} | {quiet.Starts} | "
            + $"{figures.Failures} | |");

        var halfLine = Encoding.ASCII.GetBytes("GET /catal");
        var floods = new (string Name, int Sources, byte[] Sent)[]
        {
            ("idle, one address", 1, []), ("idle, 200 addresses", 200, []),
            ("half a request line, one address", 1, halfLine), ("half a request line, 200 addresses", 200, halfLine),
        };
        var isServing = true;
        foreach (var (name, sources, sent) in floods)
        {
            Console.Error.WriteLine($"Flooding: {count} connections, {name}");
            var failuresBefore = figures.Failures;
            var before = server.ResidentMemory();
            var (peakMemory, peakFiles) = (before, 0);
            using var stop = new CancellationTokenSource(Longest);
            var flood = new Flood(api, sent, stop.Token);
            var flooding = flood.Run(count, sources);
            var watching = Task.Run(async () =>
            {
                while (!flooding.IsCompleted)
                {
                    (peakMemory, peakFiles) = (Math.Max(peakMemory, server.ResidentMemory()), Math.Max(peakFiles, server.OpenFiles()));
                    await Task.Delay(100, CancellationToken.None);
                }
            });
            var sampling = Sample(server, reader, figures, Longest, () => flooding.IsCompleted);
            flooding.GetAwaiter().GetResult();
            var timed = sampling.GetAwaiter().GetResult();
            watching.GetAwaiter().GetResult();
            Thread.Sleep(After);
            var served = Served(reader);
            isServing &= served;
            Console.WriteLine($"| {name} | {flood.Opened:N0}; {flood.ClosedAtOnce:N0}; {flood.Opened - flood.ClosedAtOnce:N0}, "
                + $"{flood.Longest:0.0} s; in {flood.Opening:0} s | {flood.Unconnected} | {peakFiles:N0} | "
                + $"{before:0}; {peakMemory:0}; {server.ResidentMemory():0} | {timed.Calls} | {timed.Starts} | "
                + $"{figures.Failures - failuresBefore} | {(served ? "yes" : "no")} |");
        }
        Console.WriteLine($"Load average at the end {LoadAverage()}");
        return isServing && figures.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>One flood's connections, each held until the server closes it or the flood's time is over.</summary>
    private sealed class Flood(Uri api, byte[] sent, CancellationToken stop)
    {
        private readonly SemaphoreSlim connecting = new(Connecting);
        private readonly ConcurrentBag<TimeSpan> held = [];
        private readonly ConcurrentDictionary<string, int> unconnected = [];

        public int Opened => held.Count;

        public int ClosedAtOnce => held.Count(time => time < AtOnce);

        public double Longest => held.Select(time => time.TotalSeconds).DefaultIfEmpty().Max();

        /// <summary>Why those that did not connect did not, and how many.</summary>
        public string Unconnected => string.Join(", ", unconnected.Select(entry => $"{entry.Value:N0} {entry.Key}").DefaultIfEmpty("none"));

        /// <summary>How long it took to make them all, in seconds.</summary>
        public double Opening { get; private set; }

        public async Task Run(int count, int sources)
        {
            var watch = Stopwatch.StartNew();
            var holding = new List<Task>();
            for (var i = 0; i < count && !stop.IsCancellationRequested; i++)
            {
                await connecting.WaitAsync(CancellationToken.None);
                holding.Add(Hold(new IPAddress([127, 0, 0, (byte)(2 + (i % sources))])));
            }
            for (var i = 0; i < Connecting; i++)
                await connecting.WaitAsync(CancellationToken.None);
            Opening = watch.Elapsed.TotalSeconds;
            await Task.WhenAll(holding);
        }

        private async Task<Socket?> Connected(IPAddress source)
        {
            try
            {
                var (socket, reason) = await Connect(api, source, stop);
                if (reason is not null)
                    unconnected.AddOrUpdate(reason, 1, (_, before) => before + 1);
                return socket;
            }
            finally
            {
                connecting.Release();
            }
        }

        /// <summary>Connects, sends what it is given, and waits until the server closes the connection or the flood ends.</summary>
        private async Task Hold(IPAddress source)
        {
            using var socket = await Connected(source);
            if (socket is null)
                return;
            var watch = Stopwatch.StartNew();
            var buffer = new byte[64];
            try
            {
                if (sent.Length > 0)
                    await socket.SendAsync(sent, stop);
                while (await socket.ReceiveAsync(buffer, stop) > 0)
                {
                    // What the server answers before it closes is not looked at.
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Reset by the server, or still open when the flood ended.
            }
            held.Add(watch.Elapsed);
        }
    }

    /// <summary>
    /// A connection from the source, or why there is none. One port of the pair of addresses may still be held by a connection that the
    /// server has just closed, and the system then resets the new one before the server sees it: another port is tried.
    /// </summary>
    public static async Task<(Socket? Socket, string? Unconnected)> Connect(Uri api, IPAddress source, CancellationToken stop)
    {
        for (var attempt = 1; ; attempt++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // The port is then picked when connecting, for the pair of addresses, so that one source can make as many as it likes.
                socket.SetRawSocketOption(IpLevel, BindAddressNoPort, BitConverter.GetBytes(1));
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(api.Host, api.Port, stop);
                return (socket, null);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                socket.Dispose();
                if (error is SocketException { SocketErrorCode: SocketError.ConnectionReset } && attempt < 10)
                    continue;
                return (null, error is SocketException refusal ? refusal.SocketErrorCode.ToString() : "not before the end");
            }
        }
    }

    /// <summary>
    /// About twice a second, a call of the reader whose connections are made, and the start of a new reader from a new address,
    /// until <paramref name="isDone"/> says so or the time is over; medians and maxima in milliseconds.
    /// </summary>
    private static async Task<(string Calls, string Starts)> Sample(
        ServedProcess server, SimulatedReader reader, LoadFigures figures, TimeSpan longest, Func<bool> isDone)
    {
        var (calls, starts) = (new List<double>(), new List<double>());
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < longest && !isDone())
        {
            calls.Add(await reader.TimeOneCall());
            var start = Stopwatch.StartNew();
            using (var newcomer = new SimulatedReader(server.ApiAddress, LoopbackSources.Next(), figures))
                await newcomer.Play(0, server.Root);
            starts.Add(start.Elapsed.TotalMilliseconds);
            await Task.Delay(500, CancellationToken.None);
        }
        return (Summary(calls), Summary(starts));
    }

    private static string Summary(List<double> times)
    {
        if (times.Count == 0)
            return "none";
        var sorted = times.Order().ToList();
        return $"{sorted[sorted.Count / 2]:0}; {sorted[^1]:0} ({sorted.Count})";
    }

    private static bool Served(SimulatedReader reader)
    {
        try
        {
            reader.TimeOneCall().GetAwaiter().GetResult();
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    public static string LoadAverage() => File.ReadAllText("/proc/loadavg").Split(' ')[0];
}
