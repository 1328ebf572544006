using System.Text;

namespace Nightstand.Formats.Crypt;

/// <summary>The lowercase hexadecimal MD5 digest used for check sums, bundle hashes and file names.</summary>
public static class MD5
{
    public static string Hash(string text) => Hash(Encoding.UTF8.GetBytes(text));

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}
