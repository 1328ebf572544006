/*
 * Opens a timed choice, reading its limit before the two flags of the base.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"start_sel_time": opens a choice against the clock.</summary>
public sealed class StartSelTime() : StartSelCommand(SelectInfo.SelectType.Time)
{
    private const int DefaultLimit = 10;

    protected override void ReadArgs(Command command)
    {
        // Only a positive limit counts: 5 stays 5, while 0 or -3 becomes 10.
        LimitTime = ArgNextInt(command) is > 0 and var seconds ? seconds : DefaultLimit;
        base.ReadArgs(command);
    }
}
