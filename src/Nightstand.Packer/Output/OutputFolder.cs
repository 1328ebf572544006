using Nightstand.Formats;

namespace Nightstand.Packer.Output;

/// <summary>Brings a packed folder up to date, leaving unchanged files untouched so that the build need not copy them again.</summary>
internal static class OutputFolder
{
    public static void Write(PackedContent output, IReadOnlyDictionary<string, byte[]> files)
    {
        foreach (var (name, bytes) in files)
        {
            var path = Path.Join(output.Root, name);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                AtomicFile.Write(path, bytes);
        }

        var packed = SourceFolder.Files(output.Served).Concat(SourceFolder.Files(output.BuiltIn));
        foreach (var stale in packed.Where(path => !files.ContainsKey(SourceFolder.RelativeName(output.Root, path))))
            File.Delete(stale);
    }
}
