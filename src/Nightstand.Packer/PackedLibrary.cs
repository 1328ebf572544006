using Nightstand.Formats;
using Nightstand.Formats.Library;
using Nightstand.Packer.Catalogue;
using Nightstand.Packer.Output;
using Nightstand.Packer.Scripts;

namespace Nightstand.Packer;

/// <summary>Changes a packed library without its sources, for tests and for trying a scene out.</summary>
public static class PackedLibrary
{
    /// <summary>Gives a chapter another script; its choices, the manifest and the content version follow.</summary>
    public static void ReplaceScript(PackedContent content, string chapterCode, string source)
    {
        var library = StoryLibrary.FromJson(File.ReadAllBytes(content.LibraryFile));
        var book = library.Series.SelectMany(series => series.Books).FirstOrDefault(book => book.Chapters.Any(IsWanted))
            ?? throw new ArgumentException($"The library has no chapter \"{chapterCode}\".", nameof(chapterCode));
        var story = StoryCompiler.Compile(source, StoryNames.Load(content.Root), chapterCode);
        ChapterFacts.Apply(story, book.Chapters.First(IsWanted), book);

        var bundle = WriteScriptBundle(content, chapterCode, story.Script.ToJson());

        library.Version = Package.VersionOf([new(library.Version, bundle)]);
        AtomicFile.Write(content.LibraryFile, library.ToJson());

        bool IsWanted(Chapter chapter) => chapter.Code == chapterCode;
    }

    /// <summary>Leaves a chapter's script bundle in place, with an entry that is not a script.</summary>
    public static void BreakScript(PackedContent content, string chapterCode) =>
        WriteScriptBundle(content, chapterCode, "not a script"u8.ToArray());

    private static byte[] WriteScriptBundle(PackedContent content, string chapterCode, byte[] script)
    {
        var bundle = BundleArchive.Write([new($"{chapterCode}.json", script)]);
        AtomicFile.Write(Path.Join(content.Bundles, BundleNames.Script(chapterCode)), bundle);
        var archives = SourceFolder.Files(content.Bundles)
            .Where(file => file != content.ManifestFile)
            .ToDictionary(file => SourceFolder.RelativeName(content.Bundles, file), File.ReadAllBytes);
        AtomicFile.Write(content.ManifestFile, Manifest.Write(archives));
        return bundle;
    }
}
