/*
 * Defines the commands "pack", "pack-tools" and "render" and turns their outcome into console
 * lines and an exit code. Each command's method declares its arguments and sets an action that
 * runs when parsing succeeds. The actions collect content mistakes in a Problems object and pass
 * it to Report, whose result becomes the exit code of the process.
 */
using System.CommandLine;
using Nightstand.Formats;
using Nightstand.Packer.Art;

namespace Nightstand.Packer;

/// <summary>The command line: "pack" for the build, "render" for an artist who wants to see a drawing.</summary>
internal static class Program
{
    private static int Main(string[] args) =>
        new RootCommand("Turns content sources into what the server serves and the app has built in.")
        {
            PackCommand(), PackToolsCommand(), RenderCommand(),
        }.Parse(args).Invoke();

    private static Command PackCommand()
    {
        // A missing source folder is refused at parsing, before the action runs. The output folder
        // has no such check, so it may be new.
        var sources = new Argument<DirectoryInfo>("sources").AcceptExistingOnly();
        var output = new Argument<DirectoryInfo>("output");
        // The factory supplies a folder when --cache is left out, which is why the action can
        // demand a value.
        var cache = new Option<string>("--cache") { Description = "Where pictures are kept.", DefaultValueFactory = _ => UserCache() };
        // In a draft, unfinished work is listed as loose ends instead of errors, so it does not
        // make the command fail.
        var draft = new Option<bool>("--draft") { Description = "Only mention missing assets and repeated texts." };
        var command = new Command("pack", "Pack a folder of sources.") { sources, output, cache, draft };
        command.SetAction(line => Report(ContentPacker.Pack(
            line.GetRequiredValue(sources).FullName,
            new PackedContent(line.GetRequiredValue(output).FullName),
            line.GetRequiredValue(cache),
            line.GetValue(draft))));
        return command;
    }

    private static Command PackToolsCommand()
    {
        var sources = new Argument<DirectoryInfo>("sources").AcceptExistingOnly();
        var output = new Argument<DirectoryInfo>("output");
        // Required, because the tools' scripts are packed against a library that an earlier "pack"
        // has written.
        var library = new Option<DirectoryInfo>("--library")
        {
            Description = "The packed library whose names and assets the scripts may use.",
            Required = true,
        };
        var cache = new Option<string>("--cache") { Description = "Where pictures are kept.", DefaultValueFactory = _ => UserCache() };
        var command = new Command("pack-tools", "Pack the developer tools' folder of sources.") { sources, output, library, cache };
        command.SetAction(line => Report(ContentPacker.PackTools(
            line.GetRequiredValue(sources).FullName,
            new PackedContent(line.GetRequiredValue(output).FullName),
            new PackedContent(line.GetRequiredValue(library).FullName),
            line.GetRequiredValue(cache))));
        return command;
    }

    private static Command RenderCommand()
    {
        var output = new Argument<DirectoryInfo>("output");
        var drawings = new Argument<FileInfo[]>("drawings").AcceptExistingOnly();
        var command = new Command("render", "Render SVG files to PNG files of the same names.") { output, drawings };
        command.SetAction(line =>
        {
            var problems = new Problems(isDraft: false);
            // Each drawing has its own Try, so a content mistake in one leaves the others to be
            // rendered and all mistakes are reported together.
            Parallel.ForEach(line.GetRequiredValue(drawings), file => problems.Try(() => Render(file, line.GetRequiredValue(output))));
            return Report(problems);
        });
        return command;
    }

    private static void Render(FileInfo drawing, DirectoryInfo output)
    {
        var picture = PictureCache.Render(drawing.FullName, SvgSource.Read(drawing.FullName), PictureForm.Png);
        // Only the file name is kept, so "drawings/cat.svg" becomes "cat.png" directly in the
        // output folder.
        AtomicFile.Write(Path.Join(output.FullName, Path.ChangeExtension(drawing.Name, ".png")), picture.Bytes);
    }

    private static string UserCache()
    {
        // DoNotVerify returns the path even when the folder does not exist yet. Without it the
        // result would be empty, and the cache would land under the working directory.
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Join(data, "Nightstand.Packer", "pictures");
    }

    /// <summary>
    /// Returns 0 when there are no errors, even if loose ends were listed, and 1 otherwise.
    /// </summary>
    private static int Report(Problems problems)
    {
        // Loose ends go to standard output with their own "draft" wording, because their Message
        // would call them errors. Errors go to standard error, and their Message already holds the
        // place.
        foreach (var looseEnd in problems.LooseEnds)
            Console.WriteLine($"{looseEnd.Place}: draft: {looseEnd.Problem}");
        foreach (var error in problems.Errors)
            Console.Error.WriteLine(error.Message);
        return problems.Errors.Count == 0 ? 0 : 1;
    }
}
