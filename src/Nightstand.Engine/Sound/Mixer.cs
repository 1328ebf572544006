namespace Nightstand.Engine;

/// <summary>Adds up everything that is playing into the stereo stream that the host's sound device pulls.</summary>
public static class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private static readonly Lock Gate = new();
    private static Voice[] voices = [];

    /// <summary>Set by a host that will call <see cref="Mix"/>. Without a device nothing is decoded; clips still end on time.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Something is being mixed for the device, so that a pause of every thread would be heard.</summary>
    public static bool IsPlaying => HasDevice && Volatile.Read(ref voices).Length > 0;

    /// <summary>Fills a buffer of interleaved samples. Called on the device's thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var voice in Volatile.Read(ref voices))
        {
            if (!voice.AddTo(output))
                Remove(voice);
        }
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal static void Add(Voice voice)
    {
        if (!HasDevice)
            return;
        lock (Gate)
            voices = [.. voices, voice];
    }

    internal static void Remove(Voice voice)
    {
        lock (Gate)
            voices = Array.FindAll(voices, other => other != voice);
    }
}
