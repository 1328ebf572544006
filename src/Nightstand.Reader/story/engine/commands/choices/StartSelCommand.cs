/*
 * Opens a choice in two steps: SetCommand reads the arguments and saves the cache, then Exec
 * resets main's current choice with them. Subclasses fix the type and override ReadArgs where they
 * take other arguments.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>A command that opens a choice block. A chapter left during the choice resumes here.</summary>
public abstract class StartSelCommand(SelectInfo.SelectType type) : Base
{
    private int choiceNumber;
    private bool bAll;
    private bool bTutorialSkip;

    protected int LimitTime { get; set; }
    protected string Prompt { get; set; } = "";
    protected string CustomCharaId { get; set; } = "";

    public sealed override void SetCommand(Command command)
    {
        ReadArgs(command);
        choiceNumber = command.choiceNumber;
        main.SetCache();
    }

    public override Step Exec()
    {
        main.ResetCurrentSelect(type, choiceNumber, LimitTime, Prompt, CustomCharaId, bAll, bTutorialSkip);
        yield break;
    }

    /// <summary>
    /// Arguments are taken in order, so an override whose own arguments stand before these two
    /// flags must read them before calling this.
    /// </summary>
    protected virtual void ReadArgs(Command command)
    {
        bAll = ArgNextBool(command);
        bTutorialSkip = ArgNextBool(command);
    }
}
