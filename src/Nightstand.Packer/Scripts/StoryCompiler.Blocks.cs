/*
 * Keeps a stack of the conditions and choices that are open and uses it to fill in jump targets,
 * choice numbers and option numbers. Opening commands push a block; the commands that close them
 * find it on top, write their own id into the earlier commands and pop it. CheckFitsOptionList
 * runs before a command is linked, and LinkChoice then handles what belongs to a choice. Since
 * only the top block can be closed, conditions and choices must nest fully.
 */
using System.Globalization;

namespace Nightstand.Packer.Scripts;

// Conditions and choices: their jump targets, their numbers, and the shapes that the player cannot play.
partial class StoryCompiler
{
    private readonly Stack<Block> blocks = new();

    /// <summary>
    /// A stack is read from the top, so this is the innermost choice, even with an if open inside
    /// its list. It is null once that choice has a branch, whatever choices lie further out.
    /// </summary>
    private ChoiceBlock? ListingChoice =>
        blocks.OfType<ChoiceBlock>().FirstOrDefault() is { IsListingOptions: true } choice ? choice : null;

    private T Innermost<T>(string opener) where T : Block => blocks.TryPeek(out var block)
        ? block as T ?? throw line.Place.Error($"the {block.Opener.commandName} of line {block.Place.Line} is still open")
        : throw line.Place.Error($"{line.Command} without {opener}");

    private void AddElse(CommandRecord command)
    {
        // CloseIf has just closed the branch before this one; if that was opened by an else, this
        // is a second else.
        if (CloseIf(command).Opener.commandName == "else")
            throw line.Place.Error("this if already has an else");
        // The else opens a block of its own. With if, else and endif at ids 3, 6 and 9, the if
        // jumps to 6 and the else to 9.
        blocks.Push(new IfBlock(line.Place, command));
    }

    private IfBlock CloseIf(CommandRecord command)
    {
        var branch = Innermost<IfBlock>("an if");
        branch.Opener.jumpId = command.id;
        blocks.Pop();
        return branch;
    }

    /// <summary>Any other command would make the player show the choice before its last option.</summary>
    private void CheckFitsOptionList(CommandRecord command)
    {
        var name = command.commandName;
        if (ListingChoice is not { Kind: var kind } || kind.OptionCommands.Contains(name) || name is "sel_condition" or "sel_label")
            return;
        if (!(kind.AllowsIf && name is "if" or "else" or "endif"))
            throw line.Place.Error($"expected {kind.OptionCommands[0]} or sel_label, not {name}");
    }

    private void LinkChoice(CommandRecord command)
    {
        // The start commands are tried first, and sel_label before the "sel_" prefix that it
        // shares with the options. Commands outside choices match nothing and stay as they are.
        if (ChoiceKind.Of(command.commandName) is { } kind)
            OpenChoice(command, kind);
        else if (command.commandName == "sel_label")
            AddBranch(command);
        else if (command.commandName == "end_sel")
            CloseChoice(command);
        else if (command.commandName.StartsWith("sel_", StringComparison.Ordinal))
            AddToOptionList(command);
    }

    private void OpenChoice(CommandRecord command, ChoiceKind kind)
    {
        var choice = new ChoiceBlock(line.Place, command, kind);
        blocks.Push(choice);
        // The catalogue gets the same list that the block fills later, so choices keep the order
        // in which they open, and a nested one comes after its outer one.
        story.Choices.Add(choice.CatalogueOptions);
        command.choiceNumber = story.Choices.Count;
    }

    private void AddToOptionList(CommandRecord command)
    {
        var choice = ListingChoice ?? throw line.Place.Error($"{line.Command} belongs between a choice's start and its first sel_label");
        command.choiceNumber = choice.Opener.choiceNumber;
        if (command.commandName == "sel_condition")
            choice.Conditions.Add(command);
        else
            AddOption(choice, command);
    }

    private void AddOption(ChoiceBlock choice, CommandRecord command)
    {
        var text = command.args[choice.Kind.TextSlot];
        // An if on top of the stack was opened within this list, because the choice itself lies
        // below it.
        var isHidden = blocks.Peek() is IfBlock || (command.commandName == "sel_time" && text is "" or "0");
        if (isHidden && choice.NeedsEveryOption)
            throw line.Place.Error("a choice that needs every option cannot hide one");
        if (choice.Options.Count == choice.Kind.MostOptions)
            throw line.Place.Error($"this choice can show at most {choice.Kind.MostOptions} options");

        // The conditions since the last option belong to this one. "sel_condition diamonds 30" and
        // "sel_condition P12 1" give a price of 30 and the parameter "12". The parse cannot fail,
        // as the amount was checked as a whole number when stored.
        var price = choice.Conditions.Find(condition => condition.args[0] == DiamondsOperand)?.args[1] ?? "0";
        var parameter = choice.Conditions.Find(condition => condition.args[0].StartsWith('P'))?.args[0][1..];
        var option = new StoryOption(text, int.Parse(price, CultureInfo.InvariantCulture), parameter);
        choice.Conditions.Clear();
        choice.Options.Add((StoreBranchLabel(command, choice.Kind.LabelSlot), option, line.Place));
        choice.CatalogueOptions.Add(option);
        command.choiceWordNumber = choice.Options.Count;
    }

    private void AddBranch(CommandRecord command)
    {
        var choice = Innermost<ChoiceBlock>("a choice");
        // This command is not appended yet, so the last one in the list is the line before it. An
        // endif there is refused, and so is a condition without its option.
        if (choice.IsListingOptions && !choice.Kind.OptionCommands.Contains(Commands[^1].commandName))
            throw line.Place.Error("the first sel_label must follow the last option, and that cannot be inside an if");

        command.choiceNumber = choice.Opener.choiceNumber;
        var label = StoreBranchLabel(command, 0);
        // Options may share a label and so lead to the same branch, but each branch needs an
        // option.
        if (choice.Options.All(option => option.Label != label))
            throw line.Place.Error($"no option leads to \"{label}\"");
        if (choice.Branches.Any(branch => branch.Label == label))
            throw line.Place.Error($"there is already a branch \"{label}\"");
        choice.Branches.Add((label, command));
    }

    private void CloseChoice(CommandRecord command)
    {
        var choice = Innermost<ChoiceBlock>("a choice");
        // Reported at the option's own line, not at end_sel.
        foreach (var (label, _, place) in choice.Options.Where(option => choice.Branches.All(branch => branch.Label != option.Label)))
            throw place.Error($"unknown label \"{label}\"");

        command.choiceNumber = choice.Opener.choiceNumber;
        // With branches at ids 5 and 9 and end_sel at 12, both get 12 as their jump target.
        foreach (var branch in choice.Branches)
            branch.Command.jumpId = command.id;
        blocks.Pop();
    }

    /// <summary>The player takes the nearest branch of a name, even a neighbouring choice's, so each is stored under its choice.</summary>
    private static string StoreBranchLabel(CommandRecord command, int slot)
    {
        // Needs choiceNumber to be set already: in choice 2, "yes" is stored as "2.yes". The plain
        // label is returned for comparing options with branches.
        var label = command.args[slot];
        command.args[slot] = $"{command.choiceNumber}.{label}";
        return label;
    }
}
