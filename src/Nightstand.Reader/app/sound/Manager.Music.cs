/*
 * Starts, replaces, pauses and stops the background music, with volume fades between. PlayBGM goes
 * through BeginBgm, which either keeps the music that is playing or runs StartBgm, after loading
 * the clip if none was given. StopBGM and PauseBGM go through Silence, which fades out first and
 * acts afterwards. Both paths share currentBgm, and whichever takes over must first call
 * CancelSilence, or an older fade would stop or pause the music later.
 */
namespace Nightstand.Reader.Sound;

/// <summary>How one piece of music gives way to the next.</summary>
public enum BgmFadeType
{
    CrossFade,
    FadeInOut,
    CutInOut,
}

partial class Manager
{
    private StepHandle? coPlayBgm;

    /// <summary>A pause or a stop that is still fading out; it must never reach music started after it.</summary>
    private StepHandle? coSilenceBgm;

    private SoundObject? currentBgm;
    private bool bPauseBgm;
    /// <summary>
    /// The level that fades rise to. It is kept apart from the sound's own volume, which fades
    /// move, so it also holds while no music exists.
    /// </summary>
    private float fBgmVolume = 1;

    public static bool IsPauseBgm => Instance.bPauseBgm;

    public static float BgmVolume
    {
        get => Instance.fBgmVolume;
        set
        {
            if (value == Instance.fBgmVolume)
                return;
            Instance.fBgmVolume = value;
            Instance.currentBgm?.Volume = value;
        }
    }

    public static void PlayBGM(int id, BgmFadeType fadeType, float fadeTime, bool bLoop) =>
        Instance.BeginBgm(id, fadeTime, Instance.LoadAndStartBgm(id, fadeType, fadeTime, bLoop));

    public static void PlayBGM(int id, SoundClip? clip, BgmFadeType fadeType, float fadeTime, bool bLoop) =>
        Instance.BeginBgm(id, fadeTime, Instance.StartBgm(id, clip, fadeType, fadeTime, bLoop));

    /// <summary>Music that is still loading is not called off.</summary>
    public static void StopBGM(float fadeTime, bool bDestroy = false) => Instance.Silence(fadeTime, pauses: false, music =>
    {
        music.Stop();
        if (!bDestroy)
            return;
        // Clearing the field makes the next start build a new object; without bDestroy the stopped
        // one stays and is reused.
        music.Discard();
        Instance.currentBgm = null;
    });

    public static void PauseBGM(float fadeTime) => Instance.Silence(fadeTime, pauses: true, music => music.Pause());

    public static void UnPauseBGM(float fadeTime)
    {
        if (Instance.currentBgm is not { } music)
            return;
        // Must come first: a pause that is still fading would otherwise take hold after the music
        // has resumed.
        Instance.CancelSilence();
        music.Volume = 0;
        music.Resume();
        TweenAudioVolume.Begin(music, fadeTime, BgmVolume);
    }

    private void BeginBgm(int id, float fadeTime, Step start)
    {
        // The latest request wins, so a start that is still loading or fading is dropped.
        StopStep(coPlayBgm);
        coPlayBgm = null;
        // The start step does nothing until it is run, so when the same id is already playing it
        // is simply left unused, along with its clip and loop setting.
        if (currentBgm is not { IsPlaying: true } music || music.Id != id)
        {
            coPlayBgm = StartStep(start);
        }
        else if (music.Node.Get<TweenAudioVolume>() is { Enabled: true, To: 0 } || coSilenceBgm is { IsDone: false })
        {
            // Rescues music on its way out. If 3 is fading out to make room for 4 and 3 is asked
            // for again, the start of 4 has been stopped above and 3 rises back to full level.
            CancelSilence();
            TweenAudioVolume.Begin(music, fadeTime, fBgmVolume);
        }
    }

    private Step LoadAndStartBgm(int id, BgmFadeType fadeType, float fadeTime, bool loop)
    {
        SoundClip? clip = null;
        yield return LoadClip(id, loaded => clip = loaded);
        yield return StartBgm(id, clip, fadeType, fadeTime, loop);
    }

    private Step StartBgm(int id, SoundClip? clip, BgmFadeType fadeType, float fadeTime, bool loop)
    {
        CancelSilence();
        if (fadeType == BgmFadeType.CutInOut)
            fadeTime = 0;
        if (currentBgm is { } outgoing && fadeType == BgmFadeType.CrossFade)
        {
            // Letting go of the old object makes the code below create a second one, so both sound
            // together until the old node is destroyed.
            currentBgm = null;
            TweenAudioVolume.Begin(outgoing, fadeTime, 0);
            outgoing.Node.Destroy(fadeTime);
        }
        else if (currentBgm is { } reused)
        {
            // The time is shared between the two halves: 2 seconds become 1 out and 1 in. With no
            // music to fade out, the new piece gets the full time.
            fadeTime /= 2;
            yield return FadeOut(reused, fadeTime);
            // A pause or stop may have been requested during the fade, and it would hit the new
            // music on this same object.
            CancelSilence();
            reused.Stop();
        }

        // IsDestroyIfFinished stays false here, so the object outlives a stop and can be reused.
        var music = currentBgm ??= Node.AddChild("BGM").Add(new SoundObject { SoundType = SoundType.BGM });
        // With no clip, the earlier music has still been faded out.
        if (clip is null)
            yield break;
        music.Id = id;
        music.Play(clip, loop, volume: 0, bMute);
        TweenAudioVolume.Begin(music, fadeTime, fBgmVolume);
    }

    private void Silence(float fadeTime, bool pauses, Action<SoundObject> then)
    {
        if (currentBgm is not { } music)
            return;
        CancelSilence();
        // Set after CancelSilence, which resets it, and before the fade, so IsPauseBgm is true as
        // soon as a pause is requested.
        bPauseBgm = pauses;
        coSilenceBgm = StartStep(Run());

        Step Run()
        {
            yield return FadeOut(music, fadeTime);
            then(music);
        }
    }

    private void CancelSilence()
    {
        StopStep(coSilenceBgm);
        bPauseBgm = false;
    }

    private static IWaitable FadeOut(SoundObject sound, float seconds)
    {
        // The fade begins with this call, not when the caller starts to wait.
        var fade = TweenAudioVolume.Begin(sound, seconds, 0);
        return Wait.While(() => fade.Enabled);
    }

    /// <summary>Fades the sound on its node; a new fade replaces the one that is running.</summary>
    public sealed class TweenAudioVolume : Tween<float>
    {
        public override float Value
        {
            get => Node.Get<SoundObject>()!.Volume;
            set => Node.Get<SoundObject>()!.Volume = value;
        }

        public static TweenAudioVolume Begin(SoundObject sound, float duration, float to) =>
            BeginTowards<TweenAudioVolume>(sound.Node, duration, to, Curve.Linear);

        protected override float Blend(float from, float to, float amount) => float.Lerp(from, to, amount);
    }
}
