/*
 * Lets tests pick values out of JSON replies by path. At walks the path and the typed readers cast
 * what it finds; WithId then picks entries out of lists, and the readers for balances, parameters
 * and saves are built from these.
 */
using System.Text.Json.Nodes;

namespace Nightstand.Server.Tests;

/// <summary>Reads replies by dotted path; a member that is missing fails the test.</summary>
internal static class JsonPaths
{
    /// <summary>
    /// A segment that parses as an integer is used as an array index, any other as a member name,
    /// so "list.0.id" takes the first entry's id. A JSON null throws just as a missing member does.
    /// </summary>
    public static JsonNode At(this JsonNode node, string path) => path.Split('.').Aggregate(node, (parent, name) =>
        (int.TryParse(name, out var index) ? parent[index] : parent[name]) ?? throw new KeyNotFoundException($"{path} in {node}"));

    public static int Int(this JsonNode node, string path) => (int)node.At(path);

    public static string Text(this JsonNode node, string path) => (string)node.At(path)!;

    public static List<JsonNode> List(this JsonNode node, string path) => [.. node.At(path).AsArray().Select(entry => entry!)];

    public static int[] Ids(this JsonNode node, string path) => [.. node.List(path).Select(entry => entry.Int("id"))];

    /// <summary>
    /// Single also throws when two entries share the id, so a duplicate fails the test.
    /// </summary>
    public static JsonNode WithId(this IEnumerable<JsonNode> list, int id) => list.Single(entry => entry.Int("id") == id);

    public static int Status(this JsonNode reply) => reply.Int("api_status.api_status");

    public static (int Free, int Paid) Balance(this JsonNode reply, int item) =>
        (reply.List("item.list").WithId(item).Int("free_count"), reply.List("item.list").WithId(item).Int("paid_count"));

    /// <summary>
    /// Item 1 is read as keys and item 2 as diamonds; 3 free and 5 paid count as 8.
    /// </summary>
    public static (int Keys, int Diamonds) Wallet(this JsonNode reply) => (Total(reply.Balance(1)), Total(reply.Balance(2)));

    public static int Parameter(this JsonNode start, int id) => start.List("book_paramerer").WithId(id).Int("value");

    public static Dictionary<string, string> Saves(this JsonNode start) =>
        start.List("book_value").ToDictionary(entry => entry.Text("key"), entry => entry.Text("value"));

    private static int Total((int Free, int Paid) balance) => balance.Free + balance.Paid;
}
