namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_time": an option of a timed choice, which may come or go as the time runs.</summary>
public sealed class SelTime : OptionCommand
{
    protected override void ReadArgs(Command command)
    {
        Label = ArgNext(command);
        Text = ArgNext(command) is not "0" and var text ? text : "";
        Time = ArgNextInt(command);
        Behaviour = (TimeSelectBehaviour)ArgNextInt(command, (int)TimeSelectBehaviour.Invalid);
    }
}
