namespace Nightstand.Engine;

/// <summary>One pass through a clip's interleaved samples.</summary>
internal interface ISampleReader
{
    int Channels { get; }

    int SampleRate { get; }

    /// <summary>Returns how many samples were written; 0 at the end.</summary>
    int Read(float[] buffer);
}

/// <summary>Reads samples that are already in memory.</summary>
internal sealed record HeldSamples(float[] Samples, int Channels, int SampleRate) : ISampleReader
{
    private int position;

    public int Read(float[] buffer)
    {
        var count = Math.Min(buffer.Length, Samples.Length - position);
        Array.Copy(Samples, position, buffer, 0, count);
        position += count;
        return count;
    }
}

/// <summary>Decodes an Ogg file as it is read.</summary>
internal sealed class OggReader(byte[] bytes) : ISampleReader
{
    private readonly NVorbis.VorbisReader vorbis = new(new MemoryStream(bytes), true);

    public int Channels => vorbis.Channels;

    public int SampleRate => vorbis.SampleRate;

    public long Frames => vorbis.TotalSamples;

    public int Read(float[] buffer) => vorbis.ReadSamples(buffer, 0, buffer.Length);
}
