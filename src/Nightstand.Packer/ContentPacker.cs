/*
 * Runs one packing from sources to output, for the main content or for the developer tools. Pack
 * and PackTools differ in the library step they hand to Run. Run first fills the shared Package in
 * parallel with comics, art, sounds and texts, then packs the library, and last seals the package
 * and writes it. Mistakes gather in Problems, which the caller gets back, and errors after either
 * of the first two stages end the run before any output is written.
 */
using System.Collections.Concurrent;
using Nightstand.Formats;
using Nightstand.Formats.Library;
using Nightstand.Packer.Art;
using Nightstand.Packer.Catalogue;
using Nightstand.Packer.Comics;
using Nightstand.Packer.Output;
using Nightstand.Packer.Texts;

namespace Nightstand.Packer;

/// <summary>One run of the packer: sources in, the server's and the app's content out. Nothing is written if a source is wrong.</summary>
public sealed class ContentPacker
{
    /// <summary>
    /// Sounds with ids up to and including this one are built into the app as well as bundled.
    /// </summary>
    private const int LastBuiltInSound = 3;
    internal const string BuiltInTable = "ui";

    private readonly string root;
    private readonly Problems problems;
    private readonly Package package = new();

    private ContentPacker(string root, Problems problems) => (this.root, this.problems) = (root, problems);

    public static Problems Pack(string sources, PackedContent output, string cacheFolder, bool isDraft = false)
    {
        var problems = new Problems(isDraft);
        // Catches content mistakes made outside the parallel jobs, such as in the library step.
        // Other exceptions, such as a failed read, pass through to the caller.
        problems.Try(() =>
        {
            var packer = new ContentPacker(Path.GetFullPath(sources), problems);
            packer.Run(output, new PictureCache(cacheFolder), () => new LibraryPacker(packer.root, packer.package, problems).Pack());
        });
        return problems;
    }

    /// <summary>The developer tools' content, whose scripts may use what the packed library holds.</summary>
    public static Problems PackTools(string sources, PackedContent output, PackedContent library, string cacheFolder)
    {
        var problems = new Problems(isDraft: false);
        problems.Try(() =>
        {
            var packer = new ContentPacker(Path.GetFullPath(sources), problems);
            packer.Run(output, new PictureCache(cacheFolder), () => new ToolsPacker(packer.root, library, packer.package, problems).Pack());
        });
        return problems;
    }

    private void Run(PackedContent output, PictureCache pictures, Func<StoryLibrary> packLibrary)
    {
        RunInParallel(
        [
            .. new ComicPacker(Path.Join(root, "comics"), pictures, package, problems).Jobs(),
            .. new ArtPacker(Path.Join(root, "art"), pictures, package).Jobs(),
            PackSounds,
            PackTexts,
        ]);
        if (problems.Errors.Count > 0)
            return; // Or every use of a broken picture would be reported as well.

        // Starts after every job has ended, so the library step finds the package filled.
        var library = packLibrary();
        if (problems.Errors.Count > 0)
            return;

        // A draft's loose ends are not errors and do not stop the run here. Writing also deletes
        // packed files that this run did not make.
        OutputFolder.Write(output, package.Seal(library));
        pictures.DropUnused();
    }

    /// <summary>
    /// Without buffering a worker takes one job at a time, so quick jobs do not wait behind a slow
    /// one. Each job has its own Try, so one mistake does not keep the others from being reported.
    /// </summary>
    private void RunInParallel(Action[] jobs) => Parallel.ForEach(
        Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
        problems.Try);

    private void PackSounds()
    {
        foreach (var path in SourceFolder.Files(Path.Join(root, "sound"), ".ogg"))
        {
            var id = SourceFolder.IdOf(path);
            var bytes = File.ReadAllBytes(path);
            package.AddToBundle(BundleNames.Sound(id), $"{id}.ogg", bytes, path);
            // Sound 3 goes to the bundle "sound/sound3" and to the built-in "sound/3.ogg"; sound 4
            // goes to its bundle alone.
            if (id <= LastBuiltInSound)
                package.AddBuiltIn($"sound/{id}.ogg", bytes, path);
        }
    }

    private void PackTexts()
    {
        // Each folder makes one table named after it; loose files beside the folders are passed
        // over.
        foreach (var folder in SourceFolder.Entries(Path.Join(root, "texts")).Where(Directory.Exists))
        {
            var name = Path.GetFileName(folder);
            var (table, keys) = TextTable.Build(folder, problems);
            package.AddTexts(name, $"{name}.json", table, keys, folder);
            if (name == BuiltInTable)
                package.AddBuiltIn($"Common/{name}.json", table, folder);
        }
    }
}
