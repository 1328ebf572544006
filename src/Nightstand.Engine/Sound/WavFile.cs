/*
 * Turns WAV bytes into floats held in memory, finding the format chunk and then the samples. Each
 * lookup scans from the first chunk, so their order in the file does not matter.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Nightstand.Engine;

/// <summary>Reads 16-bit PCM WAV files.</summary>
internal static class WavFile
{
    private const int FileHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;

    public static HeldSamples Read(ReadOnlySpan<byte> file)
    {
        var format = FindChunk(file, "fmt "u8);
        int channels = ReadUInt16LittleEndian(format[2..]);
        var sampleRate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        if (channels == 0 || sampleRate <= 0 || bits != 16)
            throw new InvalidDataException("Only 16-bit PCM is supported.");

        var pcm = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8));
        // Drops an incomplete last frame: 5 stereo values give 4 samples.
        var samples = new float[pcm.Length / channels * channels];
        // The divisor is 32768, so -32768 becomes -1 and 32767 stays just under 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = pcm[i] / -(float)short.MinValue;
        return new HeldSamples(samples, channels, sampleRate);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[FileHeaderBytes..]; rest.Length >= ChunkHeaderBytes;)
        {
            var body = rest[ChunkHeaderBytes..];
            // A size running past the end is cut to the bytes present, which also keeps the cast
            // in range.
            var length = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), body.Length);
            if (rest.StartsWith(id))
                return body[..length];
            // Odd chunks carry a pad byte: 5 bytes advance by 6, unless the file ends first.
            rest = body[Math.Min(length + length % 2, body.Length)..];
        }
        throw new InvalidDataException("A chunk of the WAV file is missing.");
    }
}
