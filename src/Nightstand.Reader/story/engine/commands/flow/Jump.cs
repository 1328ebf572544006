/*
 * Sends the script past the "label" that bears the name in the first argument; ProgressSimulate
 * finds the same place by searching from the given position.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"jump": goes on after the nearest label of that name.</summary>
public sealed class Jump : Base
{
    /// <summary>
    /// A missing argument gives an empty name. Label reads its own name through this too.
    /// </summary>
    public static string GetLabel(Command command) => command.Arg(0) ?? "";

    public override void SetCommand(Command command) => Script.JumpByLabel(GetLabel(command), CommandList.kCommandName_Label, 0);

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) =>
        script.SearchByLabel(progress, GetLabel(command), CommandList.kCommandName_Label, 0) + 1;
}
