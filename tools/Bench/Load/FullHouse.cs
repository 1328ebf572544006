using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Bench.Load;

/// <summary>
/// Floods that keep the house full: each of many addresses holds up to a number of connections, each opened again as soon as the
/// server closes it; silent ones, then ones that send one request and then idle, then silent ones from one address alone. Meanwhile
/// fresh readers, each on a new connection from an address of its own, are timed, and a second app behind the first flooding
/// address keeps reading. Arguments: the addresses (220), the connections of each (60), the seconds of each flood (30) and, if the
/// server is to have a lower open-file limit than the bench, that limit. Bounded: each flood stops at its time.
/// </summary>
internal static class FullHouse
{
    private const int Connecting = 256, HonestAtOnce = 4;
    private static readonly TimeSpan HonestPause = TimeSpan.FromMilliseconds(200), NeighbourPause = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(15);

    public static int Run(string[] args)
    {
        int Argument(int at, int otherwise) => args.Length > at ? int.Parse(args[at], CultureInfo.InvariantCulture) : otherwise;
        var (addresses, each, seconds) = (Argument(0, 220), Argument(1, 60), Argument(2, 30));
        using var server = new ServedProcess(args.Length > 3 ? Argument(3, 0) : null);
        var neighbourFigures = new LoadFigures();
        using var neighbour = new SimulatedReader(server.ApiAddress, Flooder(0), neighbourFigures);
        neighbour.Play(0, server.Root).GetAwaiter().GetResult();
        Console.WriteLine($"{server.OpenFileLimit()}; {addresses} addresses of {each} connections each, {seconds} s a flood");
        Console.WriteLine("| flood | connections opened; closed by the server | fresh readers' calls: made; refused at least once; "
            + "median; 95th; slowest ms | the flooding address's other app: calls; attempts failed; median; slowest ms "
            + "| server's open files, peak | resident MB: before; peak; 15 s after | load average |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        var isServed = true;
        var oneRequest = Encoding.ASCII.GetBytes($"GET /none HTTP/1.1\r\nHost: {server.ApiAddress.Authority}\r\n\r\n");
        foreach (var (name, request, sources) in new (string, byte[]?, int)[]
        {
            ("none", null, 0), ("silent", [], addresses), ("one request, then idle", oneRequest, addresses),
            ("silent, from the other app's address alone", [], 1),
        })
        {
            Console.Error.WriteLine($"Flood: {name}");
            var before = server.ResidentMemory();
            var (peakMemory, peakFiles) = (before, 0);
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            var flood = new Flood(server.ApiAddress, request, stop.Token);
            var flooding = request is null ? Task.CompletedTask : flood.Run(sources, each);
            var honest = Task.WhenAll(Enumerable.Range(0, HonestAtOnce).Select(_ => Honest(server, stop.Token)));
            var neighbourly = Neighbour(neighbour, neighbourFigures, stop.Token);
            while (!stop.IsCancellationRequested)
            {
                (peakMemory, peakFiles) = (Math.Max(peakMemory, server.ResidentMemory()), Math.Max(peakFiles, server.OpenFiles()));
                Thread.Sleep(100);
            }
            flooding.GetAwaiter().GetResult();
            var calls = honest.GetAwaiter().GetResult().SelectMany(times => times).ToList();
            var (neighbourCalls, failed) = neighbourly.GetAwaiter().GetResult();
            var load = ConnectionFlood.LoadAverage();
            Thread.Sleep(Settle);
            var refused = calls.Count(call => call.IsRefused);
            isServed &= refused == 0 && failed == 0;
            Console.WriteLine($"| {name} | {flood.Opened:N0}; {flood.Closed:N0} | {calls.Count}; {refused}; "
                + $"{Summary([.. calls.Select(call => call.Milliseconds)])} | {neighbourCalls.Count}; {failed}; "
                + $"{Summary(neighbourCalls, percentile: false)} | {peakFiles:N0} | {before:0}; {peakMemory:0}; "
                + $"{server.ResidentMemory():0} | {load} |");
        }
        return isServed ? 0 : 1;
    }

    private static IPAddress Flooder(int number) => new([127, 0, (byte)((number + 2) >> 8), (byte)(number + 2)]);

    /// <summary>
    /// Readers who start the app, one after another, each from an address of its own and on a new connection: the first call's time,
    /// and whether an attempt at it was refused.
    /// </summary>
    private static async Task<List<(double Milliseconds, bool IsRefused)>> Honest(ServedProcess server, CancellationToken stop)
    {
        var times = new List<(double, bool)>();
        while (!stop.IsCancellationRequested)
        {
            var figures = new LoadFigures();
            using (var reader = new SimulatedReader(server.ApiAddress, LoopbackSources.Next(), figures))
            {
                var watch = Stopwatch.StartNew();
                var connect = new { auth_code = "", term_id = "", platform_id = 2, android_id = Guid.NewGuid().ToString("N") };
                await reader.Call("user/connectPf", connect);
                times.Add((watch.Elapsed.TotalMilliseconds, figures.Failures > 0 || figures.Faults.Count > 0));
            }
            await Task.Delay(HonestPause, CancellationToken.None);
        }
        return times;
    }

    /// <summary>The app behind the flooding address, on the connection that it keeps: its calls' times, and its failed attempts.</summary>
    private static async Task<(List<double> Times, int Failed)> Neighbour(
        SimulatedReader reader, LoadFigures figures, CancellationToken stop)
    {
        var (times, failedBefore) = (new List<double>(), figures.Failures);
        while (!stop.IsCancellationRequested)
        {
            times.Add(await reader.TimeOneCall("info/getHomeData"));
            await Task.Delay(NeighbourPause, CancellationToken.None);
        }
        return (times, figures.Failures - failedBefore + figures.Faults.Count);
    }

    private static string Summary(List<double> times, bool percentile = true)
    {
        if (times.Count == 0)
            return "none";
        var sorted = times.Order().ToList();
        var middle = $"{sorted[sorted.Count / 2]:0}; " + (percentile ? $"{sorted[(int)(sorted.Count * 0.95)]:0}; " : "");
        return middle + $"{sorted[^1]:0}";
    }

    /// <summary>Each address's connections, each opened again as soon as the server closed it, until the flood's time is over.</summary>
    private sealed class Flood(Uri api, byte[]? request, CancellationToken stop)
    {
        private readonly SemaphoreSlim connecting = new(Connecting);
        private int opened, closed;

        public int Opened => opened;

        public int Closed => closed;

        public Task Run(int addresses, int each) =>
            Task.WhenAll(Enumerable.Range(0, addresses * each).Select(slot => Task.Run(() => Hold(Flooder(slot % addresses)))));

        private async Task Hold(IPAddress source)
        {
            var buffer = new byte[4096];
            while (!stop.IsCancellationRequested)
            {
                Socket? socket;
                await connecting.WaitAsync(CancellationToken.None);
                try
                {
                    (socket, _) = await ConnectionFlood.Connect(api, source, stop);
                }
                finally
                {
                    connecting.Release();
                }
                if (socket is null)
                {
                    // No port, or the time is over: a moment's rest rather than a spin.
                    await Task.Delay(10, CancellationToken.None);
                    continue;
                }
                using (socket)
                {
                    Interlocked.Increment(ref opened);
                    try
                    {
                        if (request is { Length: > 0 })
                            await socket.SendAsync(request, stop);

                        // The answer to the one request is read and dropped, and then the connection idles until it is closed.
                        while (await socket.ReceiveAsync(buffer, stop) > 0)
                        {
                        }
                        Interlocked.Increment(ref closed);
                    }
                    catch (SocketException)
                    {
                        Interlocked.Increment(ref closed);
                    }
                    catch (OperationCanceledException)
                    {
                        // Still open when the flood ended.
                    }
                }
            }
        }
    }
}
