/*
 * Checks the packed sample library as a whole: its file format, its use of the command set, and
 * whether its stories can be read to every line and reward. The scripts of all chapters are loaded
 * once into static fields and shared by the tests, which only read them. Reachability comes from
 * Explore, which sends a RouteExplorer through a book twice, once without spending diamonds and
 * once with.
 */
using System.Text;
using System.Text.Json;
using Nightstand.Formats;
using Nightstand.Formats.Library;
using Nightstand.Packer.Scripts;

namespace Nightstand.Packer.Tests;

public class SampleLibraryTests
{
    // Comics have pages, not scripts.
    private static readonly Book[] Books =
    [
        .. StoryLibrary.FromJson(File.ReadAllBytes(PackedContent.Default.LibraryFile)).Series
            .Where(series => !series.Comic)
            .SelectMany(series => series.Books),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Books.
    /// A chapter code used twice would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, List<CommandRecord>> Scripts =
        Books.SelectMany(book => book.Chapters).ToDictionary(chapter => chapter.Code, Load);

    public static TheoryData<int> BookIds => [.. Books.Where(book => book.Chapters.Count > 0).Select(book => book.Id)];

    [Fact]
    public void The_library_reads_back_as_written_and_a_broken_series_fails_it_whole()
    {
        var file = File.ReadAllBytes(PackedContent.Default.LibraryFile);
        var text = Encoding.UTF8.GetString(file);
        // Points at the digit itself, so that the replacement turns "order":1 into "order":true.
        // The text is still well-formed JSON and only the type of one value is wrong.
        var chapterOrder = text.IndexOf("\"order\":1,", StringComparison.Ordinal) + "\"order\":".Length;
        var broken = Encoding.UTF8.GetBytes(text.Remove(chapterOrder, 1).Insert(chapterOrder, "true"));

        Assert.Equal(file, StoryLibrary.FromJson(file).ToJson());
        Assert.Throws<JsonException>(() => StoryLibrary.FromJson(broken));
    }

    [Fact]
    public void The_stories_use_every_command_and_every_effect()
    {
        var commands = Scripts.Values.SelectMany(script => script).ToList();

        Assert.Equal(76, CommandTable.Names.Count);
        Assert.Empty(CommandTable.Names.Except(commands.Select(command => command.commandName)));
        // The effect's number is the first argument of a direction command, stored as text, so the
        // range is turned into text as well.
        Assert.Empty(Enumerable.Range(1, 34).Select(id => $"{id}").Except(Named(commands, "direction")));
    }

    [Theory]
    [MemberData(nameof(BookIds))]
    public void Every_line_can_be_reached_and_every_ending_and_trophy_without_paying(int bookId)
    {
        var book = Books.Single(each => each.Id == bookId);
        var all = book.Chapters.SelectMany(chapter => Scripts[chapter.Code]).ToList();
        var free = Explore(book, spendsDiamonds: false);
        var paid = Explore(book, spendsDiamonds: true);

        var lines = all.Where(command => command.commandName is "text" or "message");
        // The explorer hands back the same record objects that Scripts holds, which lets Except
        // match them. What remains is shown as its arguments, so a failure names the unreachable
        // lines.
        Assert.Empty(lines.Except(paid).Select(line => string.Join(' ', line.args)));
        Assert.Empty(book.Endings.Select(ending => ending.Code).Except(Named(free, "end_count")));
        Assert.Empty(book.Trophies.Select(trophy => trophy.Code).Except(Named(free, "trophy")));
        // Flags and stills may lie behind a paid option, so they are looked for in the paid run,
        // unlike endings and trophies.
        Assert.Empty(book.Flags.Select(flag => flag.Code).Except(Named(paid, "flag_count")));
        Assert.Empty(book.Stills.Select(still => still.Asset).Except(Named(paid, "still", "ending_direction")));
    }

    [Fact]
    public void Nobody_speaks_from_off_the_stage()
    {
        foreach (var script in Scripts.Values)
        {
            // A speaker in a chat is stored as an icon and has no place on the stage, so icons are
            // left out.
            var chatIcons = script.SelectMany(command => command.args).Where(arg => arg.EndsWith("_icon", StringComparison.Ordinal));
            // The check is made chapter by chapter: a chara_pos in an earlier chapter does not
            // count, while its order within the chapter is not looked at.
            Assert.Empty(Named(script, "text", "chara_on").Except(Named(script, "chara_pos")).Except(chatIcons));
        }
    }

    private static IEnumerable<string> Named(IEnumerable<CommandRecord> commands, params string[] names) =>
        commands.Where(command => names.Contains(command.commandName)).Select(command => command.args[0]);

    private static List<CommandRecord> Explore(Book book, bool spendsDiamonds)
    {
        // Only gauges have a maximum here; the explorer lets other parameters grow without a cap.
        var gauges = book.Parameters.Where(each => each.Type == ParameterType.Gauge).ToDictionary(each => each.Code, each => each.Max);
        var explorer = new RouteExplorer(gauges, spendsDiamonds);
        var prologue = Books.Where(other => other.Prologue && other.Id == book.PreviousBook);
        // One explorer reads the prologue first and then the book, so choices made in the prologue
        // still count. The prologue's commands are in the result too, which does no harm to checks
        // that only subtract it from the book's own lists.
        return [.. prologue.Append(book).SelectMany(each => each.Chapters).SelectMany(chapter => explorer.Read(Scripts[chapter.Code]))];
    }

    private static List<CommandRecord> Load(Chapter chapter)
    {
        using var bundle = new BundleArchive(File.OpenRead(Path.Join(PackedContent.Default.Bundles, "script", $"script{chapter.Code}")));
        return JsonSerializer.Deserialize<ScriptRecord>(bundle.Read($"{chapter.Code}.json"))!.commands;
    }
}
