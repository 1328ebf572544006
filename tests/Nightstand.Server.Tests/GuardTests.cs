using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Nightstand.Server.Http;

namespace Nightstand.Server.Tests;

/// <summary>What the server does for those who send it too much, or send from where they should not.</summary>
public sealed class GuardTests
{
    private const string Api = "anime_api/api/";
    private const int Cap = 1 << 20;
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(Cap + 1L, 4096)]
    [InlineData(null, Cap + 1)]
    public void A_body_over_the_cap_is_refused_as_soon_as_its_length_or_its_bytes_pass_it(long? length, int sent)
    {
        using var server = new TestServer();
        using var request = new RawRequest(server.Root, Api + "system/getUrl", length);
        request.Send(new byte[sent]);

        var reply = request.Reply(Moment);

        Assert.NotNull(reply);
        Assert.Equal(200, reply.Value.Status);
        Assert.Equal(WireClient.Refused, WireClient.Open(reply.Value.Body).Status());
    }

    [Theory]
    [InlineData(5, 2, WireClient.Refused)]
    [InlineData(1, 3, WireClient.Success)]
    public void Stalled_large_bodies_shut_out_only_large_calls_while_they_stall_and_one_source_only_its_own(
        int sources, int refusedStalls, int othersLargeCall)
    {
        // Room for three bodies of this size beyond what every body may hold, and for two from one source.
        const int large = 1_000_000;
        using var server = new TestServer(options: given => given with { BodyBudget = 3L << 20, BodyShare = 2L << 20 });
        var player = server.NewPlayer();
        var addresses = Enumerable.Range(0, sources).Select(_ => WireClient.NewSource()).ToList();
        var stalled = Enumerable.Range(0, 5).Select(i =>
        {
            var request = new RawRequest(server.Root, Api + "shop/getList", Cap, addresses[i % sources]);
            request.Send(new byte[large]);
            Thread.Sleep(100);
            return request;
        }).ToList();
        try
        {
            // One wait for all, so that a refusal slow to come on a busy machine has all of it, and a held body spends it once.
            var waiting = Stopwatch.StartNew();
            var refused = stalled.Count(request =>
                request.Reply(TimeSpan.FromMilliseconds(Math.Max(200, 3000 - waiting.ElapsedMilliseconds))) is { Status: 200 } reply
                && WireClient.Open(reply.Body).Status() == WireClient.Refused);
            Assert.Equal(refusedStalls, refused);

            var watch = Stopwatch.StartNew();
            player.Wallet();
            Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            Assert.Equal(othersLargeCall, SendLarge(server, player, large - 100_000));
        }
        finally
        {
            stalled.ForEach(request => request.Dispose());
        }

        // The readers of the stalled bodies notice their end a moment later.
        var answer = 0;
        for (var attempt = 0; attempt < 50 && answer != WireClient.Success; attempt++)
        {
            Thread.Sleep(100);
            answer = SendLarge(server, player, large - 100_000);
        }
        Assert.Equal(WireClient.Success, answer);
    }

    [Fact]
    public void A_call_turned_away_by_a_full_body_pool_is_not_kept_and_runs_when_its_very_bytes_come_again()
    {
        using var server = new TestServer(options: given => given with { BodyShare = 1 << 20 });
        var player = server.NewPlayer();
        var body = Sealed(player, new { word = "Ann", debug_text = new string('x', 900_000) });
        using (var stalled = new RawRequest(server.Root, Api + "shop/getList", Cap, player.Source))
        {
            stalled.Send(new byte[300_000]);
            Thread.Sleep(200);
            Assert.Equal(WireClient.Refused, SendCheck(server, body, player.Source));
        }

        // The reader of the stalled body notices its end a moment later.
        var answer = 0;
        for (var attempt = 0; attempt < 50 && answer != WireClient.Success; attempt++)
        {
            Thread.Sleep(100);
            answer = SendCheck(server, body, player.Source);
        }
        Assert.Equal(WireClient.Success, answer);
    }

    [Fact]
    public void A_body_that_falls_behind_the_minimum_rate_after_its_grace_is_dropped_and_one_that_keeps_it_is_answered()
    {
        const int share = 1 << 20, stalledPart = 300_000, large = 900_000;
        var rate = new MinDataRate(64 << 10, TimeSpan.FromSeconds(2));
        using var server = new TestServer(options: given => given with { BodyShare = share, MinBodyRate = rate });
        var player = server.NewPlayer();
        var source = WireClient.NewSource();
        var watch = Stopwatch.StartNew();
        using var stalled = new RawRequest(server.Root, Api + "shop/getList", Cap, source);
        stalled.Send(new byte[stalledPart]);
        Thread.Sleep(200);

        // While the stall holds its part of the source's share, a large body from there does not fit beside it.
        Assert.Equal(WireClient.Refused, SendLarge(server, player, large, source));

        // Several times the rate, for longer than the grace: a busy machine reads it late, but never below the rate.
        var body = Sealed(player, new { word = "Ann", debug_text = new string('x', large) });
        using (var steady = new RawRequest(server.Root, Api + "system/ngWordCheck", body.Length, player.Source))
        {
            Trickle(steady, body, TimeSpan.FromSeconds(3));
            var reply = steady.Reply(Moment);
            Assert.True(reply is { Status: 200 }, $"HTTP {reply?.Status}");
            Assert.Equal(WireClient.Success, Status(reply));
        }

        var dropped = stalled.Reply(TimeSpan.FromSeconds(20));
        Assert.InRange(watch.Elapsed, rate.GracePeriod, TimeSpan.FromSeconds(10));
        Assert.True(dropped is null or { Status: 408 }, $"{dropped?.Status}");
        Assert.Equal(WireClient.Success, SendLarge(server, player, large, source));
    }

    [Fact]
    public void A_body_that_takes_longer_than_the_wait_to_come_at_a_rate_the_server_allows_is_answered()
    {
        // On the real clock, by which the body is read: a test server's shares otherwise have a fake one, which stands still meanwhile.
        using var server = new TestServer(options: given => given with { Time = TimeProvider.System });
        var player = server.NewPlayer();
        var body = Sealed(player, new { word = "Ann", debug_text = new string('x', 155_000) });
        var over = CallShares.WaitBudget + TimeSpan.FromSeconds(2);
        using var slow = new RawRequest(server.Root, Api + "system/ngWordCheck", body.Length, player.Source);

        Trickle(slow, body, over);

        Assert.InRange(body.Length / over.TotalSeconds / 1024, 20, 24);
        Assert.Equal(WireClient.Success, Status(slow.Reply(Moment)));
    }

    [Fact]
    public async Task A_sources_calls_take_turns_beyond_its_places_or_its_wait_get_503_unkept_and_others_are_answered_meanwhile()
    {
        const int Line = 6;
        var flooding = WireClient.NewSource();
        using var open = new ManualResetEventSlim(initialState: true);
        using var entered = new SemaphoreSlim(0);
        using var server = new TestServer(options: given => given with
        {
            CallPlaces = 2,
            CallLine = Line,
            OnTurn = source =>
            {
                if (source == flooding.ToString() && !open.IsSet)
                {
                    entered.Release();
                    open.Wait();
                }
            },
        });
        var flooder = new WireClient(server.Root) { Source = flooding }.Launch();
        var other = server.NewPlayer();

        // The source's turn is held by a call in its work, as by a long one.
        open.Reset();
        var held = PostFrom(server, flooding, "shop/buy", flooder.Buy());
        Assert.True(await entered.WaitAsync(HangGuard));
        var buys = Enumerable.Range(0, Line).Select(_ => flooder.Buy()).ToList();
        var lined = buys.Select(buy => PostFrom(server, flooding, "shop/buy", buy)).ToList();

        // One more call waits for the turn with its body read, and the rest of the line for a place with theirs unread; the call
        // beyond the line is turned away at once.
        var turnedAway = await (await Task.WhenAny(lined).WaitAsync(HangGuard));
        Assert.Equal(503, turnedAway?.Status);
        Assert.Equal(Line - 1, lined.Count(call => !call.IsCompleted));
        Assert.Equal(Keys + 5, other.Post("shop/buy", other.Buy()).Wallet().Keys);

        // Those that wait are turned away once they have waited 5 s: at once those that wait for a place, and the one whose body was
        // read 5 s after it began to wait for the turn, which may have been after the clock moved.
        server.Wait(seconds: CallShares.WaitBudget.TotalSeconds);
        var watch = Stopwatch.StartNew();
        while (lined.Count(call => !call.IsCompleted) > 1 && watch.Elapsed < HangGuard)
            await Task.Delay(20);
        for (var second = 0; second < CallShares.WaitBudget.TotalSeconds && !lined.All(call => call.IsCompleted); second++)
        {
            await Task.WhenAny(Task.WhenAll(lined), Task.Delay(200));
            server.Wait(seconds: 1);
        }
        Assert.All(await Task.WhenAll(lined).WaitAsync(HangGuard), reply => Assert.Equal(503, reply?.Status));
        open.Set();
        Assert.Equal(WireClient.Success, Status(await held.WaitAsync(HangGuard)));

        // The held call took the source's budget of work time and more, so its turn rests before the next call.
        var resent = PostFrom(server, flooding, "shop/buy", buys[0]);
        await Task.Delay(300);
        Assert.False(resent.IsCompleted);
        server.Wait(seconds: 1);

        // Each call that was turned away runs when it is sent again, once.
        var answers = new List<int> { Status(await resent.WaitAsync(HangGuard)) };
        foreach (var buy in buys.Skip(1))
            answers.Add(flooder.Post("shop/buy", buy).Status());
        Assert.All(answers, status => Assert.Equal(WireClient.Success, status));
        Assert.Equal(Keys + (Line + 1) * 5, flooder.Wallet().Keys);
    }

    [Theory]
    [InlineData("zz")]
    [InlineData("80000000")] // 2^31
    [InlineData("8000000000000000")] // 2^63
    [InlineData("10000000000000000")] // 2^64
    public void A_chunk_size_that_is_no_number_or_too_large_for_one_is_answered_as_a_malformed_body(string size)
    {
        using var server = new TestServer();
        using var request = new RawRequest(server.Root, Api + "shop/getList", length: null);
        request.SendAsIs($"{size}\r\nabc");

        Assert.Equal((400, 0), request.Reply(Moment) is { } reply ? (reply.Status, reply.Body.Length) : (0, -1));
    }

    [Theory]
    [InlineData("evil.example:{port}", null)]
    [InlineData("127.0.0.1:1", null)]
    [InlineData("localhost.evil.example:{port}", null)]
    [InlineData("stories.example.org:{port}", null)]
    [InlineData("127.0.0.1:{port}", "http://evil.example")]
    [InlineData("127.0.0.1:{port}", "null")]
    [InlineData("127.0.0.1:{port}", "http://127.0.0.1:1")]
    [InlineData("127.0.0.1:{port}", "https://127.0.0.1:{port}")]
    public void A_request_to_a_strange_name_or_from_a_strange_page_is_turned_away(string host, string? origin)
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        string Filled(string text) => text.Replace("{port}", server.Root.Port.ToString());

        var call = Send(server, HttpMethod.Post, Api + "shop/buy", Filled(host), origin is null ? null : Filled(origin), player.Buy());
        var reply = WireClient.Open(call.Body);
        var signIn = Send(server, HttpMethod.Post, "signin", Filled(host), origin is null ? null : Filled(origin), SignInForm());
        var catalogue = Send(server, HttpMethod.Get, "catalogue", Filled(host), origin is null ? null : Filled(origin));

        Assert.Equal((HttpStatusCode.OK, WireClient.Refused), (call.Status, reply.Status()));
        Assert.DoesNotContain("evil", reply.ToJsonString());
        Assert.Equal(Keys, player.Wallet().Keys);
        var refusal = origin is null ? HttpStatusCode.MisdirectedRequest : HttpStatusCode.Forbidden;
        Assert.Equal((refusal, refusal), (signIn.Status, catalogue.Status));
    }

    [Fact]
    public void The_servers_own_names_and_pages_are_answered_and_its_addresses_are_built_from_them()
    {
        using var server = new TestServer(options: given => given with { HostNames = ["Stories.Example.org", "books.example.org:80"] });
        var port = server.Root.Port;
        string[] hosts = [$"localhost:{port}", $"stories.example.org:{port}", "books.example.org"];

        Assert.All(hosts, host =>
        {
            var player = server.NewPlayer();
            var call = Send(server, HttpMethod.Post, Api + "system/getUrl", host, $"http://{host}", Sealed(player, new { }));
            Assert.Equal($"http://{host}/{Api}", WireClient.Open(call.Body).Text("url.list.0.url"));
            var bought = Send(server, HttpMethod.Post, Api + "shop/buy", host, null, player.Buy());
            Assert.Equal(Keys + 5, WireClient.Open(bought.Body).Wallet().Keys);
            Assert.Equal(HttpStatusCode.OK, Send(server, HttpMethod.Post, "signin", host, $"http://{host}", SignInForm()).Status);
        });
        var atAnotherPort = Send(server, HttpMethod.Get, "catalogue", "books.example.org:" + port, null);
        Assert.Equal(HttpStatusCode.MisdirectedRequest, atAnotherPort.Status);
        Assert.Throws<ArgumentException>(() => new GameServerOptions("", "") { HostNames = ["stories.example.org/path"] });
    }

    /// <summary>The reply's HTTP status and body, or null when none came.</summary>
    private static Task<(int Status, byte[] Body)?> PostFrom(TestServer server, IPAddress source, string path, byte[] body) =>
        Task.Run(() =>
        {
            using var request = new RawRequest(server.Root, Api + path, body.Length, source);
            request.Send(body);
            return request.Reply(HangGuard);
        });

    /// <summary>
    /// Sends the body in a piece every 100 ms. Paced by the clock, so that a late wake-up on a busy machine is made up by the next piece
    /// rather than lowering the average.
    /// </summary>
    private static void Trickle(RawRequest request, byte[] body, TimeSpan over)
    {
        var pacing = Stopwatch.StartNew();
        var pieces = (int)(over / TimeSpan.FromMilliseconds(100));
        foreach (var (piece, index) in body.Chunk(body.Length / pieces).Select((piece, index) => (piece, index)))
        {
            Assert.True(request.Send(piece));
            var due = TimeSpan.FromMilliseconds(100 * (index + 1)) - pacing.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }
    }

    /// <summary>The call's status in a reply of HTTP 200, and else 0.</summary>
    private static int Status((int Status, byte[] Body)? reply) => reply is { Status: 200 } ok ? WireClient.Open(ok.Body).Status() : 0;

    /// <summary>From the player's own address unless another is given.</summary>
    private static int SendLarge(TestServer server, WireClient player, int length, IPAddress? source = null) =>
        SendCheck(server, Sealed(player, new { word = "Ann", debug_text = new string('x', length) }), source ?? player.Source);

    private static int SendCheck(TestServer server, byte[] body, IPAddress source)
    {
        using var request = new RawRequest(server.Root, Api + "system/ngWordCheck", body.Length, source);
        request.Send(body);
        return request.Reply(Moment) is { } reply ? WireClient.Open(reply.Body).Status() : 0;
    }

    private static byte[] Sealed(WireClient player, object members) => WireClient.Seal(WireClient.Sign(player.Request(members)));

    private static HttpContent SignInForm() => new FormUrlEncodedContent([new("name", "Ann"), new("passphrase", "a long passphrase")]);

    private static (HttpStatusCode Status, byte[] Body) Send(
        TestServer server, HttpMethod method, string path, string host, string? origin, object? body = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(server.Root, path))
        {
            Content = body switch { byte[] bytes => new ByteArrayContent(bytes), HttpContent content => content, _ => null },
        };
        request.Headers.Host = host;
        if (origin is not null)
            request.Headers.Add("Origin", origin);
        using var response = WireClient.Http.Send(request);
        return (response.StatusCode, response.Content.ReadAsByteArrayAsync().Result);
    }
}

internal static class BuyRequests
{
    public static byte[] Buy(this WireClient player) =>
        WireClient.Seal(WireClient.Sign(player.Request(new { shop_item_id = KeyPack, country_id = 1 })));
}
