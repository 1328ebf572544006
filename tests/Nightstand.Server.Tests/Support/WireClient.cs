/*
 * Speaks the game's protocol for tests. Send builds a request's JSON, signs it, encrypts it and
 * posts it, and the reply comes back decrypted; Call also demands success, and the helpers for
 * shop, books and chapters rest on it. Launch comes before calls made as a player, since it fills
 * in the player and session that later requests carry. The clients share one HttpClient but send
 * from their own addresses.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;

namespace Nightstand.Server.Tests;

/// <summary>A device that knows the wire and nothing else of the app or the server.</summary>
internal sealed class WireClient(Uri root)
{
    public const int Success = 1, Reboot = -1, Retry = -2, Refused = -9;

    /// <summary>Sends a request from the address in its options, if it has one; no connection is used twice.</summary>
    public static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        PooledConnectionLifetime = TimeSpan.Zero,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            // SourceOption is declared below Http, yet it is set by now: this callback runs only
            // when a request connects, after the static fields are initialized.
            if (context.InitialRequestMessage.Options.TryGetValue(SourceOption, out var source))
                socket.Bind(new IPEndPoint(source, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            // The stream owns the socket, so closing the connection frees the bound address too.
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    private static readonly HttpRequestOptionsKey<IPAddress> SourceOption = new("source");
    private static readonly string Key = BuildSettings.Get("keys.body");
    private static int sources;

    public Uri Root { get; set; } = root;

    /// <summary>Each device has an address of its own on the loopback network, as readers have at home.</summary>
    public IPAddress Source { get; init; } = NewSource();
    public string HardwareId { get; init; } = Guid.NewGuid().ToString();
    /// <summary>
    /// Empty until the first Launch and kept after it, so a later Launch comes back as the same
    /// account.
    /// </summary>
    public string TermId { get; private set; } = "";
    public string AuthCode { get; private set; } = "";
    public int PlayerId { get; set; }
    public string SessionId { get; set; } = "";
    public int Counter { get; set; }
    public JsonNode Login { get; private set; } = new JsonObject();

    public static JsonNode Open(byte[] body) => JsonNode.Parse(TripleDES.Decrypt(Key, body))!;

    public static byte[] Seal(string json) => TripleDES.Encrypt(Key, json);

    /// <summary>
    /// The hash covers the JSON with its check sum still empty, so it has to be taken before the
    /// replacement. The pattern matches only compact JSON; with a space after the colon the text
    /// would come back unsigned.
    /// </summary>
    public static string Sign(string json) => json.Replace("\"check_sum\":\"\"", $"\"check_sum\":\"{MD5.Hash(json)}\"");

    /// <summary>Connects and logs in as the app does at every start.</summary>
    public WireClient Launch()
    {
        (PlayerId, SessionId, Counter) = (0, "", 0);
        // The value is 0 on a device's first launch and 1 once it holds a term id, so it is worked
        // out before the reply below fills TermId.
        var config = new[] { new { id = 4, value = TermId == "" ? 0 : 1 } };
        var user = Call("user/connectPf", new { auth_code = AuthCode, term_id = TermId, android_id = HardwareId }).At("pf_user");
        (TermId, AuthCode) = (user.Text("term_id"), user.Text("auth_code"));
        // Needs the codes just taken from the connect reply. As the counter was reset, connecting
        // was request 1 and this is request 2.
        Login = Call("user/login", new { auth_code = AuthCode, term_id = TermId, config });
        (PlayerId, SessionId) = (Login.Int("player.id"), Login.Text("session.id"));
        return this;
    }

    /// <summary>A call that must succeed.</summary>
    public JsonNode Call(string path, object? members = null)
    {
        var reply = Send(path, members);
        Assert.True(reply.Status() == Success, $"{path}: {reply["reason"]}");
        return reply;
    }

    /// <summary>
    /// Only the status Refused passes; Retry and Reboot fail the test just as Success does.
    /// </summary>
    public void AssertRefused(string path, object? members = null) => Assert.Equal(Refused, Send(path, members).Status());

    public JsonNode Send(string path, object? members = null) => Post(path, Seal(Sign(Request(members))));

    /// <summary>The next request's JSON, with an empty check sum.</summary>
    public string Request(object? members = null)
    {
        // The fields set below overwrite members of the same name. Building a request uses up a
        // counter number even if it is never posted: after Launch the next one carries 3.
        var request = JsonSerializer.SerializeToNode(members ?? new { })!;
        request["player_id"] = PlayerId;
        request["session_id"] = SessionId;
        request["check_sum"] = "";
        request["request_counter"] = ++Counter;
        return request.ToJsonString();
    }

    /// <summary>
    /// Takes the body as bytes, so a test can post one that is altered or already sent. An HTTP
    /// error status throws here; refusals of the API are read from the reply's JSON instead.
    /// </summary>
    public JsonNode Post(string path, byte[] body, string api = "anime_api/api/")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Root, api + path)) { Content = new ByteArrayContent(body) };
        request.Options.Set(SourceOption, Source);
        using var response = Http.Send(request);
        return Open(response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync().Result);
    }

    /// <summary>Posts the sign-in page's form, from the address given or else from 127.0.0.1.</summary>
    public static async Task<HttpResponseMessage> SignIn(Uri root, string name, string passphrase, IPAddress? source = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(root, "signin"))
        {
            Content = new FormUrlEncodedContent([new("name", name), new("passphrase", passphrase)]),
        };
        if (source is not null)
            request.Options.Set(SourceOption, source);
        // The status is left unchecked, so a test can look at a refusal; the caller has to dispose
        // of the response.
        return await Http.SendAsync(request);
    }

    public static IPAddress NewSource()
    {
        // Atomic, because tests running in parallel draw from the same counter and must not share
        // an address.
        var number = Interlocked.Increment(ref sources);
        // The number fills the last two bytes: 258 gives 1 and 2. After 65536 addresses they
        // repeat.
        return new IPAddress([127, 1, (byte)(number >> 8), (byte)number]);
    }

    public (int Keys, int Diamonds) Wallet() => Call("shop/getList").Wallet();

    public JsonNode Home() => Call("info/getHomeData");

    public JsonNode Book(int id) => Home().List("book_list.series").SelectMany(series => series.List("book")).WithId(id);

    public JsonNode Chapter(int bookId, int id) => Book(bookId).List("chapter").WithId(id);

    public JsonNode Open(int chapter) => Call("book/openChapter", new { chapter_id = chapter, start_type = 1 });

    public JsonNode Start(int chapter, int book = SmallLibrary.MainBook) =>
        Call("book/startChapter", new { chapter_id = chapter, book_id = book });

    /// <summary>
    /// Start is left to its default book, so this suits only chapters of MainBook.
    /// </summary>
    public JsonNode Read(int chapter)
    {
        Open(chapter);
        Start(chapter);
        return Call("book/endChapter", new { chapter_id = chapter });
    }
}
