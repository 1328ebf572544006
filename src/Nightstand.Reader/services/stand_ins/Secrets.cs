using System.Security.Cryptography;
using System.Text;

namespace Nightstand.Reader.Services;

/// <summary>Makes secrets, and names for them that give nothing away.</summary>
public static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>What logs and reports carry in place of a credential; empty for none.</summary>
    public static string Digest(string secret) =>
        secret.Length == 0 ? "" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)))[..16];
}
