/*
 * Lets the script pass unless the label opens a question that the prologue has settled. Then
 * SetCommand jumps to the next "end_sel", and ProgressSimulate returns the position after it. Both
 * rely on WasAnsweredInPrologue, so a simulated path takes the same turn as a played one.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"label": a target for "jump". Two names also pass over questions that the reader answered in the prologue.</summary>
public sealed class Label : Base
{
    private const string NameEntryMark = "名前";
    private const string LookChoiceLabel = "キャラ選択開始";
    private const int MaxDistanceToNameEntry = 10;

    public override void SetCommand(Command command)
    {
        if (WasAnsweredInPrologue(main, command, Script, Script.Progress, Book))
            Script.JumpToCommand(Script.Progress, CommandList.kCommandName_EndSel);
    }

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) =>
        WasAnsweredInPrologue(main, command, script, progress, book)
            ? script.SearchToCommand(progress, CommandList.kCommandName_EndSel) + 1
            : progress + 1;

    private static bool WasAnsweredInPrologue(Main main, Command command, ScriptData script, int progress, Data.Book.Manager book)
    {
        if (!main.IsPrevPrologue)
            return false;
        var label = Jump.GetLabel(command);
        // Without the name mark, only the label of the look choice can qualify, and only once the
        // book holds a custom character.
        if (!label.Contains(NameEntryMark))
            return label == LookChoiceLabel && book.CustomCharaData.Count > 0;
        // The label must stand shortly before the command that sets the player's name: from id
        // 100, one at 110 still counts and one at 111 does not. If none is found, the answer is
        // false.
        return main.IsExistName
            && script.SearchCommand(progress + 1, CommandList.kCommandName_SetName, 1) is { } nameEntry
            && nameEntry.Arg(0)?.Contains(Main.PlayerNameKey) == true
            && nameEntry.id - command.id <= MaxDistanceToNameEntry;
    }
}
