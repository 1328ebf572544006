using System.Security.Cryptography;
using System.Text;

namespace Nightstand.Server.Storage;

/// <summary>Makes random credentials, and the digests that are stored in their place.</summary>
internal static class Secrets
{
    private const int TokenLength = 48;
    private const int TransferCodeLength = 12;

    // Without 0, O, 1, I and L: the code is read off one screen and typed into another.
    private const string TransferCodeAlphabet = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";

    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    public static string NewTransferCode() => RandomNumberGenerator.GetString(TransferCodeAlphabet, TransferCodeLength);

    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
