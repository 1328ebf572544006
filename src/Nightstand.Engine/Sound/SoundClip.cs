namespace Nightstand.Engine;

/// <summary>A WAV or Ogg sound. Short ones are decoded once; music is decoded as it plays.</summary>
public sealed class SoundClip
{
    private const float LongestHeldSeconds = 4;

    private readonly Func<ISampleReader> open;

    private SoundClip(float seconds, Func<ISampleReader> open)
    {
        Seconds = seconds;
        this.open = open;
    }

    public float Seconds { get; }

    /// <summary>Null when the bytes are not a sound. Slow: call it from background work.</summary>
    public static SoundClip? Decode(byte[]? bytes)
    {
        try
        {
            return bytes switch
            {
                [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => Holding(WavFile.Read(bytes)),
                [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => DecodeOgg(bytes),
                _ => null,
            };
        }
        catch (Exception error) when (IsDamage(error))
        {
            return null;
        }
    }

    // The Ogg decoder has no exception of its own for damaged data.
    internal static bool IsDamage(Exception error) =>
        error is InvalidDataException or IOException or ArgumentException or InvalidOperationException or IndexOutOfRangeException;

    internal ISampleReader Open() => open();

    private static SoundClip DecodeOgg(byte[] bytes)
    {
        var ogg = new OggReader(bytes);
        var seconds = (float)ogg.Frames / ogg.SampleRate;
        if (seconds > LongestHeldSeconds)
            return new SoundClip(seconds, () => new OggReader(bytes));
        var samples = new float[ogg.Frames * ogg.Channels];
        Array.Resize(ref samples, ogg.Read(samples));
        return Holding(new HeldSamples(samples, ogg.Channels, ogg.SampleRate));
    }

    private static SoundClip Holding(HeldSamples held) =>
        new((float)held.Samples.Length / held.Channels / held.SampleRate, () => held with { });
}
