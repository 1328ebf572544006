using System.Diagnostics.CodeAnalysis;
using System.Text;
using Nightstand.Formats;

namespace Nightstand.Reader;

/// <summary>
/// A folder of downloads. Each has a side file with a stamp (a hash or a version), written last, which vouches that it is whole and says
/// whether it is current.
/// </summary>
internal sealed class CacheFolder(string word, string sideExtension)
{
    private Job? deletion;

    public string Root => SaveFiles.OfDevice(word) + Path.DirectorySeparatorChar;

    public bool IsDeleting => deletion is { IsDone: false };

    /// <summary>Names come from the server and from scripts; false for one that could lead out of the folder.</summary>
    public bool TryGetPath(string name, [NotNullWhen(true)] out string? path) => ConfinedPath.TryJoin(Root, name, out path);

    public bool Contains(string name) => TryGetPath(name, out var path) && File.Exists(path);

    /// <summary>Null unless both the file and its side file are there.</summary>
    public string? GetStamp(string name) =>
        TryGetPath(name, out var path) && File.Exists(path) && SaveFiles.Read(path + sideExtension) is { } stamp
            ? Encoding.UTF8.GetString(stamp).Trim()
            : null;

    /// <summary>Replaces a file, with no moment at which its side file vouches for other content.</summary>
    public bool TryReplace(string path, string? stamp, Action write) => SaveFiles.Try(() =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path + sideExtension);
        write();
        if (!string.IsNullOrEmpty(stamp))
            AtomicFile.Write(path + sideExtension, Encoding.UTF8.GetBytes(stamp));
    });

    /// <summary>
    /// Deletes every download whose name is not to be kept, and every temporary file that a download ended in mid-write left behind,
    /// whatever its name. Ends at once while another deletion runs.
    /// </summary>
    public Step Delete(Func<string, bool> keep)
    {
        if (IsDeleting)
            yield break;
        var root = Root;
        yield return deletion = Background.Run(() => SaveFiles.Try(() =>
        {
            var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
            foreach (var path in files.Where(path => AtomicFile.IsTemporary(path) || !keep(NameOf(root, path))))
                SaveFiles.Delete(path);
        }));
    }

    private string NameOf(string root, string path)
    {
        var name = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
        return name.EndsWith(sideExtension, StringComparison.Ordinal) ? name[..^sideExtension.Length] : name;
    }
}
