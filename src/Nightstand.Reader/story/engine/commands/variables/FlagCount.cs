namespace Nightstand.Reader.Adv.Commands;

/// <summary>"flag_count": records a route flag as passed, also while skipping.</summary>
public sealed class FlagCount : Base
{
    public override void SetCommand(Command command)
    {
        Chapter.FlagEndData.PassFlag(ArgNext(command));
        main.SetCache();
    }
}
