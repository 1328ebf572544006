/*
 * Records the pause and its fade time, then pauses with that time and goes on without waiting.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"pause_bgm": pauses the music.</summary>
public sealed class PauseBgm : Base
{
    public override void SetCommand(Command command) =>
        (Chapter.SoundData.bPause, Chapter.SoundData.fadeTime) = (true, ArgNextFloat(command));

    public override Step Exec()
    {
        main.PauseBGM(Chapter.SoundData.fadeTime);
        yield break;
    }
}
