using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;

namespace Nightstand.Reader.Tests;

public enum Fault
{
    /// <summary>HTTP 500; the server never sees the request.</summary>
    Http500,

    /// <summary>HTTP 404; the server never sees the request.</summary>
    NotFound,

    /// <summary>Nothing comes until the app gives up; the server never sees the request.</summary>
    Silence,

    /// <summary>HTTP 200 with bytes that mean nothing; the server never sees the request.</summary>
    Garbage,

    /// <summary>The server acts, and the connection drops half-way through its reply.</summary>
    CutOff,

    /// <summary>The server acts, and the connection drops before any reply.</summary>
    LostReply,
}

/// <summary>
/// The real server as one launch of the app sees it, with what a test does to the line between them. A path is a call
/// ("book/openChapter") or the end of a download's path ("bg/bg1"). Later rules come before earlier ones.
/// </summary>
public sealed class TestServer(Traffic traffic)
{
    public const int Always = int.MaxValue;

    private static readonly string BodyKey = BuildSettings.Get("keys.body");

    private readonly List<Rule> rules = [];

    private delegate Task<HttpResponseMessage> Responder(Func<Task<HttpResponseMessage>> forward, CancellationToken cancellation);

    /// <summary>Every call the app has sent, in order, repeats and failed ones included.</summary>
    public IReadOnlyList<string> Calls => traffic.Calls;

    /// <summary>The paths of everything else it has fetched.</summary>
    public IReadOnlyList<string> Downloads => traffic.Downloads;

    /// <summary>The device says that it has no network, and every request fails.</summary>
    public bool IsOffline { get; set; }

    /// <summary>The deciphered records that the app has sent to a call.</summary>
    public IReadOnlyList<JsonNode> Requests(string call) => [.. traffic.BodiesSentTo(call).Select(Decipher)];

    /// <summary>Answers a call with this status in place of the server.</summary>
    /// <param name="when">Picks the requests meant, by the record that the app sent; by default every request to the call.</param>
    public TestServer Answer(string call, Enum status, int times = 1, Func<JsonNode, bool>? when = null) =>
        Answer(call, Convert.ToInt32(status), times, when);

    /// <inheritdoc cref="Answer(string, Enum, int, Func{JsonNode, bool}?)"/>
    public TestServer Answer(string call, int status, int times = 1, Func<JsonNode, bool>? when = null) =>
        Reply(call, $$$"""{"api_status":{"api_status":{{{status}}}}}""", times, when);

    /// <summary>Answers a call with this whole record in place of the server.</summary>
    public TestServer Reply(string call, string json, int times = 1, Func<JsonNode, bool>? when = null) =>
        Serve(call, Encipher(json), times, when);

    /// <summary>Answers with these bytes in place of the server.</summary>
    public TestServer Serve(string path, byte[] body, int times = Always, Func<JsonNode, bool>? when = null) =>
        Add(path, times, when, (_, _) => Task.FromResult(Response(body)));

    /// <summary>
    /// Answers with a body that streams <paramref name="length"/> bytes of nothing in particular and then ends, as a body without end
    /// would seem to an app that stops short of it. What the app takes of it is counted.
    /// </summary>
    public StreamedBody Stream(string path, long length, int times = Always)
    {
        var body = new StreamedBody(length);
        Add(path, times, null, (_, _) => Task.FromResult(new HttpResponseMessage { Content = new StreamContent(body.Open()) }));
        return body;
    }

    /// <summary>Lets the server act, then changes its reply record.</summary>
    public TestServer Rewrite(string call, Action<JsonNode> change, int times = Always) =>
        Add(call, times, null, async (forward, cancellation) =>
        {
            var reply = Decipher(await BodyOf(forward));
            change(reply);
            return Response(Encipher(reply.ToJsonString()));
        });

    /// <summary>Lets the line fail in this way, before the server sees the request or after it has acted, as the fault says.</summary>
    /// <param name="when">As for <see cref="Answer(string, Enum, int, Func{JsonNode, bool}?)"/>.</param>
    public TestServer Fail(string path, Fault fault, int times = 1, Func<JsonNode, bool>? when = null) =>
        Add(path, times, when, async (forward, cancellation) =>
        {
            switch (fault)
            {
                case Fault.Http500:
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError);
                case Fault.NotFound:
                    return new HttpResponseMessage(HttpStatusCode.NotFound);
                case Fault.Garbage:
                    return Response("<html>This is not what you asked for.</html>"u8.ToArray());
                case Fault.CutOff:
                    return new HttpResponseMessage { Content = new StreamContent(new CutOffStream(await BodyOf(forward))) };
                case Fault.LostReply:
                    await BodyOf(forward);
                    break;
                case Fault.Silence:
                    Background.Detach();
                    await Task.Delay(Timeout.Infinite, cancellation);
                    break;
            }
            throw new HttpRequestException("The connection was dropped.");
        });

    /// <summary>Takes back every rule, and goes back on line.</summary>
    public TestServer Heal()
    {
        lock (rules)
            rules.Clear();
        IsOffline = false;
        return this;
    }

    internal Task<HttpResponseMessage> Meddle(
        Uri address, byte[]? body, Func<Task<HttpResponseMessage>> forward, CancellationToken cancellation)
    {
        if (IsOffline)
            throw new HttpRequestException("The network is unreachable.");
        var sent = new Lazy<JsonNode?>(() => body is null ? null : Decipher(body));
        Rule? rule;
        lock (rules)
        {
            rule = rules.FindLast(rule => rule.Remaining > 0 && address.AbsolutePath.EndsWith(rule.Path, StringComparison.Ordinal)
                && (rule.When is null || (sent.Value is { } record && rule.When(record))));
            rule?.Remaining -= 1;
        }
        return rule is null ? forward() : rule.Respond(forward, cancellation);
    }

    private static JsonNode Decipher(byte[] body) => JsonNode.Parse(TripleDES.Decrypt(BodyKey, body))!;

    private static byte[] Encipher(string json) => TripleDES.Encrypt(BodyKey, Encoding.UTF8.GetBytes(json));

    private static HttpResponseMessage Response(byte[] body) => new() { Content = new ByteArrayContent(body) };

    private static async Task<byte[]> BodyOf(Func<Task<HttpResponseMessage>> forward)
    {
        using var response = await forward();
        return await response.Content.ReadAsByteArrayAsync();
    }

    private TestServer Add(string path, int times, Func<JsonNode, bool>? when, Responder respond)
    {
        lock (rules)
            rules.Add(new Rule(path, when, respond) { Remaining = times });
        return this;
    }

    private sealed record Rule(string Path, Func<JsonNode, bool>? When, Responder Respond)
    {
        public int Remaining { get; set; }
    }

    private sealed class CutOffStream(byte[] body) : MemoryStream(body, 0, body.Length / 2)
    {
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            Position < Length ? base.ReadAsync(buffer, cancellation) : throw new IOException("The reply ended early.");
    }
}
