namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_condition": sets a price or a parameter threshold for the next option.</summary>
public sealed class SelCondition : Base
{
    public override void SetCommand(Command command) =>
        main.AddSelectCondition(ArgNext(command), ArgNextInt(command), ArgNextBool(command));
}
