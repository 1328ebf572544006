/*
 * Clears the record of the still and saves the cache, then hides the still itself.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"still_off": removes the still.</summary>
public sealed class StillOff : Base
{
    public override void SetCommand(Command command)
    {
        Chapter.StillData.Reset();
        main.SetCache();
    }

    public override Step Exec() => main.HideStill();
}
