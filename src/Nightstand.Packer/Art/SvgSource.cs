/*
 * Reads an SVG file and replaces its references to picture files with data URIs. The private Read
 * and Embed call each other, so an SVG inside an SVG has its own pictures embedded before it is
 * encoded. The chain of including files travels down with them to stop a cycle.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Nightstand.Packer.Art;

/// <summary>Reads an SVG with every picture it refers to embedded, so that its text alone decides how it looks.</summary>
internal static partial class SvgSource
{
    public static string Read(string path) => Read(Path.GetFullPath(path), []);

    private static string Read(string path, string[] includedFrom)
    {
        var text = File.ReadAllText(path);
        return ImageReference().Replace(text, match =>
        {
            var place = new SourcePlace(path, text.AsSpan(0, match.Index).Count('\n') + 1);
            // This is the chain above the reference, not a list of all files seen, so one drawing
            // may use the same picture twice.
            return Embed(match.Value, place, [.. includedFrom, path]);
        });
    }

    private static string Embed(string reference, SourcePlace place, string[] includedFrom)
    {
        // A relative reference starts from the folder of the file that holds it, not from the
        // outermost drawing.
        var path = Path.GetFullPath(reference, Path.GetDirectoryName(place.File)!);
        if (!File.Exists(path))
            throw place.Error($"there is no picture \"{reference}\"");
        if (includedFrom.Contains(path))
            throw place.Error($"\"{reference}\" includes itself");

        var (type, bytes) = Path.GetExtension(path) switch
        {
            ".svg" => ("svg+xml", Encoding.UTF8.GetBytes(Read(path, includedFrom))),
            ".png" => ("png", File.ReadAllBytes(path)),
            _ => ("jpeg", File.ReadAllBytes(path)),
        };
        // The Base64 text has no line breaks, so embedding it adds no lines that would shift later
        // error positions.
        return $"data:image/{type};base64,{Convert.ToBase64String(bytes)}";
    }

    [GeneratedRegex("""(?<=href=["'])(?!data:)[^"'#]+\.(?:svg|png|jpg)(?=["'])""")]
    private static partial Regex ImageReference();
}
