/*
 * Plays, pauses and stops music and sound effects for the story; while the reader skips to the
 * next choice, such requests are dropped. PlayBGM and PlaySE both go through LoadAndPlay, which
 * waits for the clip and plays it only if it loaded and bEndAdv, which EndSound sets, is still
 * false.
 */
namespace Nightstand.Reader.Adv;

partial class Main
{
    public Step PlayBGM(int id, Sound.BgmFadeType fadeType, float fadeTime, bool bLoop) =>
        LoadAndPlay(id, clip => Sound.Manager.PlayBGM(id, clip, fadeType, fadeTime, bLoop));

    public Step PlaySE(int id, bool bLoop) => LoadAndPlay(id, clip =>
    {
        // A looped effect must still be listed in seIds when its load ends, or it would start
        // after being stopped; one-shot effects skip this check.
        var wasStoppedWhileLoading = bLoop && !chapterDataManager.SoundData.seIds.Contains(id);
        if (!wasStoppedWhileLoading)
            Sound.Manager.PlaySE(id, clip, bLoop);
    });

    public void StopBGM(float fadeTime)
    {
        if (!IsSkipToSel)
            Sound.Manager.StopBGM(fadeTime, bDestroy: false);
    }

    public void PauseBGM(float fadeTime)
    {
        if (!IsSkipToSel)
            Sound.Manager.PauseBGM(fadeTime);
    }

    public void UnPauseBGM(float fadeTime)
    {
        if (!IsSkipToSel)
            Sound.Manager.UnPauseBGM(fadeTime);
    }

    public Step LoadSound(int id)
    {
        yield return Loader.LoadSound(id);
    }

    private Step LoadAndPlay(int id, Action<SoundClip> play)
    {
        if (IsSkipToSel)
            yield break;
        var load = Loader.LoadSound(id);
        yield return load;
        if (!bEndAdv && load.GetAsset<SoundClip>() is { } clip)
            play(clip);
    }

    private void EndSound()
    {
        bEndAdv = true;
        Sound.Manager.StopBGM(0, bDestroy: true);
        Sound.Manager.StopAllSE();
    }
}
