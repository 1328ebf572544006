/*
 * Splits the text of a story into lines and reads each as a command with values in order and
 * values by name. ReadAll skips blank lines and comments, joins pages to the line before, pulls in
 * included files and passes the rest to Read, which tries narration, then dialogue, then a plain
 * command. All three end in WithArguments, so they share one syntax for arguments. Whether a
 * command exists and its arguments fit is not checked here.
 */
using System.Text.RegularExpressions;

namespace Nightstand.Packer.Scripts;

/// <summary>A line of a story, read as a command: dialogue and narration are only other ways to write one.</summary>
internal sealed partial record StoryLine(SourcePlace Place, string Command, List<string> InOrder, Dictionary<string, string> Named)
{
    public const char PageBreak = '\u001F';

    public static List<StoryLine> ReadAll(string source, string file, StoryNames names, bool mayInclude = true)
    {
        var lines = new List<StoryLine>();
        foreach (var (index, raw) in source.Split('\n').Index())
        {
            var place = new SourcePlace(file, index + 1);
            // Trim also takes off the carriage return that splitting at line feeds leaves behind.
            var text = raw.Trim();
            if (text.Length == 0 || text[0] == '#')
                continue;
            if (text[0] == '+')
                AddPage(lines.LastOrDefault(), text[1..].TrimStart(), place);
            else if (mayInclude && text.Split(' ', 2) is ["include", var name])
                lines.AddRange(Include(name, place, names));
            else
                lines.Add(Read(text, place, names));
        }
        return lines;
    }

    private static List<StoryLine> Include(string name, SourcePlace place, StoryNames names)
    {
        var path = Path.Join(Path.GetDirectoryName(place.File), name);
        // An included file cannot include another: there, "include" is read as an ordinary
        // command, which the command table does not know. This also rules out endless loops.
        return File.Exists(path)
            ? ReadAll(File.ReadAllText(path), path, names, mayInclude: false)
            : throw place.Error($"there is no file \"{name}\"");
    }

    private static void AddPage(StoryLine? line, string page, SourcePlace place)
    {
        // The pattern also refuses a missing line, when nothing comes before the page. The text
        // must be stored by name, so a message command with its text in order cannot be continued.
        if (line is not { Command: "text" or "text_2character" or "message" } || !line.Named.ContainsKey("text"))
            throw place.Error("a line that starts with + must follow dialogue or narration");
        line.Named["text"] += PageBreak + page;
    }

    private static StoryLine Read(string text, SourcePlace place, StoryNames names)
    {
        if (Narration().Match(text) is { Success: true } narration)
            return Spoken(place, "message", [], narration);
        if (Dialogue().Match(text) is { Success: true } dialogue)
            return ReadDialogue(dialogue, place, names);

        var command = text.Split(' ', 2);
        return WithArguments(place, command[0], command.ElementAtOrDefault(1) ?? "");
    }

    private static StoryLine ReadDialogue(Match dialogue, SourcePlace place, StoryNames names)
    {
        // Both speakers are captured under one group name, so "Anna & Ben: Hi" gives two captures.
        var speakers = dialogue.Groups["speaker"].Captures.Select(capture => capture.Value).ToArray();
        var plates = speakers.Select(word =>
            names.Speakers.TryGetValue(word, out var speaker) ? speaker.Name ?? word : throw place.Error($"unknown speaker \"{word}\""));

        var line = Spoken(place, speakers.Length == 1 ? "text" : "text_2character", speakers, dialogue);
        // A name written in the brackets wins over the speakers' own. Joining runs the lookup
        // either way, so an unknown speaker fails here even then.
        line.Named.TryAdd("name", string.Join(" & ", plates));
        return line;
    }

    private static StoryLine Spoken(SourcePlace place, string command, string[] speakers, Match match)
    {
        var line = WithArguments(place, command, match.Groups["arguments"].Value);
        // Speakers go in front, so that in "Anna (happy): Hi" the speaker takes the first slot and
        // happy the face.
        line.InOrder.InsertRange(0, speakers);
        line.Named["text"] = match.Groups["text"].Value;
        return line;
    }

    private static StoryLine WithArguments(SourcePlace place, string command, string arguments)
    {
        // The pattern would skip a lone quotation mark and read what follows as separate words.
        if (arguments.Count('"') % 2 != 0)
            throw place.Error("a quotation is not closed");

        var line = new StoryLine(place, command, [], []);
        foreach (Match argument in Argument().Matches(arguments))
        {
            var (key, value) = (argument.Groups["key"], argument.Groups["value"].Value);
            if (!key.Success)
                line.InOrder.Add(value);
            else if (!line.Named.TryAdd(key.Value, value))
                throw place.Error($"{key.Value} is given twice");
        }
        return line;
    }

    /// <summary>
    /// The brackets must begin with a key and "=", so narration such as "(quietly): Come in" stays
    /// text as a whole.
    /// </summary>
    [GeneratedRegex(@"^>\s*(?:\((?<arguments>\w+=[^()]*)\):\s*)?(?<text>.+)$")]
    private static partial Regex Narration();

    [GeneratedRegex(@"^(?<speaker>\p{Lu}\w*)(?: & (?<speaker>\p{Lu}\w*))?(?: \((?<arguments>[^()]*)\))?:\s*(?<text>.+)$")]
    private static partial Regex Dialogue();

    /// <summary>
    /// Spaces and commas both separate values: who=Anna, "a b" 3 gives one named value and two in
    /// order. Quotes allow spaces and an empty value.
    /// </summary>
    [GeneratedRegex("""(?:(?<key>\w+)=)?(?:"(?<value>[^"]*)"|(?<value>[^\s,"]+))""")]
    private static partial Regex Argument();
}
