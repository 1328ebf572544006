/*
 * Runs the sound as a step of its own, so that the script goes on at once.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"play_se": starts a sound effect without waiting for it.</summary>
public sealed class PlaySe : Base
{
    private int soundId;
    private bool bLoop;

    public override void SetCommand(Command command)
    {
        soundId = ArgNextInt(command);
        bLoop = ArgNextBool(command);
        // Only looping sounds are recorded, and each id once, so that one removal in StopSe clears
        // it.
        if (bLoop && !Chapter.SoundData.seIds.Contains(soundId))
            Chapter.SoundData.seIds.Add(soundId);
    }

    public override Step Exec()
    {
        main.StartStep(main.PlaySE(soundId, bLoop));
        yield break;
    }
}
