using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Nightstand.Server.Http;

namespace Nightstand.Server.Tests;

/// <summary>What the server does for connections that come in floods, or send nothing.</summary>
public sealed class ConnectionTests
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    [Fact]
    public void A_connection_over_its_sources_cap_or_over_the_total_is_closed_at_once_and_others_are_still_answered()
    {
        // The deadline for a first request is the usual one, so that only a cap can close a connection this soon.
        using var server = new TestServer(options: given => given with { ConnectionsPerSource = 3, ConnectionsInAll = 5 });
        var player = server.NewPlayer();
        var (flooder, other) = (WireClient.NewSource(), WireClient.NewSource());

        // Connections are let in in no set order, so which one of those over a cap is closed is not known.
        var held = Enumerable.Range(0, 4).Select(_ => Idle(server, flooder)).ToList();
        try
        {
            Assert.Equal(1, Closed(held));
            Assert.Equal(Keys, player.Wallet().Keys);

            // The call's own connection was closed by the client, and the server notices that a moment later.
            Thread.Sleep(500);
            held.AddRange([Idle(server, other), Idle(server, other), Idle(server, WireClient.NewSource())]);
            Assert.Equal(1, Closed(held));

            held.Take(3).ToList().ForEach(connection => connection.Dispose());
            var watch = Stopwatch.StartNew();
            while (!TryWallet(player) && watch.Elapsed < TimeSpan.FromSeconds(5))
                Thread.Sleep(50);
            Assert.True(TryWallet(player));
        }
        finally
        {
            held.ForEach(connection => connection.Dispose());
        }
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
        var request = Encoding.ASCII.GetBytes($"GET /catalogue HTTP/1.1\r\nHost: {server.Root.Authority}\r\n\r\n");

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
    [InlineData(null, Connections.Ceiling)]
    [InlineData(20_000L, 9_744)]
    [InlineData(1_024L, 256)]
    [InlineData(600L, Connections.DefaultPerSource)]
    [InlineData(1L << 20, Connections.Ceiling)]
    public void The_total_is_well_below_the_open_file_limit_with_room_for_the_database_and_served_files(long? limit, int total) =>
        Assert.Equal(total, Connections.TotalFor(limit));

    /// <summary>Drops those closed within a moment from the list, and counts them; the others are still open.</summary>
    internal static int Closed(List<Socket> connections)
    {
        Thread.Sleep(Moment);
        var closed = connections.Where(connection => ClosedWithin(connection, TimeSpan.Zero) is not null).ToList();
        closed.ForEach(connection => connection.Dispose());
        return connections.RemoveAll(closed.Contains);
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
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
