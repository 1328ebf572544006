using System.Collections.Concurrent;
using System.Text;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Formats.Library;

namespace Nightstand.Packer.Output;

/// <summary>Everything packed so far, in memory. Sources may be added from any thread.</summary>
internal sealed class Package
{
    private const int VersionLength = 12;

    // Relative paths, so that the version does not depend on where the output goes.
    private static readonly PackedContent Layout = new("");

    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, byte[]>> bundles = new();
    private readonly ConcurrentDictionary<string, byte[]> files = new();
    private readonly ConcurrentDictionary<string, IReadOnlySet<string>> textKeys = new();

    public void AddToBundle(string bundle, string entry, byte[] bytes, string source) =>
        Add(bundles.GetOrAdd(bundle, _ => new()), entry, bytes, source);

    public void AddBuiltIn(string name, byte[] bytes, string source) => Add(files, Join(Layout.BuiltIn, name), bytes, source);

    public void AddImage(string name, byte[] bytes, string source) => Add(files, Join(Layout.Images, name), bytes, source);

    public void AddFile(string name, byte[] bytes, string source) => Add(files, name, bytes, source);

    public void AddTexts(string table, string entry, byte[] bytes, IReadOnlySet<string> keys, string source)
    {
        AddToBundle(BundleNames.Table(table), entry, bytes, source);
        textKeys[table] = keys;
    }

    public bool HasText(string table, string key) => textKeys.TryGetValue(table, out var keys) && keys.Contains(key);

    public void AddComic(string folder, string name, byte[] bytes, string source) =>
        Add(files, Join(Layout.Comics, folder, name), bytes, source);

    /// <summary>The names of the comic folders packed so far.</summary>
    public IEnumerable<string> ComicFolders() => ComicFiles().Select(file => file.Key.Split('/')[^2]).Distinct();

    /// <summary>A comic folder's files by name, in the order of their names; none when there is no such folder.</summary>
    public SortedDictionary<string, byte[]> ComicFiles(string folder) =>
        new(ComicFiles().Where(file => file.Key.Split('/')[^2] == folder).ToDictionary(file => file.Key.Split('/')[^1], file => file.Value),
            StringComparer.Ordinal);

    private IEnumerable<KeyValuePair<string, byte[]>> ComicFiles() =>
        files.Where(file => file.Key.StartsWith(Join(Layout.Comics) + "/", StringComparison.Ordinal));

    /// <summary>Whether the bundle, downloaded or built in, holds the entry.</summary>
    public bool HasEntry(string bundle, string entry) =>
        bundles.GetValueOrDefault(bundle)?.ContainsKey(entry) ?? files.ContainsKey(Join(Layout.BuiltIn, $"{bundle}/{entry}"));

    /// <summary>By the name the app asks for, which may leave out ".png".</summary>
    public bool HasImage(string name) => files.ContainsKey(Join(Layout.Images, name.Contains('.') ? name : $"{name}.png"));

    /// <summary>Zips the bundles and lists them in the manifest, and gives the library its version. The result holds every file.</summary>
    public Dictionary<string, byte[]> Seal(StoryLibrary library)
    {
        var archives = bundles.AsParallel().ToDictionary(bundle => bundle.Key, bundle => BundleArchive.Write(bundle.Value));
        var sealedFiles = new Dictionary<string, byte[]>(files) { [Join(Layout.ManifestFile)] = Manifest.Write(archives) };
        foreach (var (name, bytes) in archives)
            sealedFiles[Join(Layout.Bundles, name)] = bytes;

        library.Version = VersionOf(sealedFiles.Append(new(Layout.LibraryFile, library.ToJson())));
        sealedFiles[Layout.LibraryFile] = library.ToJson();
        return sealedFiles;
    }

    /// <summary>A digest of the files' names and bytes: it changes when they do, and only then.</summary>
    public static string VersionOf(IEnumerable<KeyValuePair<string, byte[]>> content)
    {
        var listing = new StringBuilder();
        foreach (var (name, bytes) in content.OrderBy(file => file.Key, StringComparer.Ordinal))
            listing.Append(name).Append(MD5.Hash(bytes));
        return MD5.Hash(listing.ToString())[..VersionLength];
    }

    private static string Join(params string[] parts) => Path.Join(parts).Replace('\\', '/');

    private static void Add(ConcurrentDictionary<string, byte[]> target, string name, byte[] bytes, string source)
    {
        if (!target.TryAdd(name, bytes))
            throw new SourcePlace(source).Error($"another source also makes \"{name}\"");
    }
}
