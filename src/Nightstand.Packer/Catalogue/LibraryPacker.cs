/*
 * Compiles or checks the chapters that the catalogue lists, adds the scripts to the package and
 * returns the library with the derived facts filled in. Pack sends a chapter either to PackComic,
 * which looks at pages already in the package, or through Take to PackChapter, which compiles a
 * story file. Both strike what they use off shared lists, so that the leftovers can be reported as
 * unlisted. Findings go to the Problems object, either as exceptions thrown inside Try or as
 * errors handed to Unfinished.
 */
using Nightstand.Formats;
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
        // Both collections shrink as chapters claim their entries, so they must be complete before
        // the loop starts.
        var stories = SourceFolder.Files(storyFolder, ".story").ToList();
        var comics = package.ComicFolders().ToHashSet();
        foreach (var series in Library.Series)
        {
            if (series.Comic)
                problems.Try(() => CheckComicSeries(series));
            foreach (var (book, chapter) in series.Books.SelectMany(book => book.Chapters, (book, chapter) => (book, chapter)))
            {
                // Each chapter has its own Try, apart from the check of its series above.
                problems.Try(() =>
                {
                    if (series.Comic)
                        PackComic(chapter, book, comics);
                    else if (chapter.ComicFolder.Length > 0)
                        throw source.PlaceOf(chapter).Error("only the chapters of a comic series have a comicFolder");
                    else
                        PackChapter(Take(stories, chapter), names, chapter, book);
                });
            }
        }

        // Must follow the loop, since what remains here is what no chapter claimed. A comic folder
        // also remains if its chapter failed a check before reaching the removal.
        foreach (var unlisted in stories)
            problems.Unfinished(new SourcePlace(unlisted).Error("no chapter of the catalogue has this code"));
        foreach (var unlisted in comics)
            problems.Unfinished(new SourcePlace(Path.Join(root, "comics", unlisted)).Error("no chapter of the catalogue shows this comic"));
        foreach (var link in source.BrokenLinks)
            problems.Unfinished(link);
        // The result is not needed here: unlike a script, the catalogue has no asset list to
        // remove a missing entry from.
        foreach (var reference in source.References)
            CheckAsset(reference);
        KeepNames();
        return Library;
    }

    private string Take(List<string> stories, Chapter chapter)
    {
        // Removing the path lets a story serve a single chapter: if two chapters have the code
        // "a1", the first takes a1.story and the second gets this error.
        var path = stories.Find(story => Path.GetFileNameWithoutExtension(story) == chapter.Code)
            ?? throw source.PlaceOf(chapter).Error($"there is no {chapter.Code}.story, or another chapter has it");
        stories.Remove(path);
        return path;
    }

    /// <summary>The comic screens show a series' first book, whole, and nothing before it.</summary>
    private void CheckComicSeries(Series series)
    {
        // A series without books passes both checks.
        if (series.Books.Skip(1).FirstOrDefault() is { } second)
            throw PlaceOf(second).Error($"a comic series has one book, and series {series.Id} has {series.Books.Count}");
        if (series.Books is [var book] && (book.Prologue || book.Hidden))
            throw PlaceOf(book).Error("the book of a comic series is neither a prologue nor hidden");
    }

    /// <summary>
    /// A book is located by its first chapter; one without chapters yields an empty place.
    /// </summary>
    private SourcePlace PlaceOf(Book book) => book.Chapters.Count > 0 ? source.PlaceOf(book.Chapters[0]) : default;

    /// <summary>A comic chapter is its folder of pages; without a code of its own it is known by that folder's name.</summary>
    private void PackComic(Chapter chapter, Book book, HashSet<string> unlisted)
    {
        var place = source.PlaceOf(chapter);
        var folder = chapter.ComicFolder;
        if (folder.Length == 0)
            throw place.Error("a chapter of a comic series names its comicFolder");
        // The name must be a single folder name: a path with a separator is refused even if it
        // stays inside comics/.
        if (!ConfinedPath.IsConfined(folder) || folder.AsSpan().ContainsAny('/', '\\'))
            throw place.Error($"the comicFolder \"{folder}\" is not the name of a folder in comics/");
        if (chapter.Code.Length == 0)
            chapter.Code = folder;
        // The chapter's own code is already set and counts as one, hence the comparison with 1.
        // Two chapters that both rely on the folder "a" are caught at the second, once its empty
        // code has been filled in.
        if (Books.SelectMany(other => other.Chapters).Count(other => other.Code == chapter.Code) > 1)
            throw place.Error($"another chapter has the code {chapter.Code}");

        unlisted.Remove(folder);
        var files = package.ComicFiles(folder);
        // The package file lies among the pages but is not one, so a folder can have files and
        // still no pages.
        var pageCount = files.Keys.Count(name => name != ComicPackage.PackageFile);
        if (files.Count == 0)
            problems.Unfinished(place.Error($"there is no folder comics/{folder}"));
        else if (pageCount == 0)
            problems.Unfinished(place.Error($"comics/{folder} has no pages"));

        var thumbnail = $"comic_thumb_{book.Id}_{chapter.Order}.png";
        if (!package.HasImage(thumbnail))
            problems.Unfinished(place.Error($"unknown image \"{thumbnail}\", the chapter's picture in the list"));

        // Without it the chapter list and the reader show no title at all.
        var title = $"COMIC_TITLE_{book.Id}_{chapter.Order}";
        if (!package.HasText(ContentPacker.BuiltInTable, title))
            problems.Unfinished(place.Error($"no text {title} in texts/{ContentPacker.BuiltInTable}/, the chapter's title"));
        // Missing pages do not stop the chapter here: with a page count of 0 it still gets a
        // version, and a reading time of 1 second.
        ChapterFacts.ApplyComic(chapter, files, pageCount);
    }

    private void PackChapter(string path, StoryNames names, Chapter chapter, Book book)
    {
        // References come out of the compiler unchecked. Names that the catalogue must declare are
        // errors, each in its own Try so that one does not hide the next; missing pictures and
        // bundle entries are reported as unfinished, and the chapter is still packed.
        var story = StoryCompiler.Compile(File.ReadAllText(path), names, path);
        foreach (var reference in story.References)
        {
            if (reference.Kind is not (ReferenceKind.Bundle or ReferenceKind.Image))
                problems.Try(() => CheckDeclared(reference, book));
            else if (!CheckAsset(reference))
                story.Script.AssetList.RemoveAll(asset => asset.name == reference.Name); // Or a draft would wait for it for ever.
        }

        // Must follow the removals above, because the chapter's version is a hash of the script's
        // JSON and has to match the script that is packed on the next line.
        ChapterFacts.Apply(story, chapter, book);
        package.AddToBundle(BundleNames.Script(chapter.Code), $"{chapter.Code}.json", story.Script.ToJson(), path);
    }

    /// <summary>
    /// Reports a missing asset and returns false instead of throwing, so that the caller can go on.
    /// An image is found by its name alone, anything else by its bundle and the entry within it.
    /// </summary>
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
        // Global parameters belong to the library and the other kinds to the book, where
        // parameters may also come from its prologue. The last case covers album stills, which are
        // matched by their asset rather than by a code.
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
        // The names file is optional; without it nothing is added.
        var path = Path.Join(storyFolder, StoryNames.FileName);
        if (File.Exists(path))
            package.AddFile(StoryNames.FileName, File.ReadAllBytes(path), path);
    }
}
