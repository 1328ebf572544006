/*
 * Turns the finished archives into an encrypted JSON list holding each one's name, MD5 hash and
 * size.
 */
using Nightstand.Formats;
using Nightstand.Formats.Crypt;

namespace Nightstand.Packer.Output;

/// <summary>The enciphered list of bundles that the app downloads first.</summary>
internal static class Manifest
{
    public static byte[] Write(IReadOnlyDictionary<string, byte[]> archives)
    {
        // Ordinal order makes the listing independent of dictionary order, and values follow keys
        // index by index.
        var keys = archives.Keys.Order(StringComparer.Ordinal).ToArray();
        var values = keys.Select(name => new
        {
            assetbundleName = name,
            hash = MD5.Hash(archives[name]),
            fileSize = archives[name].Length,
            dependencies = Array.Empty<string>(),
        });
        return TripleDES.Encrypt(BuildSettings.Get("keys.manifest"), Records.ToJson(new { keys, values }));
    }
}
