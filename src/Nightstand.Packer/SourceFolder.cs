using System.Globalization;

namespace Nightstand.Packer;

/// <summary>Lists sources in a fixed order, leaving out those that are only there to be included.</summary>
internal static class SourceFolder
{
    public static IEnumerable<string> Entries(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFileSystemEntries(folder).Where(IsPacked).Order(StringComparer.Ordinal)
            : [];

    private static bool IsPacked(string path) => Path.GetFileName(path)[0] is not ('_' or '.');

    /// <summary>The file itself, or every file at any depth of the folder.</summary>
    public static IEnumerable<string> Files(string path) => File.Exists(path) ? [path] : Entries(path).SelectMany(Files);

    public static IEnumerable<string> Files(string folder, string extension) =>
        Files(folder).Where(path => Path.GetExtension(path) == extension);

    public static string RelativeName(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    /// <summary>The 12 of "12-harbour.svg".</summary>
    public static int IdOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path).Split('-')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new SourcePlace(path).Error("the name must be an id, or an id, a hyphen and a description");
}
