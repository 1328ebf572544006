using Nightstand.Formats;

namespace Nightstand.Engine;

/// <summary>
/// A loaded bundle. It is held in memory, so its file can be replaced or deleted while it is in use, and so that what it lets go of
/// can be made again.
/// </summary>
public sealed class AssetBundle(BundleArchive archive) : AssetStore(keepsUnused: false)
{
    /// <summary>The result is null when the file is missing, is no bundle, or has another MD5 digest than the one expected.</summary>
    public static Job<AssetBundle?> OpenAsync(string path, string? expectedHash = null) => Background.Run(() =>
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var isIntact = expectedHash?.Equals(Formats.Crypt.MD5.Hash(bytes), StringComparison.OrdinalIgnoreCase) ?? true;
            return isIntact ? new AssetBundle(new BundleArchive(new MemoryStream(bytes))) : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    });

    public override byte[]? Read(string entryName) => archive.Read(entryName);
}
