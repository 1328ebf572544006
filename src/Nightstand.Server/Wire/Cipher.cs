/*
 * Encrypts and decrypts whole bodies under one key, which is read from the build settings when the
 * type is initialised.
 */
using System.Security.Cryptography;
using Nightstand.Formats;
using TripleDES = Nightstand.Formats.Crypt.TripleDES;

namespace Nightstand.Server.Wire;

/// <summary>The cipher around requests, replies and the catalogue file.</summary>
internal static class Cipher
{
    private static readonly string Key = BuildSettings.Get("keys.body");

    public static byte[] Seal(byte[] json) => TripleDES.Encrypt(Key, json);

    public static byte[] Open(byte[] body)
    {
        try
        {
            return TripleDES.Decrypt(Key, body);
        }
        catch (CryptographicException)
        {
            // Left as a CryptographicException, this would reach the dispatcher's general catch
            // and be reported as a server fault.
            throw new Refusal("The body cannot be deciphered.");
        }
    }
}
