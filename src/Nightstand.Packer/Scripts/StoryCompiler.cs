/*
 * Turns the text of a story into numbered commands and the lists that go with them. Compile makes
 * a new compiler for each script, has StoryLine read the lines, and passes them one by one to Add,
 * which stores the arguments, checks the command against an open option list, links it and appends
 * it. These steps share the current line, the open blocks and the unfinished story, so their order
 * matters. CheckEnd then looks for what can only be known after the last line.
 */
using Nightstand.Formats.Library;

namespace Nightstand.Packer.Scripts;

/// <summary>Builds a chapter's script from the text of a .story file.</summary>
public sealed partial class StoryCompiler
{
    // The player knows these three by their exact spelling.
    private const string ReaderName = "オナマエ";
    private const string NameLabel = "名前";
    private const string LooksLabel = "キャラ選択開始";

    private readonly StoryNames names;
    private readonly CompiledStory story = new();
    private readonly HashSet<string> labels = [];
    /// <summary>
    /// Checked at the end, because a jump may lead to a label further down.
    /// </summary>
    private readonly List<(string Label, SourcePlace Place)> jumps = [];

    private StoryLine line = null!;
    private string? narrationPosition;
    private bool isChatShown;

    private StoryCompiler(StoryNames names) => this.names = names;

    private List<CommandRecord> Commands => story.Script.commands;

    /// <summary>
    /// Ids start at 1 and follow the place in the list. While a command is being built this is its
    /// own id, since it is appended last.
    /// </summary>
    private int NextId => Commands.Count + 1;

    /// <summary>Checks the script's own shape; whether what it names exists is for the caller to check.</summary>
    /// <exception cref="ContentException">The first mistake found.</exception>
    public static CompiledStory Compile(string source, StoryNames? names = null, string file = "script")
    {
        var compiler = new StoryCompiler(names ?? new StoryNames());
        // The lines are all read before the first is compiled, so a malformed line near the end is
        // reported ahead of an unknown command near the start.
        foreach (var line in StoryLine.ReadAll(source, file, compiler.names))
            compiler.Add(line);
        compiler.CheckEnd();
        return compiler.story;
    }

    private void Add(StoryLine next)
    {
        line = next;
        // Only sets the position for later messages; it becomes no command and uses no id. With
        // more or fewer values it goes on and fails as an unknown command.
        if (line is { Command: "narration", InOrder: [var position] })
        {
            narrationPosition = position;
            return;
        }

        // The message's own position wins. With values written in order nothing is added, as a
        // named position would shift those after it by one slot.
        if (line is { Command: "message", InOrder: [] } && narrationPosition is not null)
            line.Named.TryAdd("position", narrationPosition);
        var command = new CommandRecord(NextId, line.Command, StoreArguments());
        // Must come before Link: a start command that was linked first would be checked against
        // its own option list and refused.
        CheckFitsOptionList(command);
        Link(command);
        Commands.Add(command);
    }

    private void Link(CommandRecord command)
    {
        switch (command.commandName)
        {
            case "if":
                blocks.Push(new IfBlock(line.Place, command));
                break;
            case "else":
                AddElse(command);
                break;
            case "endif":
                CloseIf(command);
                break;
            case "label":
                AddLabel(command);
                break;
            case "jump":
                jumps.Add((command.args[0], line.Place));
                break;
            case "signboard":
                AddSignboard(command);
                break;
            case "start_sns" or "sns_resume" or "sns_suspend" or "end_sns":
                isChatShown = command.commandName is "start_sns" or "sns_resume";
                break;
            // Album is "true" unless the writer turns it off. A still that does not fit falls
            // through to the default case, which leaves it unchanged.
            case "still" when command.args is [not ("" or NoStill), _, "true", _]:
            case "ending_direction":
                AwardStill(command.args[0]);
                break;
            default:
                LinkChoice(command);
                break;
        }
    }

    private void AddLabel(CommandRecord command)
    {
        var name = command.args[0];
        if (name is "@name" or "@looks")
            command.args[0] = name == "@name" ? NameLabel : LooksLabel;
        else if (!labels.Add(name))
            throw line.Place.Error($"there is already a label \"{name}\"");
    }

    private void AddSignboard(CommandRecord command)
    {
        var signboard = new Signboard { Code = $"sign{story.Signboards.Count + 1}", Message = command.args[0] };
        story.Signboards.Add(signboard);
        // The text moves to the catalogue, and the command keeps only a code such as "sign1".
        command.args[0] = signboard.Code;
    }

    private void AwardStill(string name)
    {
        Refer(ReferenceKind.AlbumStill, name);
        // Reaches the branches of all enclosing choices, not only the innermost. The catalogue
        // holds the same option objects and so sees the change.
        foreach (var option in blocks.OfType<ChoiceBlock>().SelectMany(choice => choice.OptionsOfCurrentBranch))
            option.GivesStill = true;
    }

    private void CheckEnd()
    {
        if (blocks.TryPeek(out var open))
            throw open.Place.Error($"this {open.Opener.commandName} is never closed");
        foreach (var (label, place) in jumps.Where(jump => !labels.Contains(jump.Label)))
            throw place.Error($"unknown label \"{label}\"");
    }
}
