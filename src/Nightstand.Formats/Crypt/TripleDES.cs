using System.Text;

namespace Nightstand.Formats.Crypt;

/// <summary>Triple-DES (CBC, PKCS #7) under a text key, from which both the key and the IV are derived.</summary>
public static class TripleDES
{
    private const int KeyLength = 24;
    private const int BlockLength = 8;

    public static byte[] Encrypt(string key, string text) => Encrypt(key, Encoding.UTF8.GetBytes(text));

    public static byte[] Encrypt(string key, byte[] plain)
    {
        using var cipher = Create(key);
        return cipher.EncryptCbc(plain, GenerateKey(key, BlockLength));
    }

    /// <exception cref="System.Security.Cryptography.CryptographicException">The key is wrong or the data is damaged.</exception>
    public static byte[] Decrypt(string key, byte[] enciphered)
    {
        using var cipher = Create(key);
        return cipher.DecryptCbc(enciphered, GenerateKey(key, BlockLength));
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
