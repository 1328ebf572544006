/*
 * Plays whole books of the sample library with an automatic reader and compares the chapters
 * started and the endings reported with the expected ids. Each row gives a book, the option words
 * to prefer, the chapters in order and the ending that this route earns. The first chapter is
 * entered through PlayFlow and the later ones through the "Next chapter" button.
 */
using System.Globalization;
using Nightstand.Formats;
using Nightstand.Formats.Library;

namespace Nightstand.Reader.Tests.Story.Engine;

/// <summary>Reads every released chapter of the sample library in the app, book by book, and reaches every ending.</summary>
public class LibraryReadingTests
{
    /// <param name="route">Words of the options that this reader prefers; elsewhere they take the first free option not yet tried.</param>
    [AppTheory]
    [InlineData(101, "", "1000 1011 1012 1013", "1012")]
    [InlineData(101, "Stand beside him", "1000 1011 1012 1013", "1011")]
    [InlineData(102, "", "1000 1021 1022 1023", "1022")]
    [InlineData(102, "still go out there|‘stately’|Get behind the bar|What do you want", "1000 1021 1022 1023", "1021")]
    [InlineData(201, "", "2011 2012", "2011")]
    [InlineData(202, "", "2021", "2021")]
    [InlineData(203, "", "2031", "2031")]
    [InlineData(301, "", "3011 3012", "")]
    [InlineData(401, "", "4011", "4011")]
    [InlineData(401, "horrible day", "4011", "4012")]
    public void A_book_reads_from_its_first_chapter_to_its_last_gate(int book, string route, string chapters, string ending)
    {
        using var app = TestApp.AtHome(editContent: WithAFullWallet);
        var read = chapters.Split(' ');
        var preferred = route.Split('|', StringSplitOptions.RemoveEmptyEntries);

        app.Start(new Home.Play.PlayFlow(book, int.Parse(read[0], CultureInfo.InvariantCulture)).ProcessPlayChapter(null, ""));
        app.ReadToGate(Reader(preferred));
        // The first chapter is already read, so this runs once for each remaining one, with a new
        // Reader that has tried nothing yet.
        foreach (var _ in read[1..])
            app.Choose("Next chapter").ReadToGate(Reader(preferred));

        Assert.Equal(read, app.Server.Requests("book/startChapter").Select(request => request["chapter_id"]!.ToString()));
        var endings = app.Server.Requests("book/getEnd").SelectMany(request => request["end"]!.AsArray())
            .Select(end => end!["id"]!.ToString());
        // A book without an ending on its route, such as 301, joins to an empty string.
        Assert.Equal(ending, string.Join(' ', endings));
    }

    private static Autoplay Reader(string[] route)
    {
        var tried = new HashSet<string>();
        return new Autoplay
        {
            Choose = options =>
            {
                // Preferred words win even if that option was tried before. Otherwise an untried
                // free option is taken, so a choice that comes back leads somewhere new. The first
                // option is the last resort when none is free.
                var free = options.Where(Autoplay.IsFree).ToList();
                var pick = free.FirstOrDefault(option => route.Any(words => option.Text.Contains(words, StringComparison.Ordinal)))
                    ?? free.FirstOrDefault(option => !tried.Contains(option.Text))
                    ?? free.FirstOrDefault()
                    ?? options[0];
                tried.Add(pick.Text);
                return pick;
            },
        };
    }

    private static void WithAFullWallet(string folder)
    {
        // The gift is written into the library file before the app starts, so that the new player
        // receives it.
        var content = new PackedContent(folder);
        var library = StoryLibrary.FromJson(File.ReadAllBytes(content.LibraryFile));
        library.Gifts.NewPlayer = new() { Keys = 50, Diamonds = 500 };
        AtomicFile.Write(content.LibraryFile, library.ToJson());
    }
}
