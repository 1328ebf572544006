using System.Text.RegularExpressions;

namespace Nightstand.Formats;

/// <summary>Writes a file so that a crash leaves either the old content or the new, never a mix.</summary>
public static partial class AtomicFile
{
    /// <summary>A new name beside <paramref name="path"/> for its content while it is being written.</summary>
    public static string TemporaryPathOf(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

    /// <summary>Whether the file has such a name: one that no writer is at work on was left by a process ended in mid-write.</summary>
    public static bool IsTemporary(string path) => TemporaryName().IsMatch(path);

    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = TemporaryPathOf(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temporary, options))
                stream.Write(bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    [GeneratedRegex(@"\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();
}
