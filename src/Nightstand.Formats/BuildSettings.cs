/*
 * Flattens the embedded JSON once, before the first lookup, into a dictionary that later lookups
 * only read.
 */
using System.Text.Json.Nodes;

namespace Nightstand.Formats;

/// <summary>The values of nightstand.json, fixed at build time and read by dotted path ("keys.body").</summary>
public static class BuildSettings
{
    private static readonly Dictionary<string, string> Values = Load();

    /// <summary>
    /// Only leaves have entries, so a section's own path throws like an unknown one; matching is
    /// case-sensitive.
    /// </summary>
    public static string Get(string path) =>
        Values.TryGetValue(path, out var value) ? value : throw new KeyNotFoundException($"nightstand.json has no \"{path}\".");

    private static Dictionary<string, string> Load()
    {
        using var stream = typeof(BuildSettings).Assembly.GetManifestResourceStream("nightstand.json")!;
        var values = new Dictionary<string, string>();
        Flatten(JsonNode.Parse(stream)!.AsObject(), "", values);
        return values;
    }

    private static void Flatten(JsonObject section, string prefix, Dictionary<string, string> values)
    {
        foreach (var (name, value) in section)
        {
            // With prefix "keys.", the name "body" is stored as "keys.body"; a JSON null becomes
            // "", and an array stays one value, its JSON text.
            if (value is JsonObject inner)
                Flatten(inner, $"{prefix}{name}.", values);
            else
                values[prefix + name] = value?.ToString() ?? "";
        }
    }
}
