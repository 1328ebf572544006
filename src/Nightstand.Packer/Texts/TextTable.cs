/*
 * Merges the .yaml files below a folder into one JSON table of texts. Build reads them in a fixed
 * order through YamlFile and keeps each row with its place until the table is written. A malformed
 * row throws and ends the build, while a repeated key goes to Problems.
 */
using Nightstand.Packer.Output;
using YamlDotNet.RepresentationModel;

namespace Nightstand.Packer.Texts;

/// <summary>Merges a folder of flat YAML files into one table of English texts.</summary>
internal static class TextTable
{
    /// <returns>The table as the app reads it, and its keys.</returns>
    public static (byte[] Table, IReadOnlySet<string> Keys) Build(string folder, Problems problems)
    {
        var rows = new SortedDictionary<string, (string Text, SourcePlace Place)>(StringComparer.Ordinal);
        foreach (var path in SourceFolder.Files(folder, ".yaml"))
        {
            foreach (var (keyNode, textNode) in YamlFile.Load(path).Children)
            {
                var place = YamlFile.PlaceOf(keyNode, path);
                if (keyNode is not YamlScalarNode { Value: { } key } || textNode is not YamlScalarNode { Value: { } text })
                    throw place.Error("a line of a text table is KEY: \"text\"");
                // The first text stays: if a.yaml and b.yaml both hold the key, the error is
                // placed in b.yaml and names the place in a.yaml.
                if (!rows.TryAdd(key, (text, place)))
                    problems.Unfinished(place.Error($"{key} already stands in {rows[key].Place}"));
            }
        }

        // Keys and texts come from the same sorted rows, so the text at an index belongs to the
        // key at that index.
        var table = Records.ToJson(new
        {
            type = "LocalizeData",
            keys = rows.Keys,
            _dicKeys = new[] { "English" },
            _dicValues = new[] { new { data = rows.Values.Select(row => row.Text) } },
        });
        return (table, rows.Keys.ToHashSet(StringComparer.Ordinal));
    }
}
