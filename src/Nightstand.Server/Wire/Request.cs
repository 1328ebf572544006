/*
 * Reads a JSON request body, whose own check sum has to match before a caller gets the request.
 * Parse wraps the outermost value and compares the hash; Int, Enum, Text and List then read
 * members by name through Member, which settles what missing, null and wrongly typed members mean.
 * List wraps each entry in this same type, so nested records keep the same rules.
 */
using System.Text.Json;
using Nightstand.Formats.Crypt;

namespace Nightstand.Server.Wire;

/// <summary>A request or a record inside one. A missing member reads as 0 or empty; one of the wrong type is refused.</summary>
internal readonly struct Request(JsonElement record)
{
    private const string CheckSum = "check_sum";

    public static Request Parse(byte[] json)
    {
        try
        {
            var request = new Request(JsonElement.Parse(json));
            // Text runs before the hash, so a check sum of the wrong type is refused before
            // WithoutCheckSum has to cut it out.
            Refusal.Unless(request.Text(CheckSum) == MD5.Hash(WithoutCheckSum(json)), "The check sum is wrong.");
            return request;
        }
        catch (JsonException)
        {
            throw new Refusal("The body is not JSON.");
        }
    }

    public int Int(string name)
    {
        if (Member(name, JsonValueKind.Number) is not { } member)
            return 0;
        // TryGetInt32 turns down 1.5 and 3000000000, so neither is rounded or cut to fit.
        return member.TryGetInt32(out var value) ? value : throw Malformed(name);
    }

    public T Enum<T>(string name) where T : struct, Enum =>
        System.Enum.ToObject(typeof(T), Int(name)) is T value && System.Enum.IsDefined(value) ? value : throw Malformed(name);

    public string Text(string name)
    {
        try
        {
            return Member(name, JsonValueKind.String)?.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            // Invalid UTF-8 or half a surrogate pair.
            throw Malformed(name);
        }
    }

    /// <summary>
    /// The member's type is checked at once, but an entry that is not an object is refused only
    /// when one of its members is read.
    /// </summary>
    public IEnumerable<Request> List(string name) =>
        Member(name, JsonValueKind.Array)?.EnumerateArray().Select(entry => new Request(entry)) ?? [];

    private JsonElement? Member(string name, JsonValueKind kind)
    {
        // TryGetProperty would throw on anything but an object; a body of [] parses as JSON and is
        // refused here.
        Refusal.Unless(record.ValueKind == JsonValueKind.Object, "A record was expected.");
        if (!record.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null)
            return null;
        return member.ValueKind == kind ? member : throw Malformed(name);
    }

    private static Refusal Malformed(string name) => new($"\"{name}\" is malformed.");

    /// <summary>The received bytes with the value blanked in place: writing the JSON again could escape it differently.</summary>
    private static byte[] WithoutCheckSum(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            // Depth 1 keeps to members of the outermost object. The Read at the end steps onto the
            // value, so the two offsets enclose it: {"check_sum":"ab","n":1} is hashed as
            // {"check_sum":"","n":1}.
            if (reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 } && reader.ValueTextEquals(CheckSum) && reader.Read())
                return [.. json.AsSpan(0, (int)reader.TokenStartIndex), .. "\"\""u8, .. json.AsSpan((int)reader.BytesConsumed)];
        }
        return json;
    }
}
