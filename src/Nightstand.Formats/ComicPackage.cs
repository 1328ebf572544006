using System.Text;
using Nightstand.Formats.Crypt;

namespace Nightstand.Formats;

/// <summary>
/// How a comic chapter lies on the content server: a package file that lists its pages, and the pages, each file enciphered.
/// </summary>
public static class ComicPackage
{
    public const string PackageFile = "standard.opf";

    /// <summary>The server names no comic key of its own, and the app then deciphers pages with the key of the call bodies.</summary>
    public static string Key => BuildSettings.Get("keys.body");

    public static byte[] Encipher(byte[] plain) => TripleDES.Encrypt(Key, plain);

    public static byte[] Decipher(byte[] enciphered) => TripleDES.Decrypt(Key, enciphered);

    /// <summary>A small package document whose manifest lists each page on a line of its own, in reading order.</summary>
    public static byte[] Describe(IReadOnlyList<string> pageNames)
    {
        var text = new StringBuilder();
        text.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n")
            .Append("<package xmlns=\"http://www.idpf.org/2007/opf\" version=\"3.0\">\n")
            .Append("  <manifest>\n");
        foreach (var (name, index) in pageNames.Select((name, index) => (name, index)))
            text.Append($"    <item id=\"p{index + 1:D2}\" href=\"{name}\" media-type=\"image/jpeg\"/>\n");
        text.Append("  </manifest>\n  <spine>\n");
        for (var index = 0; index < pageNames.Count; index++)
            text.Append($"    <itemref idref=\"p{index + 1:D2}\"/>\n");
        text.Append("  </spine>\n</package>\n");
        return Encoding.ASCII.GetBytes(text.ToString());
    }
}
