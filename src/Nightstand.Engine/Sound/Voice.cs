namespace Nightstand.Engine;

/// <summary>One playing of a clip: steered from the main loop, decoded and resampled on the device's thread.</summary>
internal sealed class Voice(SoundClip clip)
{
    private const int BlockFrames = 2048;

    public volatile float Gain;
    public volatile bool Loops;
    public volatile bool IsPaused;

    private ISampleReader? reader;
    private float[] block = [];
    private int blockLength;
    private int blockPosition;
    private int channels;
    private double step;
    private double phase = 2; // Two frames are read before the first is played.
    private Vector2 previous;
    private Vector2 next;
    private float? lastGain;

    public SoundClip Clip => clip;

    /// <summary>False once the clip has ended.</summary>
    public bool AddTo(Span<float> output)
    {
        if (IsPaused)
            return true;
        try
        {
            return Resample(output);
        }
        catch (Exception error) when (SoundClip.IsDamage(error))
        {
            return false;
        }
    }

    private bool Resample(Span<float> output)
    {
        // Volume moves once a frame; ramping across the buffer keeps a fade free of clicks.
        var target = Gain;
        var gain = lastGain ?? target;
        var ramp = (target - gain) * Mixer.Channels / output.Length;
        lastGain = target;
        for (var i = 0; i < output.Length; i += Mixer.Channels, phase += step, gain += ramp)
        {
            for (; phase >= 1; phase--)
            {
                if (!Advance())
                    return false;
            }
            var frame = Vector2.Lerp(previous, next, (float)phase) * gain;
            output[i] += frame.X;
            output[i + 1] += frame.Y;
        }
        return true;
    }

    private bool Advance()
    {
        if (blockPosition >= blockLength && !Refill())
            return false;
        previous = next;
        next = new Vector2(block[blockPosition], block[blockPosition + Math.Min(1, channels - 1)]);
        blockPosition += channels;
        return true;
    }

    private bool Refill()
    {
        blockPosition = 0;
        blockLength = reader?.Read(block) ?? 0;
        if (blockLength == 0 && (reader is null || Loops))
        {
            reader = clip.Open();
            channels = reader.Channels;
            step = (double)reader.SampleRate / Mixer.SampleRate;
            Array.Resize(ref block, BlockFrames * channels);
            blockLength = reader.Read(block);
        }
        return blockLength > 0;
    }
}
