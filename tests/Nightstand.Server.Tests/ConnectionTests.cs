using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Nightstand.Server.Http;

namespace Nightstand.Server.Tests;

/// <summary>What the server does for connections that come in floods, or send nothing.</summary>
public sealed class ConnectionTests
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    [Fact]
    public void When_a_cap_is_full_a_newcomer_takes_the_place_of_the_longest_silent_connection_and_never_of_a_busy_or_fresh_one()
    {
        // Neither the first request's deadline nor the bodies' rate closes anything while the test runs.
        var (lax, longer) = (new MinDataRate(1, TimeSpan.FromMinutes(1)), TimeSpan.FromMinutes(1));
        using var server = new TestServer(options: given =>
            given with { ConnectionsPerSource = 3, ConnectionsInAll = 5, FirstRequestTime = longer, MinBodyRate = lax });
        var flooder = WireClient.NewSource();
        var asked = Asked(server, flooder);
        List<Socket> unasked = [Idle(server, flooder), Idle(server, flooder)];
        var held = new List<Socket>([asked, .. unasked]);
        var busy = new List<RawRequest>();
        try
        {
            // None has been silent long enough to give way.
            held.Add(Idle(server, flooder));
            Assert.Equal(1, Closed(held));

            // One that has sent nothing goes before one idle between calls, though that has been silent as long.
            server.Wait(seconds: 1);
            var young = Idle(server, flooder);
            held.Add(young);
            Assert.Equal(1, Closed(held));
            Assert.Contains(asked, held);
            Assert.Single(unasked, held.Contains);

            // Over the total, a newcomer takes the longest silent of a source that holds two more than its own; while that source has a
            // fresh one that has sent nothing, its connection idle between calls is spared, and the newcomer refused.
            busy.Add(Busy(server, WireClient.NewSource()));
            held.AddRange([Idle(server, WireClient.NewSource()), Idle(server, WireClient.NewSource())]);
            Assert.Equal(1, Closed(held));
            Assert.DoesNotContain(unasked, held.Contains);
            held.Add(Idle(server, WireClient.NewSource()));
            Assert.Equal(1, Closed(held));
            Assert.Contains(asked, held);
            server.Wait(seconds: 1);
            held.Add(Idle(server, WireClient.NewSource()));
            Assert.Equal(1, Closed(held));
            Assert.DoesNotContain(young, held);

            // Each source now holds one, so no newcomer from another takes a place; each that gave way was counted out once.
            held.Add(Idle(server, WireClient.NewSource()));
            Assert.Equal(1, Closed(held));
            held.ForEach(connection => connection.Dispose());
            held.Clear();
            Thread.Sleep(500);
            held.AddRange([Idle(server, flooder), Idle(server, flooder), Idle(server, flooder), Idle(server, WireClient.NewSource())]);
            Assert.Equal(0, Closed(held));
            held.AddRange([Idle(server, flooder), Idle(server, WireClient.NewSource())]);
            Assert.Equal(2, Closed(held));

            // Of a source whose connections are all idle between calls, the longest silent gives way.
            held.ForEach(connection => connection.Dispose());
            held.Clear();
            Thread.Sleep(500);
            held.AddRange([Asked(server, flooder), Asked(server, flooder)]);
            server.Wait(seconds: 1);
            var latest = Asked(server, flooder);
            held.Add(latest);
            server.Wait(seconds: 1);
            held.Add(Idle(server, flooder));
            Assert.Equal(1, Closed(held));
            Assert.Contains(latest, held);

            // A connection whose request is being read is never closed for a newcomer, however long it has waited.
            held.ForEach(connection => connection.Dispose());
            held.Clear();
            Thread.Sleep(500);
            busy.AddRange([Busy(server, flooder), Busy(server, flooder)]);
            busy.AddRange([Busy(server, WireClient.NewSource()), Busy(server, WireClient.NewSource())]);
            Thread.Sleep(500);
            server.Wait(seconds: 2);
            held.AddRange([Idle(server, flooder), Idle(server, WireClient.NewSource())]);
            Assert.Equal(2, Closed(held));
            Assert.All(busy, request => Assert.True(request.Send(new byte[90])));
            Assert.All(busy, request => Assert.NotNull(request.Reply(Moment)));
        }
        finally
        {
            held.ForEach(connection => connection.Dispose());
            busy.ForEach(request => request.Dispose());
        }
    }

    [Fact]
    public void On_the_real_clock_silent_connections_that_fill_the_house_make_way_for_a_reader_a_second_after_they_came()
    {
        using var server = new TestServer(options: given => given with { ConnectionsInAll = 4, Time = TimeProvider.System });
        var player = server.NewPlayer();
        Thread.Sleep(500);
        var flooders = new[] { WireClient.NewSource(), WireClient.NewSource() };
        var held = Enumerable.Range(0, 4).Select(number => Idle(server, flooders[number % 2])).ToList();
        try
        {
            // The reader's call is made on a connection of its own; the flood's are fresh, so it is refused as before.
            Assert.False(TryWallet(player));
            Thread.Sleep(Connections.Silence);
            Assert.True(TryWallet(player));
            Assert.Equal(1, Closed(held));
        }
        finally
        {
            held.ForEach(connection => connection.Dispose());
        }
    }

    [Fact]
    public void An_apps_idle_connection_that_gave_way_costs_it_at_most_one_more_try()
    {
        using var server = new TestServer(options: given => given with { ConnectionsPerSource = 2 });
        var player = server.NewPlayer();
        var source = player.Source;
        Thread.Sleep(500);

        // The app's own kind of client, whose connections are kept between requests.
        var app = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        var catalogue = new Uri(server.Root, "catalogue");
        Assert.True(app.Send(new HttpRequestMessage(HttpMethod.Get, catalogue)).IsSuccessStatusCode);
        server.Wait(seconds: 1);
        List<Socket> held = [Asked(server, source), Idle(server, source)];
        try
        {
            // The app's connection was the one silent long enough, and its next request goes on a new one.
            Assert.Equal(0, Closed(held));
            server.Wait(seconds: 1);
            Assert.True(app.Send(new HttpRequestMessage(HttpMethod.Get, catalogue)).IsSuccessStatusCode);
            Assert.Equal(1, Closed(held));
            app.Dispose();
            held.ForEach(connection => connection.Dispose());
            held.Clear();
            Thread.Sleep(500);

            // Closed with its next request half written: that request was never read, and sent again it is answered.
            var reused = Idle(server, source);
            held.Add(reused);
            reused.Send(Catalogue(server));
            Assert.Equal(200, Status(reused));
            server.Wait(seconds: 1);
            held.Add(Asked(server, source));
            reused.Send(Catalogue(server).AsSpan(0, 20));
            held.Add(Idle(server, source));
            Assert.Equal(1, Closed(held));
            Assert.DoesNotContain(reused, held);
            server.Wait(seconds: 1);
            Assert.Equal(Keys, player.Wallet().Keys);
        }
        finally
        {
            held.ForEach(connection => connection.Dispose());
        }
    }

    [Fact]
    public void Memory_is_given_back_after_a_flood_has_gone_at_most_once_in_a_few_minutes()
    {
        var given = 0;
        using var server = new TestServer(options: options =>
            options with { ConnectionsInAll = 8, GiveBackMemory = () => Interlocked.Increment(ref given) });
        void Flood(int count)
        {
            var held = Enumerable.Range(0, count).Select(_ => Idle(server, WireClient.NewSource())).ToList();
            Thread.Sleep(500);
            held.ForEach(connection => connection.Dispose());
            Thread.Sleep(500);
        }

        Flood(3);
        Assert.Equal(0, given);
        Flood(5);
        Assert.Equal(1, given);

        // A flood that goes within the few minutes is given back when they are over, whether or not connections come.
        Flood(5);
        server.Wait(seconds: 299);
        Thread.Sleep(500);
        Assert.Equal(1, given);
        server.Wait(seconds: 1);
        Thread.Sleep(500);
        Assert.Equal(2, given);
        Flood(5);
        Assert.Equal(2, given);
    }

    [Theory]
    [InlineData("")]
    [InlineData("GET /cata")]
    [InlineData("GET /catalogue HTTP/1.1\r\nHost: 127.0.0.1")]
    public void A_connection_whose_first_request_does_not_come_in_time_is_closed(string sent)
    {
        var deadline = TimeSpan.FromSeconds(1);
        using var server = new TestServer(options: given => given with { FirstRequestTime = deadline });
        var watch = Stopwatch.StartNew();
        using var connection = Idle(server, WireClient.NewSource());
        connection.Send(Encoding.ASCII.GetBytes(sent));

        var closed = ClosedWithin(connection, TimeSpan.FromSeconds(10));

        // Kestrel looks at its deadlines once a second.
        Assert.NotNull(closed);
        Assert.InRange(watch.Elapsed, deadline * 0.9, deadline + TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void After_a_request_a_connection_is_kept_between_calls_as_before_and_a_later_ones_headers_have_the_deadline()
    {
        var deadline = TimeSpan.FromSeconds(1);
        using var server = new TestServer(options: given => given with { FirstRequestTime = deadline });
        using var connection = Idle(server, WireClient.NewSource());
        var request = Catalogue(server);

        connection.Send(request);
        Assert.Equal(200, Status(connection));
        Thread.Sleep(deadline * 3);
        connection.Send(request);
        Assert.Equal(200, Status(connection));

        connection.Send(request.AsSpan(0, 20));
        var watch = Stopwatch.StartNew();
        Assert.NotNull(ClosedWithin(connection, TimeSpan.FromSeconds(10)));
        Assert.InRange(watch.Elapsed, deadline * 0.9, deadline + TimeSpan.FromSeconds(3));
    }

    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1")]
    [InlineData("::ffff:127.0.0.2", "127.0.0.2")]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::/64 2001:db8:1::/56 2001:db8:1::/48")]
    [InlineData("2001:db8:1:2ff:ffff::1", "2001:db8:1:2ff::/64 2001:db8:1:200::/56 2001:db8:1::/48")]
    [InlineData("::1", "::/64 ::/56 ::/48")]
    public void Every_limit_counts_an_IPv4_address_alone_and_an_IPv6_one_by_its_64_and_the_56_and_48_around_it(
        string address, string groups) =>
        Assert.Equal(groups, string.Join(' ', Source.Of(IPAddress.Parse(address)).Groups.Select(group => group.Key)));

    [Theory]
    [InlineData(null, OpenFiles.Ceiling)]
    [InlineData(20_000L, 9_744)]
    [InlineData(4_096L, 1_792)]
    [InlineData(600L, Connections.DefaultPerSource)]
    [InlineData(1L << 20, OpenFiles.Ceiling)]
    public void The_total_is_well_below_the_open_file_limit_with_room_for_the_database_and_served_files(long? limit, int total) =>
        Assert.Equal(total, OpenFiles.TotalFor(limit));

    [Fact]
    public void The_open_file_limit_is_read_as_a_number_or_unlimited_and_an_unreadable_one_leaves_a_safe_total_told()
    {
        Assert.Equal(20_000, OpenFiles.Finite(20_000));
        Assert.Null(OpenFiles.Finite(ulong.MaxValue));
        Assert.Null(OpenFiles.Finite(long.MaxValue));
        Assert.Equal((9_744, null), OpenFiles.Read(() => 20_000));
        Assert.Equal((OpenFiles.Ceiling, null), OpenFiles.Read(() => null));

        var (total, unread) = OpenFiles.Read(() => throw new UnauthorizedAccessException("Access denied."));
        Assert.Equal(OpenFiles.TotalFor(OpenFiles.Assumed), total);
        Assert.Contains("Access denied.", unread);
        Assert.Contains("1,792", unread);
        Assert.Equal(OpenFiles.TotalFor(OpenFiles.Assumed), OpenFiles.Read(() => throw new DllNotFoundException()).Total);

        // The system call says what the system's own table says.
        var line = File.ReadLines("/proc/self/limits").Single(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        var soft = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        Assert.Equal(soft == "unlimited" ? null : long.Parse(soft, CultureInfo.InvariantCulture), OpenFiles.SystemLimit());
    }

    /// <summary>Drops those closed within a moment from the list, and counts them; the others are still open.</summary>
    internal static int Closed(List<Socket> connections)
    {
        Thread.Sleep(Moment);
        var closed = connections.Where(connection => ClosedWithin(connection, TimeSpan.Zero) is not null).ToList();
        closed.ForEach(connection => connection.Dispose());
        return connections.RemoveAll(closed.Contains);
    }

    private static byte[] Catalogue(TestServer server) =>
        Encoding.ASCII.GetBytes($"GET /catalogue HTTP/1.1\r\nHost: {server.Root.Authority}\r\n\r\n");

    /// <summary>A connection that has had one answer, and is idle between calls.</summary>
    private static Socket Asked(TestServer server, IPAddress source)
    {
        var connection = Idle(server, source);
        connection.Send(Catalogue(server));
        Assert.Equal(200, Status(connection));
        return connection;
    }

    /// <summary>A call whose headers have come and whose body is being read: 10 bytes of 100.</summary>
    private static RawRequest Busy(TestServer server, IPAddress source)
    {
        var request = new RawRequest(server.Root, GameServer.ApiPath + "shop/getList", length: 100, source);
        Assert.True(request.Send(new byte[10]));
        return request;
    }

    internal static Socket Idle(TestServer server, IPAddress source)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(source, 0));
        socket.Connect(IPAddress.Loopback, server.Root.Port);
        return socket;
    }

    /// <summary>How long the server took to close the connection, reading and dropping what it sent, or null if it did not.</summary>
    private static TimeSpan? ClosedWithin(Socket connection, TimeSpan wait)
    {
        var watch = Stopwatch.StartNew();
        var buffer = new byte[4096];
        try
        {
            do
            {
                var left = wait - watch.Elapsed;
                if (!connection.Poll(left > TimeSpan.Zero ? left : TimeSpan.Zero, SelectMode.SelectRead))
                    return null;
            }
            while (connection.Receive(buffer) > 0);
        }
        catch (SocketException)
        {
            // Reset, which is closed too.
        }
        return watch.Elapsed;
    }

    /// <summary>Reads a whole reply, so that the next one starts afresh.</summary>
    private static int Status(Socket connection)
    {
        using var stream = new NetworkStream(connection, ownsSocket: false) { ReadTimeout = 5000 };
        var head = new List<byte>();
        while (head.Count < 4 || !head.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
            head.Add((byte)stream.ReadByte());
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n");
        var length = lines.Where(line => line.StartsWith("Content-Length: ", StringComparison.OrdinalIgnoreCase))
            .Select(line => int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture)).Single();
        stream.ReadExactly(new byte[length]);
        return int.Parse(lines[0].Split(' ')[1], CultureInfo.InvariantCulture);
    }

    private static bool TryWallet(WireClient player)
    {
        try
        {
            return player.Wallet().Keys == Keys;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or SocketException)
        {
            return false;
        }
    }
}
