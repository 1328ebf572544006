/*
 * Starts music and keeps the chapter's sound record in step with it.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"play_bgm": starts music. Only looping music comes back after a resume.</summary>
public sealed class PlayBgm : Base
{
    private int soundId;
    private bool bLoop;
    private Sound.BgmFadeType fadeType;
    private float fadeTime;

    public override void SetCommand(Command command)
    {
        soundId = ArgNextInt(command);
        bLoop = ArgNextBool(command, true);
        fadeType = (Sound.BgmFadeType)ArgNextInt(command, (int)Sound.BgmFadeType.CutInOut);
        fadeTime = ArgNextFloat(command);
        // Music that plays once is recorded as none, which also drops the looping music recorded
        // before it.
        Chapter.SoundData.bgmId = bLoop ? soundId : Data.Chapter.Sound.NoMusic;
        // New music lifts the mark that an earlier "pause_bgm" left.
        Chapter.SoundData.bPause = false;
    }

    public override Step Exec() => main.PlayBGM(soundId, fadeType, fadeTime, bLoop);
}
