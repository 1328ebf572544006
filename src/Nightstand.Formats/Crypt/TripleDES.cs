using System.Text;
using PaddingMode = System.Security.Cryptography.PaddingMode;

namespace Nightstand.Formats.Crypt;

/// <summary>Triple-DES (CBC, PKCS #7) under a text key, from which both the key and the IV are derived.</summary>
public static class TripleDES
{
    private const int KeyLength = 24;
    private const int BlockLength = 8;
    private const int SliceLength = 256 * 1024;

    public static byte[] Encrypt(string key, string text) => Encrypt(key, Encoding.UTF8.GetBytes(text));

    public static byte[] Encrypt(string key, byte[] plain)
    {
        using var cipher = Create(key);
        return cipher.EncryptCbc(plain, GenerateKey(key, BlockLength));
    }

    /// <exception cref="System.Security.Cryptography.CryptographicException">The key is wrong or the data is damaged.</exception>
    public static byte[] Decrypt(string key, byte[] enciphered)
    {
        // The cipher is slow, but a block needs only the one before it, so a long text is deciphered in slices side by side.
        var plain = new byte[enciphered.Length];
        var lastSlice = Math.Max(0, enciphered.Length - 1) / SliceLength;
        var lastLength = DecryptSlice(lastSlice, PaddingMode.PKCS7);
        Parallel.For(0, lastSlice, slice => DecryptSlice(slice, PaddingMode.None));
        return plain[..(lastSlice * SliceLength + lastLength)];

        int DecryptSlice(int slice, PaddingMode padding)
        {
            using var cipher = Create(key);
            var start = slice * SliceLength;
            var previous = start == 0 ? GenerateKey(key, BlockLength) : enciphered[(start - BlockLength)..start];
            var length = Math.Min(SliceLength, enciphered.Length - start);
            return cipher.DecryptCbc(enciphered.AsSpan(start, length), previous, plain.AsSpan(start, length), padding);
        }
    }

    public static byte[] GenerateKey(string key, int length)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
            bytes[i] = (byte)(key[i % key.Length] + i);
        return bytes;
    }

    private static System.Security.Cryptography.TripleDES Create(string key)
    {
        var derived = GenerateKey(key, KeyLength);
        var cipher = System.Security.Cryptography.TripleDES.Create();
        cipher.Key = derived;
        return cipher;
    }
}
