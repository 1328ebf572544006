/*
 * Compiles the tools' scripts into bundles of the package and returns a story library that holds
 * at most pages. Pack first merges the library's names with the tools' own, then passes each
 * script through PackScript, which checks its bundle and image references before adding it. Those
 * checks look in the package first and then in the library's folders, so the tools' pictures and
 * sounds must already be in the package.
 */
using Nightstand.Formats;
using Nightstand.Formats.Library;
using Nightstand.Packer.Output;
using Nightstand.Packer.Scripts;

namespace Nightstand.Packer;

/// <summary>
/// Packs the developer tools' own content: pictures and sounds as for the library, and scripts that no catalogue lists, which may
/// use the packed library's speakers, backgrounds and sounds as well as their own.
/// </summary>
internal sealed class ToolsPacker(string root, PackedContent library, Package package, Problems problems)
{
    private const string PagesFile = "pages.yaml";

    private readonly string storyFolder = Path.Join(root, "stories");

    /// <summary>Run once the pictures and sounds are in the package. The tools need no catalogue: their library holds pages only.</summary>
    public StoryLibrary Pack()
    {
        // The order matters: later folders overwrite earlier ones, so a word that both define
        // takes the meaning given in the tools' stories folder.
        var names = NamesOf(library.Root, storyFolder);
        foreach (var path in SourceFolder.Files(storyFolder, ".story"))
            problems.Try(() => PackScript(path, names));
        var pages = Path.Join(root, PagesFile);
        return File.Exists(pages) ? new StoryLibrary { Pages = YamlFile.Read<StoryLibrary>(pages).Pages } : new StoryLibrary();
    }

    private static StoryNames NamesOf(params string[] folders)
    {
        var names = new StoryNames();
        // A folder without names.yaml yields empty names and so changes nothing.
        foreach (var found in folders.Select(StoryNames.Load))
        {
            foreach (var (key, value) in found.Speakers)
                names.Speakers[key] = value;
            foreach (var (key, value) in found.Faces)
                names.Faces[key] = value;
            foreach (var (key, value) in found.Backgrounds)
                names.Backgrounds[key] = value;
            foreach (var (key, value) in found.Sounds)
                names.Sounds[key] = value;
        }
        return names;
    }

    private void PackScript(string path, StoryNames names)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var story = StoryCompiler.Compile(File.ReadAllText(path), names, path);
        // Throwing at the first unknown reference comes before AddToBundle, so a script that
        // points at a missing asset is not packed.
        foreach (var reference in story.References.Where(reference => reference.Kind is ReferenceKind.Bundle or ReferenceKind.Image))
        {
            if (!Exists(reference))
                throw reference.Place.Error($"unknown {reference.Kind.ToString().ToLowerInvariant()} {reference.Name}/{reference.Entry}");
        }
        package.AddToBundle(BundleNames.Script(name), $"{name}.json", story.Script.ToJson(), path);
    }

    private bool Exists(Reference asset) => asset.Kind == ReferenceKind.Image
        ? package.HasImage(asset.Name) || File.Exists(Path.Join(library.Images, ImageFile(asset.Name)))
        : package.HasEntry(asset.Name, asset.Entry) || LibraryHas(asset.Name, asset.Entry);

    /// <summary>
    /// "map" becomes "map.png", while "map.jpg" stays as it is.
    /// </summary>
    private static string ImageFile(string name) => Path.HasExtension(name) ? name : $"{name}.png";

    /// <summary>
    /// Looks for a loose file in the built-in folder first, then for an entry inside the bundle's
    /// archive. A bundle name that cannot be joined to the bundles folder, or has no file there,
    /// counts as not found.
    /// </summary>
    private bool LibraryHas(string bundle, string entry)
    {
        if (File.Exists(Path.Join(library.BuiltIn, bundle, entry)))
            return true;
        if (!ConfinedPath.TryJoin(library.Bundles, bundle, out var file) || !File.Exists(file))
            return false;
        using var archive = new BundleArchive(File.OpenRead(file));
        return archive.Read(entry) is not null;
    }
}
