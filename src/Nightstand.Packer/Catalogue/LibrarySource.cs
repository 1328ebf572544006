/*
 * Merges YAML files into one StoryLibrary and remembers where things were written, so that later
 * checks can point at a line. The constructor does all the work. Each file is read once as typed
 * data, which Merge joins to the library, and once as a node tree, which Scan walks for ids,
 * links, pictures and chapter places. BrokenLinks compares the links noted with the ids gathered,
 * so it depends on every file having been scanned. A duplicate id, an empty key or a repeated
 * single value throws a ContentException and ends the reading.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Nightstand.Formats.Library;
using Nightstand.Packer.Output;
using Nightstand.Packer.Scripts;
using YamlDotNet.RepresentationModel;

namespace Nightstand.Packer.Catalogue;

/// <summary>The library as written: YAML files whose lists join up in the order of their names.</summary>
internal sealed class LibrarySource
{
    /// <summary>
    /// Matched as endings without regard to case, so a key such as "coverImage" counts as well as
    /// "image".
    /// </summary>
    private static readonly string[] ImageKeyEndings = ["image", "images", "thumbnail", "characterPages"];

    private static readonly string[] ListsWithOwnIds =
    [
        "series", "books", "chapters", "parameters", "globalParameters", "flags", "endings", "trophies", "stills", "quests", "calendars",
        "items", "sales", "popups", "shareMessages",
    ];

    private readonly HashSet<(string Kind, string Id)> ids = [];
    private readonly IdLinks links = new();
    /// <summary>
    /// The properties that some earlier file has set. A new library's property may already hold a
    /// value, so looking for null would not tell the first file from a later one.
    /// </summary>
    private readonly HashSet<PropertyInfo> given = [];
    private readonly Dictionary<string, SourcePlace> chapterPlaces = [];

    public LibrarySource(IEnumerable<string> files)
    {
        foreach (var path in files)
            Add(path);
    }

    public StoryLibrary Library { get; } = new();

    /// <summary>The pictures that the files name, and the stills and skins of their books.</summary>
    public List<Reference> References { get; } = [];

    public IEnumerable<ContentException> BrokenLinks => links.Broken(ids);

    public SourcePlace PlaceOf(Chapter chapter) => chapterPlaces.GetValueOrDefault(chapter.Id.ToString(CultureInfo.InvariantCulture));

    private void Add(string path)
    {
        // The typed part cannot tell a key left out from one left at its default; the node tree
        // shows which keys were written, and where.
        var part = YamlFile.Read<StoryLibrary>(path);
        var root = YamlFile.Load(path);
        foreach (var key in root.Children.Keys)
            Merge(part, key.ToString(), YamlFile.PlaceOf(key, path));
        Scan(root, "", path);
    }

    private void Merge(StoryLibrary part, string key, SourcePlace place)
    {
        var property = typeof(StoryLibrary).GetProperty(key, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)!;
        var value = property.GetValue(part) ?? throw place.Error($"{key} is empty");
        // The first file's list becomes the library's own, and later files append to it. A value
        // that is not a list can be given once.
        if (given.Add(property))
        {
            property.SetValue(Library, value);
            return;
        }

        var list = property.GetValue(Library) as IList ?? throw place.Error($"{key} is already given in another file");
        foreach (var item in (IList)value)
            list.Add(item);
    }

    private void Scan(YamlNode node, string key, string path)
    {
        switch (node)
        {
            case YamlMappingNode mapping:
                CheckIdIsNew(mapping, key, path);
                foreach (var (childKey, child) in mapping.Children)
                    Scan(child, childKey.ToString(), path);
                if (key == "chapters")
                    chapterPlaces[mapping.Children.TryGetValue("id", out var id) ? id.ToString() : ""] = YamlFile.PlaceOf(node, path);
                break;
            case YamlSequenceNode sequence:
                // Items keep the list's key, so a mapping under "books" is checked as a book.
                foreach (var child in sequence)
                    Scan(child, key, path);
                break;
            case YamlScalarNode { Value: { Length: > 0 } text }:
                links.Note(key, text, YamlFile.PlaceOf(node, path));
                References.AddRange(ReferencesIn(key, text, YamlFile.PlaceOf(node, path)));
                break;
        }
    }

    /// <summary>Players' progress is stored by these ids, so two things of a kind must never share one.</summary>
    private void CheckIdIsNew(YamlMappingNode mapping, string list, string path)
    {
        // Prize stills share one set of ids with stills, so id 5 in both is an error. Different
        // kinds may use the same id, and a mapping without an id passes.
        var kind = list == "prizeStills" ? "stills" : list;
        if (ListsWithOwnIds.Contains(kind) && mapping.Children.TryGetValue("id", out var id) && !ids.Add((kind, id.ToString())))
            throw YamlFile.PlaceOf(id, path).Error($"two {kind} have the id {id}");
    }

    private static IEnumerable<Reference> ReferencesIn(string key, string text, SourcePlace place)
    {
        if (ImageKeyEndings.Any(ending => key.EndsWith(ending, StringComparison.OrdinalIgnoreCase)))
            return [new Reference(ReferenceKind.Image, text, place)];
        if (key == "asset")
            return [new Reference(ReferenceKind.Bundle, BundleNames.Still(text), place, $"{text}.json")];
        if (key == "skin" && int.TryParse(text, CultureInfo.InvariantCulture, out var skin))
            return [new Reference(ReferenceKind.Bundle, BundleNames.Skin(skin), place, "SkinParameter.json")];
        // Text under other keys, or a skin that is not a number, is searched for inline pictures
        // and may yield several.
        return StoryCompiler.InlineImage().Matches(text).Select(mark => new Reference(ReferenceKind.Image, mark.Value, place));
    }
}
