/*
 * Declares playback of music, effects and voices, with clips passed in beside a numeric id. IsMute
 * holds a value, and the other members throw NotImplementedException when used.
 */
namespace Nightstand.Reader.Sound;

/// <summary>Music, effects and voices.</summary>
public static class Manager
{
    /// <summary>
    /// Starts out false and only stores what it is given: setting it calls nothing, so it does not
    /// stop or silence a sound by itself.
    /// </summary>
    public static bool IsMute { get; set; }

    public static bool IsPauseBgm => throw new NotImplementedException();

    public static void PlayBGM(int id, SoundClip clip, BgmFadeType fadeType, float fadeTime, bool bLoop) => throw new NotImplementedException();

    public static void StopBGM(float fadeTime, bool bDestroy) => throw new NotImplementedException();

    public static void PauseBGM(float fadeTime) => throw new NotImplementedException();

    public static void UnPauseBGM(float fadeTime) => throw new NotImplementedException();

    public static void PlaySE(int id, SoundClip clip, bool bLoop) => throw new NotImplementedException();

    public static void StopSE(int id) => throw new NotImplementedException();

    public static void StopAllSE() => throw new NotImplementedException();

    public static void PlayVoice(int id, SoundClip clip) => throw new NotImplementedException();

    public static void StopVoice() => throw new NotImplementedException();
}
