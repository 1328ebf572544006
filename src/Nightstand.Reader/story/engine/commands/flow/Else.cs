namespace Nightstand.Reader.Adv.Commands;

/// <summary>"else": reached only at the end of a true branch, so it goes on after the "endif".</summary>
public sealed class Else : Base
{
    public override void SetCommand(Command command) => Script.JumpById(command.jumpId);

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) => script.SearchById(command.jumpId) + 1;
}
