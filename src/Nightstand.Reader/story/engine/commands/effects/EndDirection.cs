/*
 * Ends an effect in two places: SetCommand takes it out of the chapter's record and Exec ends it
 * on the screen. An id of 0, or none at all, means every effect.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"end_direction": ends one screen effect, or all of them.</summary>
public sealed class EndDirection : Base
{
    private const int All = 0;

    private int id;

    public override void SetCommand(Command command)
    {
        id = ArgNextInt(command, All);
        if (id == All)
            Chapter.DirectionData.RemoveAll();
        else
            Chapter.DirectionData.Remove(id);
    }

    public override Step Exec()
    {
        if (id == All)
            main.directionManager.EndAll();
        else
            main.directionManager.End(id);
        yield break;
    }
}
