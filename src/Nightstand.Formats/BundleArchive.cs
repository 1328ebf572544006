using System.IO.Compression;

namespace Nightstand.Formats;

/// <summary>A bundle: a zip archive of JSON records, pictures and sounds, whose entries are named "asset.extension".</summary>
public sealed class BundleArchive : IDisposable
{
    private const int MaxEntryBytes = 64 << 20;

    // A fixed date keeps a bundle's hash the same while its content is.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ZipArchive zip;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);

    /// <exception cref="InvalidDataException">The stream holds no archive.</exception>
    public BundleArchive(Stream stream)
    {
        zip = new ZipArchive(stream, ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
            entries[entry.FullName] = entry;
    }

    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                var isText = name.EndsWith(".json", StringComparison.Ordinal);
                var entry = zip.CreateEntry(name, isText ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>The entry's bytes, or null when there is none. Names ignore case. Safe on any thread.</summary>
    public byte[]? Read(string entryName)
    {
        if (!entries.TryGetValue(entryName, out var entry))
            return null;
        if (entry.Length > MaxEntryBytes)
            throw new InvalidDataException($"Bundle entry {entryName} is too large.");
        lock (zip)
        {
            using var stream = entry.Open();
            var bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    public void Dispose()
    {
        lock (zip)
            zip.Dispose();
    }
}
