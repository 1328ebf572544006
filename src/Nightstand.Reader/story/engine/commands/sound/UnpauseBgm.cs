/*
 * Clears the recorded pause and stores the fade time, with which Exec then resumes the music
 * without waiting.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"unpause_bgm": resumes paused music.</summary>
public sealed class UnpauseBgm : Base
{
    public override void SetCommand(Command command) =>
        (Chapter.SoundData.bPause, Chapter.SoundData.fadeTime) = (false, ArgNextFloat(command));

    public override Step Exec()
    {
        main.UnPauseBGM(Chapter.SoundData.fadeTime);
        yield break;
    }
}
