/*
 * Takes the sound out of the chapter's list of looping effects, then stops it and goes on at once.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"stop_se": stops a looping sound effect.</summary>
public sealed class StopSe : Base
{
    private int soundId;

    public override void SetCommand(Command command)
    {
        soundId = ArgNextInt(command);
        Chapter.SoundData.seIds.Remove(soundId);
    }

    public override Step Exec()
    {
        Sound.Manager.StopSE(soundId);
        yield break;
    }
}
