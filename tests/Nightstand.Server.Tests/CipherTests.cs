/*
 * Enciphers and deciphers texts of lengths on and around a 256 KiB slice, and checks that a
 * shortened one is refused.
 */
using System.Security.Cryptography;
using TripleDES = Nightstand.Formats.Crypt.TripleDES;

namespace Nightstand.Server.Tests;

public sealed class CipherTests
{
    private const int Slice = 256 * 1024;

    [Theory]
    [InlineData(0)]
    [InlineData(Slice - 1)]
    [InlineData(Slice)]
    [InlineData(3 * Slice + 5)]
    public void A_text_of_any_length_comes_back_whole_and_a_cut_one_is_refused(int length)
    {
        var plain = new byte[length];
        // Seeded by the length, so a failure repeats with the same bytes.
        new Random(length).NextBytes(plain);
        var enciphered = TripleDES.Encrypt("key", plain);

        Assert.True(plain.AsSpan().SequenceEqual(TripleDES.Decrypt("key", enciphered)));
        Assert.Throws<CryptographicException>(() => TripleDES.Decrypt("key", enciphered[..^3]));
    }
}
