using Nightstand.Formats;
using Nightstand.Formats.Library;
using Nightstand.Server.Rules;

namespace Nightstand.Server;

/// <summary>
/// A library being read on workers: its version and links first, which the first call of a start needs, and the whole of it beside.
/// It can be begun before the server's options are known, and a start that has to try another port reads it only once.
/// </summary>
public sealed class LibraryRead
{
    private LibraryRead(string file, Func<string, byte[]> read, Func<ReadOnlyMemory<byte>, StoryLibrary> parse)
    {
        LibraryFile = file;
        var text = Task.Run(() => read(file));
        Head = Task.Run(async () => new Catalogue(StoryLibrary.HeadFromJson(await text.ConfigureAwait(false))));
        Whole = Task.Run(async () => new Catalogue(parse(await text.ConfigureAwait(false))));

        // A start that fails before it waits for the read must not leave the read's own fault unobserved.
        foreach (var task in new Task[] { Head, Whole })
        {
            _ = task.ContinueWith(
                faulted => faulted.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }
    }

    internal string LibraryFile { get; }

    /// <summary>The version and the links alone.</summary>
    internal Task<Catalogue> Head { get; }

    internal Task<Catalogue> Whole { get; }

    /// <summary>Begins to read the library of the packer's output in <paramref name="contentFolder"/>.</summary>
    public static LibraryRead Begin(string contentFolder) =>
        new(new PackedContent(contentFolder).LibraryFile, File.ReadAllBytes, StoryLibrary.FromJson);

    internal static LibraryRead Begin(GameServerOptions options) =>
        new(new PackedContent(options.ContentFolder).LibraryFile, options.ReadLibrary, options.ParseLibrary);
}
