namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_label": starts an option's branch. It only runs when the branch before it has ended, so it goes to "end_sel".</summary>
public sealed class SelLabel : Base
{
    public override void SetCommand(Command command)
    {
        if (Script.JumpById(command.jumpId))
            Script.Progress--;
    }

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) => script.SearchById(command.jumpId);
}
