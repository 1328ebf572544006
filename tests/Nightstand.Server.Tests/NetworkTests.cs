/*
 * Sends requests from chosen addresses to check five limits: new rows in an hour, sign-ins under a
 * name, open connections, bodies being read and calls worked at once. Each server takes
 * networks.On among its options, and the addresses come from the same Networks object. Apart from
 * the test of rows counted earlier, the tests follow one pattern: four /64s fill a /56, a fifth
 * gets no more, a second /56 fills the /48, a third gets no more, and another /48 still has room.
 * What was used up must stay used between those steps, so their order matters.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Nightstand.Server.Http;

namespace Nightstand.Server.Tests;

/// <summary>
/// What an IPv6 delegation holds, in all its /64s together, of each limit that counts by address: a /56 four times a /64's part, a
/// /48 eight times. The addresses are numbered as /48, /56 in it and /64 in that.
/// </summary>
public sealed class NetworkTests
{
    private const string Api = "anime_api/api/";
    /// <summary>
    /// Bounds waits in real time, so that a lost reply fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);
    private readonly Networks networks = new();

    [Fact]
    public void A_56_makes_four_times_a_64s_new_rows_an_hour_and_a_48_eight_times()
    {
        using var server = new TestServer(options: networks.On);

        // Fifteen devices make a /64's thirty rows, from whichever of its addresses they come.
        Assert.Equal(15, Enumerable.Range(1, 16).Count(host => Installs(server, From(1, 1, 1, host))));
        // With the first /64 these make 4 × 15 = 60 devices, or 120 rows, which is all a /56 may
        // add.
        for (var subnet = 2; subnet <= 4; subnet++)
            Assert.Equal(15, Installs(server, From(1, 1, subnet), 15));
        // This /64 has made no rows of its own, so the refusal can only come from a wider network.
        Assert.Equal(0, Installs(server, From(1, 1, 5), 1));

        // Another 120 rows bring the /48 to 240, eight times 30, so the untouched third /56 is
        // refused below while a different /48 is not.
        for (var subnet = 1; subnet <= 4; subnet++)
            Assert.Equal(15, Installs(server, From(1, 2, subnet), 15));
        Assert.Equal(0, Installs(server, From(1, 3, 1), 1));
        Assert.Equal(1, Installs(server, From(2, 1, 1), 1));

        server.Wait(seconds: 3600);
        Assert.Equal(1, Installs(server, From(1, 1, 5), 1));
    }

    [Fact]
    public void Rows_counted_under_a_64_before_its_wider_networks_were_counted_still_count()
    {
        using var server = new TestServer(options: networks.On);
        // Rows are keyed by the lower-case hex SHA-256 of this text. Only the /64's key is written
        // here, with none for the /56 or /48 around it.
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("source:2001:db8:c:101::/64")));
        // Without pooling the connection really closes at the end of the block and leaves no
        // handle on the file while the server works.
        using (var database = new SqliteConnection($"Data Source={Path.Join(server.DataFolder, "server.db")};Pooling=False"))
        {
            database.Open();
            using var insert = database.CreateCommand();
            insert.CommandText = "INSERT INTO events VALUES ($key, $at)";
            insert.Parameters.AddWithValue("$key", digest);
            // Taken from the server's own clock, so that the rows fall within the hour it is
            // counting.
            insert.Parameters.AddWithValue("$at", server.Time.GetUtcNow().ToUnixTimeSeconds());
            for (var row = 0; row < 29; row++)
                insert.ExecuteNonQuery();
        }

        // One row is left, and a new device needs two.
        Assert.Equal(0, Installs(server, networks.From("2001:db8:c:101::5"), 1));
        // 0102 shares its /56 with 0101 but has none of the 29 rows under its own /64, so its
        // device gets in.
        Assert.Equal(1, Installs(server, networks.From("2001:db8:c:102::5"), 1));
    }

    [Fact]
    public async Task A_56_signs_in_under_a_name_four_times_as_often_as_a_64_and_a_48_eight_times()
    {
        using var server = new TestServer(options: networks.On);
        // Posts all the sign-ins together and counts those answered 200. The others must be 429,
        // so that a server error cannot pass for the limit at work.
        async Task<int> Admitted(string name, IPAddress source, int posts)
        {
            var answers = await Task.WhenAll(Enumerable.Range(0, posts).Select(async i =>
            {
                using var answer = await WireClient.SignIn(server.Root, name, $"guess number {i}", source);
                return answer.StatusCode;
            }));
            Assert.All(answers, answer => Assert.Contains(answer, new[] { HttpStatusCode.OK, HttpStatusCode.TooManyRequests }));
            return answers.Count(answer => answer == HttpStatusCode.OK);
        }

        // Ten of eleven get through from each /64, which makes 40 for each /56 and 80 for the /48.
        for (var delegation = 1; delegation <= 2; delegation++)
        {
            for (var subnet = 1; subnet <= 4; subnet++)
                Assert.Equal(10, await Admitted("Ann", From(1, delegation, subnet), 11));
        }
        // This is 2001:db8:1:105::1: the fourth group is two hex digits of /56 and two of /64. Ann
        // is refused from it and Bob is not, because the count is kept for the name and the
        // network together.
        var fifth = From(1, 1, 5);
        Assert.Equal(0, await Admitted("Ann", fifth, 1));
        Assert.Equal(1, await Admitted("Bob", fifth, 1));
        Assert.Equal(0, await Admitted("Ann", From(1, 3, 1), 1));
        Assert.Equal(1, await Admitted("Ann", From(2, 1, 1), 1));
    }

    [Fact]
    public void A_56_holds_four_times_a_64s_connections_and_a_48_eight_times()
    {
        // A long first-request deadline, so that only a cap closes a connection.
        using var server = new TestServer(options: given =>
            networks.On(given) with { ConnectionsPerSource = 3, FirstRequestTime = TimeSpan.FromMinutes(1) });
        // Keeps the sockets open across the steps, since a closed one would give its place back.
        var held = new List<Socket>();
        void Open(IPAddress source, int connections) =>
            held.AddRange(Enumerable.Range(0, connections).Select(_ => ConnectionTests.Idle(server, source)));
        try
        {
            // Three from each of four /64s make the /56's twelve, and the thirteenth, from a fifth
            // /64, is one too many.
            for (var subnet = 1; subnet <= 5; subnet++)
                Open(From(1, 1, subnet), subnet <= 4 ? 3 : 1);
            Assert.Equal(1, ConnectionTests.Closed(held));

            for (var subnet = 1; subnet <= 4; subnet++)
                Open(From(1, 2, subnet), 3);
            Open(From(1, 3, 1), 1);
            // Again 1, not 2, on the same list: each check counts only what was closed since the
            // one before.
            Assert.Equal(1, ConnectionTests.Closed(held));

            Open(From(2, 1, 1), 3);
            Open(WireClient.NewSource(), 3);
            Assert.Equal(0, ConnectionTests.Closed(held));
        }
        finally
        {
            held.ForEach(connection => connection.Dispose());
        }
    }

    [Fact]
    public void A_56_holds_four_times_a_64s_share_of_the_bodies_being_read_and_a_48_eight_times()
    {
        // Each stall holds what it sent beyond the free part of a body, of which a /64's share holds one and not two.
        const int large = 1_000_000;
        using var server = new TestServer(options: given => networks.On(given) with { BodyShare = 1 << 20 });
        var stalled = new List<RawRequest>();
        // Stalls one body from each source and counts the refusals. A refusal is HTTP 200 with the
        // status Refused inside the sealed body; a request without that reply in its time counts
        // as admitted and stays in the stalled list, holding its share for later calls.
        int Refused(params IPAddress[] sources)
        {
            // ToList sends everything at once. Left lazy, the query would run again for each use
            // below and send the bodies twice.
            var sent = sources.Select(source =>
            {
                // Declares 1,048,576 bytes, of which 1,000,000 are sent, so the server keeps
                // waiting for the other 48,576.
                var request = new RawRequest(server.Root, Api + "shop/getList", 1 << 20, source);
                request.Send(new byte[large]);
                return request;
            }).ToList();
            stalled.AddRange(sent);

            // One wait for all, so that a refusal slow to come on a busy machine has all of it.
            var waiting = Stopwatch.StartNew();
            // The requests share about three seconds: once 2,900 ms have gone, the next is given
            // 200 ms, the least any gets.
            return sent.Count(request =>
                request.Reply(TimeSpan.FromMilliseconds(Math.Max(200, 3000 - waiting.ElapsedMilliseconds))) is { Status: 200 } reply
                && WireClient.Open(reply.Body).Status() == WireClient.Refused);
        }
        try
        {
            Assert.Equal(1, Refused([.. Enumerable.Range(1, 5).Select(subnet => From(1, 1, subnet))]));
            // Relies on the four bodies still held from the line above: four more make the /48's
            // eight, and the ninth is refused.
            Assert.Equal(1, Refused([.. Enumerable.Range(1, 4).Select(subnet => From(1, 2, subnet)), From(1, 3, 1)]));
            Assert.Equal(0, Refused(From(2, 1, 1), From(2, 1, 2)));
        }
        finally
        {
            stalled.ForEach(request => request.Dispose());
        }
    }

    [Fact]
    public async Task A_56_is_worked_four_calls_at_once_and_a_48_eight_and_a_call_beyond_waits_for_a_turn()
    {
        // Calls that get a turn report through the semaphore and then block on this event, so they
        // keep their turns until the test sets it.
        using var open = new ManualResetEventSlim();
        using var entered = new SemaphoreSlim(0);
        using var server = new TestServer(options: given => networks.On(given) with
        {
            OnTurn = source =>
            {
                // Only calls from the test's own networks are held; those from elsewhere pass
                // straight through.
                if (source.StartsWith("2001:db8:", StringComparison.Ordinal))
                {
                    entered.Release();
                    open.Wait();
                }
            },
        });
        var body = WireClient.Seal(WireClient.Sign(new WireClient(server.Root).Request()));
        // Runs on a pool thread because sending and waiting for the reply block.
        Task<(int Status, byte[] Body)?> Post(IPAddress source) => Task.Run(() =>
        {
            using var request = new RawRequest(server.Root, Api + "system/getUrl", body.Length, source);
            request.Send(body);
            return request.Reply(HangGuard);
        });
        async Task Entered(int calls)
        {
            for (var call = 0; call < calls; call++)
                Assert.True(await entered.WaitAsync(HangGuard));
        }
        // Returns the call inside a task, so that awaiting this waits for the half second and not
        // for the reply. A count of zero after it shows that the call got no turn, because Entered
        // has already taken the signals of the earlier ones.
        async Task<Task<(int Status, byte[] Body)?>> Waiting(IPAddress source)
        {
            var call = Post(source);
            await Task.Delay(500);
            Assert.Equal(0, entered.CurrentCount);
            return call;
        }

        var worked = Enumerable.Range(1, 4).Select(subnet => Post(From(1, 1, subnet))).ToList();
        await Entered(4);
        List<Task<(int Status, byte[] Body)?>> beyond = [await Waiting(From(1, 1, 5))];
        worked.AddRange(Enumerable.Range(1, 4).Select(subnet => Post(From(1, 2, subnet))));
        await Entered(4);
        beyond.Add(await Waiting(From(1, 3, 1)));
        worked.Add(Post(From(2, 1, 1)));
        await Entered(1);

        // Uses up the waiting time of the two queued calls while the nine others still hold their
        // turns. Setting the event first would free turns, and the queued calls could be worked
        // instead of answered 503.
        server.Wait(seconds: CallShares.WaitBudget.TotalSeconds);
        Assert.All(await Task.WhenAll(beyond).WaitAsync(HangGuard), reply => Assert.Equal(503, reply?.Status));
        open.Set();
        Assert.All(await Task.WhenAll(worked).WaitAsync(HangGuard), reply => Assert.Equal(200, reply?.Status));
    }

    /// <summary>How many of so many new devices connect and log in from there.</summary>
    private static int Installs(TestServer server, IPAddress source, int devices) =>
        Enumerable.Range(0, devices).Count(_ => Installs(server, source));

    /// <summary>
    /// Connects as a new device, then logs in with the credentials just issued. Either call may
    /// meet the limit, so both are sent without demanding success, and a refused connect ends the
    /// attempt.
    /// </summary>
    private static bool Installs(TestServer server, IPAddress source)
    {
        var device = new WireClient(server.Root) { Source = source };
        var connected = device.Send("user/connectPf", new { auth_code = "", term_id = "", android_id = device.HardwareId });
        if (connected.Status() != WireClient.Success)
            return false;
        var credentials = connected.At("pf_user");
        var config = new[] { new { id = 4, value = 0 } };
        var login = new { auth_code = credentials.Text("auth_code"), term_id = credentials.Text("term_id"), config };
        return device.Send("user/login", login).Status() == WireClient.Success;
    }

    /// <summary>An address in the /64 numbered <paramref name="subnet"/> of the /56 <paramref name="delegation"/> of a /48.</summary>
    private IPAddress From(int wide, int delegation, int subnet, int host = 1) =>
        networks.From($"2001:db8:{wide:x}:{delegation:x2}{subnet:x2}::{host:x}");
}
