/*
 * Plays music, voices and effects in a test app and judges the result by the sound objects that
 * are playing. PlayingTheme brings an app to the point where the theme is heard, and Playing lists
 * the live sounds of one type. Between calls the app is run for a set time, so that fades are
 * caught halfway or left to end.
 */
using Nightstand.Reader.Sound;
using Sounds = Nightstand.Reader.Sound.Manager;

namespace Nightstand.Reader.Tests.Frame;

public class SoundTests
{
    private const int Theme = 101;
    private const int Waltz = 102;

    [AppTheory]
    [InlineData(true, Theme, BgmFadeType.CrossFade)]
    [InlineData(false, Theme, BgmFadeType.CutInOut)]
    [InlineData(true, Waltz, BgmFadeType.CutInOut)]
    [InlineData(false, Waltz, BgmFadeType.FadeInOut)]
    [InlineData(false, Waltz, BgmFadeType.CrossFade)]
    public void Music_started_during_a_fading_pause_or_stop_plays_on_alone(bool pauses, int next, BgmFadeType fade)
    {
        using var app = PlayingTheme();
        if (pauses)
            Sounds.PauseBGM(2);
        else
            Sounds.StopBGM(2, bDestroy: true);
        // One second into a two-second fade, the old music is still sounding when the next call
        // comes.
        app.Run(1);

        Sounds.PlayBGM(next, fade, 1, bLoop: true);
        // Four seconds outlast both the rest of the old fade and the new one, so a leftover fade
        // would show as a second sound, a lowered volume or a pause.
        app.Run(4);

        var music = Assert.Single(Playing(SoundType.BGM));
        Assert.Equal((next, 1, false), (music.Id, music.Volume, Sounds.IsPauseBgm));
    }

    [AppFact]
    public void Unpausing_calls_off_a_pause_that_is_still_fading()
    {
        using var app = PlayingTheme();
        Sounds.PauseBGM(2);
        app.Run(1);

        Sounds.UnPauseBGM(0.5f);
        // The called-off pause had one second left; had it lived on, no music would be playing by
        // now.
        app.Run(3);

        Assert.Equal(1, Assert.Single(Playing(SoundType.BGM)).Volume);
    }

    [AppFact]
    public void A_dialog_is_silent_just_after_a_button_sound()
    {
        using var app = TestApp.WithoutServer();
        Sounds.PlayTapSE();
        // No frame passes between the two calls, so the dialog's sound must be dropped at once,
        // not queued.
        Sounds.PlayModalSE();
        Assert.Equal([Sounds.TapSE], Playing(SoundType.SE).Select(sound => sound.Id));

        app.Run(2);
        Sounds.PlayModalSE();
        Assert.Equal([Sounds.ModalSE], Playing(SoundType.SE).Select(sound => sound.Id));
    }

    [AppFact]
    public void The_music_that_plays_already_goes_on_whatever_the_fade_and_a_voice_lowers_it_until_it_ends()
    {
        using var app = PlayingTheme();
        var theme = Assert.Single(Playing(SoundType.BGM));
        Sounds.PlayBGM(Theme, BgmFadeType.CrossFade, 1, bLoop: true);
        Sounds.PlayBGM(Theme, BgmFadeType.FadeInOut, 1, bLoop: true);
        app.Run(0.5f);
        // The very same sound object must still play at full volume; a restarted one-second fade
        // would be only partway after half a second.
        Assert.Equal((theme, 1), (Assert.Single(Playing(SoundType.BGM)), theme.Volume));

        Sounds.BgmVolume = 0.8f;
        Sounds.PlayVoice(7, BuiltIn.Assets.Load<SoundClip>("sound/1"));
        // The player's 0.8 does not show in this volume, which holds only the lowering: 0.5 under
        // a voice, 1 without.
        Assert.Equal(0.5f, theme.Volume);
        app.WaitUntil(() => Playing(SoundType.VOICE).Count == 0).Frames(2);
        Assert.Equal(1, theme.Volume);

        Sounds.PlayVoice(8, BuiltIn.Assets.Load<SoundClip>("sound/3"));
        Sounds.StopVoice();
        // Stopping a voice by hand restores the music at once, with no frame in between.
        Assert.Equal(1, theme.Volume);
    }

    private static TestApp PlayingTheme()
    {
        var app = TestApp.Bare().Connect();
        app.WaitFor(AssetBundles.Manager.DownloadManifest());
        Sounds.PlayBGM(Theme, BgmFadeType.CutInOut, 0, bLoop: true);
        // The theme is not taken as playing straight after the call, so the helper waits for it.
        // The caller owns the returned app and disposes it.
        app.WaitUntil(() => Playing(SoundType.BGM).Count == 1);
        return app;
    }

    private static List<SoundObject> Playing(SoundType type) =>
        World.FindAll<SoundObject>().FindAll(sound => sound.IsPlaying && sound.SoundType == type);
}
