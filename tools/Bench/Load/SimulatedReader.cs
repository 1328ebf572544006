using System.Diagnostics;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;

namespace Nightstand.Bench.Load;

/// <summary>
/// One reader on a device of its own, from an address of its own, speaking the wire as the app does. It keeps its own tally of
/// what its wallet should hold: the start from its login, the gifts of what it bought as the shop lists them, and the cost of
/// each chapter that it opened, which the reply may report as paid or as free and nothing else.
/// </summary>
internal sealed class SimulatedReader : IDisposable
{
    private const int Keys = 1, Diamonds = 2;
    private const int DiamondPack = 201, KeyPack = 101;
    private static readonly string Key = BuildSettings.Get("keys.body");

    private readonly HttpClient http;
    private readonly Uri api;
    private readonly string hardwareId = Guid.NewGuid().ToString("N");
    private readonly LoadFigures figures;
    private (int PlayerId, string Session, int Counter) state = (0, "", 0);
    private (int Keys, int Diamonds) tally;

    public SimulatedReader(Uri api, IPAddress source, LoadFigures figures)
    {
        this.api = api;
        this.figures = figures;
        http = LoopbackSources.Client(source);
    }

    /// <summary>Where its calls go.</summary>
    public Uri Api => api;

    /// <summary>Logs in, reads the home and the catalogue, and then reads and buys for the given number of rounds.</summary>
    public async Task Play(int rounds, Uri root)
    {
        var connect = new { auth_code = "", term_id = "", platform_id = 2, android_id = hardwareId };
        var user = (await Call("user/connectPf", connect))["pf_user"]!;
        var config = new[] { new { id = 1, value = 2 }, new { id = 4, value = 0 }, new { id = 6, value = 0 } };
        var (authCode, termId) = ((string)user["auth_code"]!, (string)user["term_id"]!);
        var login = await Call("user/login", new { auth_code = authCode, term_id = termId, platform_id = 2, config });
        state = ((int)login["player"]!["id"]!, (string)login["session"]!["id"]!, state.Counter);
        tally = Wallet(login);

        await Call("system/getUrl");
        var home = await Call("info/getHomeData");
        var costs = await Costs(root);
        var shop = await Call("shop/getList");
        var chapters = home["book_list"]!["series"]!.AsArray().SelectMany(series => series!["book"]!.AsArray())
            .SelectMany(book => book!["chapter"]!.AsArray()).Select(chapter => (int)chapter!["id"]!).Where(costs.ContainsKey).ToList();

        for (var round = 0; round < rounds; round++)
        {
            await Buy(shop, DiamondPack);
            await Buy(shop, KeyPack);
            if (round < chapters.Count)
                await Read(chapters[round], costs[chapters[round]]);
            if (round % 3 == 2)
                await Call("info/getHomeData");
        }

        var wallet = Wallet(await Call("shop/getList"));
        figures.Checked(wallet == tally, $"player {state.PlayerId}: the wallet holds {wallet}, the tally says {tally}");
    }

