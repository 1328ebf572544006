using Nightstand.Formats.Library;
using Nightstand.Packer.Output;
using Nightstand.Packer.Scripts;

namespace Nightstand.Packer.Catalogue;

/// <summary>Packs the scripts that the catalogue lists, and checks that everything they and the catalogue name exists.</summary>
internal sealed class LibraryPacker(string root, Package package, Problems problems)
{
    private readonly string storyFolder = Path.Join(root, "stories");

    private readonly LibrarySource source = new(
        [.. SourceFolder.Files(Path.Join(root, "catalogue"), ".yaml"), .. SourceFolder.Files(Path.Join(root, "economy"), ".yaml")]);

    private StoryLibrary Library => source.Library;

    private IEnumerable<Book> Books => Library.Series.SelectMany(series => series.Books);

    /// <summary>Run once the pictures and sounds are in the package.</summary>
    public StoryLibrary Pack()
    {
        var names = StoryNames.Load(storyFolder);
        var stories = SourceFolder.Files(storyFolder, ".story").ToList();
        foreach (var book in Books)
        {
            foreach (var chapter in book.Chapters.Where(chapter => chapter.ComicFolder.Length == 0))
                problems.Try(() => PackChapter(Take(stories, chapter), names, chapter, book));
        }

        foreach (var unlisted in stories)
            problems.Unfinished(new SourcePlace(unlisted).Error("no chapter of the catalogue has this code"));
        foreach (var link in source.BrokenLinks)
            problems.Unfinished(link);
        foreach (var reference in source.References)
            CheckAsset(reference);
        KeepNames();
        return Library;
    }

    private string Take(List<string> stories, Chapter chapter)
    {
        var path = stories.Find(story => Path.GetFileNameWithoutExtension(story) == chapter.Code)
            ?? throw source.PlaceOf(chapter).Error($"there is no {chapter.Code}.story, or another chapter has it");
        stories.Remove(path);
        return path;
    }

    private void PackChapter(string path, StoryNames names, Chapter chapter, Book book)
    {
        var story = StoryCompiler.Compile(File.ReadAllText(path), names, path);
        foreach (var reference in story.References)
        {
            if (reference.Kind is not (ReferenceKind.Bundle or ReferenceKind.Image))
                problems.Try(() => CheckDeclared(reference, book));
            else if (!CheckAsset(reference))
                story.Script.AssetList.RemoveAll(asset => asset.name == reference.Name); // Or a draft would wait for it for ever.
        }

        ChapterFacts.Apply(story, chapter, book);
        package.AddToBundle(BundleNames.Script(chapter.Code), $"{chapter.Code}.json", story.Script.ToJson(), path);
    }

    private bool CheckAsset(Reference asset)
    {
        var isImage = asset.Kind == ReferenceKind.Image;
        var what = isImage ? $"image \"{asset.Name}\"" : $"asset {asset.Name}/{asset.Entry}";
        var exists = isImage ? package.HasImage(asset.Name) : package.HasEntry(asset.Name, asset.Entry);
        if (!exists)
            problems.Unfinished(asset.Place.Error($"unknown {what}"));
        return exists;
    }

    private void CheckDeclared(Reference reference, Book book)
    {
        var (what, declared) = reference.Kind switch
        {
            ReferenceKind.Parameter => ("parameter", ParametersOf(book).Select(parameter => parameter.Code)),
            ReferenceKind.GlobalParameter => ("global parameter", Library.GlobalParameters.Select(parameter => parameter.Code)),
            ReferenceKind.Trophy => ("trophy", book.Trophies.Select(trophy => trophy.Code)),
            ReferenceKind.Flag => ("flag", book.Flags.Select(flag => flag.Code)),
            ReferenceKind.Ending => ("ending", book.Endings.Select(ending => ending.Code)),
            _ => ("album still", book.Stills.Select(still => still.Asset)),
        };
        if (!declared.Contains(reference.Name))
            throw reference.Place.Error($"unknown {what} \"{reference.Name}\": the catalogue gives book {book.Id} none of that code");
    }

    /// <summary>A book starts from its prologue's save, so it can read what was set there.</summary>
    private IEnumerable<Parameter> ParametersOf(Book book) =>
        Books.Where(other => other.Prologue && other.Id == book.PreviousBook).Append(book).SelectMany(other => other.Parameters);

    /// <summary>So that a script added to the packed library later can use the same names.</summary>
    private void KeepNames()
    {
        var path = Path.Join(storyFolder, StoryNames.FileName);
        if (File.Exists(path))
            package.AddFile(StoryNames.FileName, File.ReadAllBytes(path), path);
    }
}
