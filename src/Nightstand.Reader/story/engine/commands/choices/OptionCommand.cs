/*
 * Turns one option command of the script into an entry of the current choice. SetCommand copies
 * the ids, lets the subclass fill the rest through ReadArgs and hands the option to main. Exec
 * then looks at the command that follows and shows the choice once ContinuesList says that the
 * list is over.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>A command that adds an option to the current choice. The last of a list shows the choice.</summary>
public abstract class OptionCommand : Base, ISelect
{
    private string commandName = "";

    public int CommandId { get; private set; }
    public string Label { get; protected set; } = "";
    public string Text { get; protected set; } = "";
    public string GeneralImageId { get; protected set; } = "";
    public int Time { get; protected set; }
    public TimeSelectBehaviour Behaviour { get; protected set; } = TimeSelectBehaviour.Invalid;
    public SelectEmotion Emotion { get; protected set; }
    public string CharaBaseImageId { get; protected set; } = "";
    public int CharaHairId { get; protected set; }
    public int CharaOutfitId { get; protected set; }
    public int CharaOrnamentId { get; protected set; }
    public int ChoiceNumber { get; private set; }
    public int ChoiceWordNumber { get; private set; }

    public sealed override void SetCommand(Command command)
    {
        commandName = command.commandName;
        CommandId = command.id;
        ChoiceNumber = command.choiceNumber;
        ChoiceWordNumber = command.choiceWordNumber;
        ReadArgs(command);
        // Comes last, so that main receives an option whose fields are already filled.
        main.AddCurrentSelect(this);
    }

    public sealed override Step Exec()
    {
        // A "sel_condition" belongs to the option after it, so it keeps the list open. With no
        // next command the pattern does not match and nothing is shown.
        if (Script.NextCommand?.commandName is { } next and not CommandList.kCommandName_SelCondition && !ContinuesList(next))
            yield return main.StartSelect();
    }

    protected abstract void ReadArgs(Command command);

    /// <summary>
    /// Conditional commands count as part of the list, so options can stand inside an "if" block:
    /// "sel_text" before "endif" waits, "sel_text" before "sel_label" shows the choice.
    /// </summary>
    protected virtual bool ContinuesList(string next) =>
        next == commandName || next is CommandList.kCommandName_If or CommandList.kCommandName_Else or CommandList.kCommandName_Endif;
}
