/*
 * Records that there is no music, then starts the fade and goes on without waiting for its end.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"stop_bgm": fades the music out.</summary>
public sealed class StopBgm : Base
{
    private float fadeTime;

    public override void SetCommand(Command command)
    {
        fadeTime = ArgNextFloat(command);
        Chapter.SoundData.bgmId = Data.Chapter.Sound.NoMusic;
    }

    public override Step Exec()
    {
        main.StopBGM(fadeTime);
        yield break;
    }
}