    /// <summary>In milliseconds, a call that every reader makes.</summary>
    public async Task<double> TimeOneCall(string path = "shop/getList")
    {
        var watch = Stopwatch.StartNew();
        await Call(path);
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => http.Dispose();

    private async Task Buy(JsonNode shop, int item)
    {
        var gives = shop["shop"]!["shop_type"]!.AsArray().SelectMany(tab => tab!["shop_item"]!.AsArray())
            .First(entry => (int)entry!["id"]! == item)!["get_item"]!.AsArray();
        var body = Seal(new { shop_item_id = item, country_id = 1 });
        var reply = await Post("shop/buy", body);
        if (Status(reply) != 1)
            return;
        foreach (var given in gives)
            tally = Add(tally, (int)given!["id"]!, (int)given["count"]!);
        figures.Checked(Wallet(reply) == tally, $"player {state.PlayerId}: a purchase reported {Wallet(reply)}, the tally says {tally}");

        // The app sends a call again when its reply went astray: it must be answered as before, and buy nothing more.
        var again = await Post("shop/buy", body);
        figures.Checked(JsonNode.DeepEquals(reply, again), $"player {state.PlayerId}: a retried purchase was answered anew");
    }

    private async Task Read(int chapter, (int Keys, int Diamonds) cost)
    {
        var body = Seal(new { chapter_id = chapter, start_type = 1 });
        var opened = await Post("book/openChapter", body);
        if (Status(opened) != 1)
            return;
        var charged = (tally.Keys - Wallet(opened).Keys, tally.Diamonds - Wallet(opened).Diamonds);
        figures.Checked(charged == (0, 0) || charged == cost, $"player {state.PlayerId}: chapter {chapter} cost {charged}, not {cost}");
        tally = Wallet(opened);
        var again = await Post("book/openChapter", body);
        figures.Checked(JsonNode.DeepEquals(opened, again), $"player {state.PlayerId}: a retried payment was answered anew");
        await Call("book/startChapter", new { chapter_id = chapter });
        await Call("book/endChapter", new { chapter_id = chapter, progress = 100 });
    }

    private async Task<Dictionary<int, (int, int)>> Costs(Uri root)
    {
        var watch = Stopwatch.StartNew();
        var sealedCatalogue = await http.GetByteArrayAsync(new Uri(root, "catalogue"));
        figures.Took("GET catalogue", watch.Elapsed);
        var catalogue = JsonNode.Parse(TripleDES.Decrypt(Key, sealedCatalogue))!;
        return catalogue["book_meta"]!["chapter"]!.AsArray().ToDictionary(chapter => (int)chapter!["id"]!, chapter =>
        {
            var cost = chapter!["cost"]!.AsArray().Select(entry => (Id: (int)entry!["item_id"]!, Count: (int)entry["count"]!)).ToList();
            int Of(int item) => cost.Where(entry => entry.Id == item).Sum(entry => entry.Count);
            return (Of(Keys), Of(Diamonds));
        });
    }

    /// <summary>A call that is to succeed, with its members; the failure is counted among the checks.</summary>
    public async Task<JsonNode> Call(string path, object? members = null)
    {
        var reply = await Post(path, Seal(members ?? new { }));
        figures.Checked(Status(reply) == 1, $"{path}: {reply["reason"]}");
        return reply;
    }

    /// <summary>Sends the same body again after a failure, as the app's queue does, up to its eleven attempts.</summary>
    private async Task<JsonNode> Post(string path, byte[] body)
    {
        for (var attempt = 1; ; attempt++)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                using var response = await http.PostAsync(new Uri(api, path), new ByteArrayContent(body));
                var sealedReply = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
                figures.Took(path, watch.Elapsed);
                return JsonNode.Parse(TripleDES.Decrypt(Key, sealedReply))!;
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException && attempt < 11)
            {
                figures.Failed();
            }
        }
    }

    /// <summary>
    /// The request as the app writes it: the common members, then the call's, signed over the text with an empty sum. Each has a
    /// counter of its own, whichever thread seals it.
    /// </summary>
    public byte[] Seal(object members)
    {
        var request = new JsonObject
        {
            ["player_id"] = state.PlayerId,
            ["session_id"] = state.Session,
            ["version_id"] = 31,
            ["app_version"] = 1,
            ["local_time"] = "",
            ["check_sum"] = "",
            ["debug_text"] = "",
            ["request_counter"] = Interlocked.Increment(ref state.Counter),
        };
        foreach (var (name, value) in JsonSerializer.SerializeToNode(members)!.AsObject())
            request[name] = value?.DeepClone();
        var json = request.ToJsonString();
        return TripleDES.Encrypt(Key, json.Replace("\"check_sum\":\"\"", $"\"check_sum\":\"{MD5.Hash(json)}\""));
    }

    private static int Status(JsonNode reply) => (int)reply["api_status"]!["api_status"]!;

    private static (int Keys, int Diamonds) Wallet(JsonNode reply)
    {
        int Total(int id) => reply["item"]!["list"]!.AsArray().Where(entry => (int)entry!["id"]! == id)
            .Sum(entry => (int)entry!["free_count"]! + (int)entry["paid_count"]!);
        return (Total(Keys), Total(Diamonds));
    }

    private static (int Keys, int Diamonds) Add((int Keys, int Diamonds) wallet, int item, int count) => item switch
    {
        Keys => (wallet.Keys + count, wallet.Diamonds),
        Diamonds => (wallet.Keys, wallet.Diamonds + count),
        _ => wallet,
    };
}
