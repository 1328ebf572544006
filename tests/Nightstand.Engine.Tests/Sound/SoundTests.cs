/*
 * Checks sound playback without audio hardware, by ticking the world or by pulling samples
 * straight out of the mixer. Clips come from WAV bytes built in memory or from a music file beside
 * the test binaries, and are played on nodes of their own. `Mixer.HasDevice` is static: a test
 * that calls Mix sets it first, and Dispose turns it off again before the world is cleared.
 */
namespace Nightstand.Engine.Tests;

public sealed class SoundTests : WorldTest
{
    private const int ClipRate = 22_050;

    [Fact]
    public void With_no_device_a_clip_ends_on_time_and_a_pause_does_not_count()
    {
        var source = Playing(Level(seconds: 1));
        Seconds(0.5f);
        source.Pause();
        Seconds(5);
        source.Resume();

        // 0.5 s before the pause and 0.45 s after it make 0.95 s of a 1 s clip; the next 0.1 s
        // passes its end. The 5 s in between must not count.
        Seconds(0.45f);
        Assert.True(source.IsPlaying);
        Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mixer_adds_sources_at_their_volume_and_rate_and_loops_without_a_gap()
    {
        Mixer.HasDevice = true;
        Playing(Level(seconds: 0.5f));
        Playing(Level(seconds: 0.5f)).Mute = true;
        var loop = Playing(Level(seconds: 0.1f));
        (loop.Loop, loop.Volume) = (true, 0.5f);

        var second = Mix(1);

        // While both sound, 0.5 at full volume plus 0.5 × 0.5 from the loop gives 0.75, and the
        // muted source adds nothing. Ten samples before the seam are left out; after it the loop
        // alone gives 0.25.
        Assert.All(second[..(second.Length / 2 - 10)], sample => Assert.Equal(0.75f, sample));
        Assert.All(second[(second.Length / 2)..], sample => Assert.Equal(0.25f, sample));

        loop.Node.Destroy();
        Frames();
        Assert.All(Mix(0.1f), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Streamed_music_is_still_heard_after_it_loops_and_a_damaged_file_is_no_clip()
    {
        Mixer.HasDevice = true;
        var ogg = File.ReadAllBytes(Path.Join(AppContext.BaseDirectory, "music.ogg"));
        var music = SoundClip.Decode(ogg)!;
        Playing(music).Loop = true;

        var start = Mix(1);
        Mix(music.Seconds - 1);

        // The two calls above used up the whole length, so this second comes from the start of the
        // next round and should peak about as high as the first.
        Assert.InRange(Mix(1).Max() / start.Max(), 0.8, 1.2);
        Assert.Null(SoundClip.Decode(ogg[..100]));
        Assert.Null(SoundClip.Decode("RIFF"u8.ToArray()));
    }

    public override void Dispose()
    {
        Mixer.HasDevice = false;
        base.Dispose();
    }

    private static float[] Mix(float seconds)
    {
        // Rounds down before multiplying by the channels, so the buffer holds whole sample frames.
        var output = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Mix(output);
        return output;
    }

    private static SoundSource Playing(SoundClip clip)
    {
        var source = new Node("Sound").Add(new SoundSource { Clip = clip });
        source.Play();
        return source;
    }

    /// <summary>A mono WAV file that stands at half of full scale.</summary>
    private static SoundClip Level(float seconds)
    {
        var samples = (int)(seconds * ClipRate);
        var bytes = new MemoryStream();
        using var wav = new BinaryWriter(bytes);
        wav.Write("RIFF\0\0\0\0WAVEfmt "u8);
        // Each int packs header fields in little-endian order: `1 | 1 << 16` is PCM format 1 with
        // one channel, and `2 | 16 << 16` is 2 bytes per frame with 16 bits per sample.
        Array.ForEach([16, 1 | 1 << 16, ClipRate, 2 * ClipRate, 2 | 16 << 16], wav.Write);
        wav.Write("data"u8);
        wav.Write(2 * samples);
        // 0x4000 is 16384, and 16384 / 32768 = 0.5, on which the sums of the mixer test rest.
        for (var i = 0; i < samples; i++)
            wav.Write((short)0x4000);
        return SoundClip.Decode(bytes.ToArray())!;
    }
}
