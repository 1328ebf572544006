using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Nightstand.Formats;
using Nightstand.Server;

namespace Nightstand;

/// <summary>
/// Keeps what each server gives the app, or learns from it, apart in one data folder: the identity, the sign-in, saves, caches and
/// reminders of one server are never sent to another. The executable and the driver both compile this file.
/// </summary>
internal static partial class ServerFolders
{
    /// <summary>Names the server that owns the data folder itself; written at the first launch that finds none.</summary>
    private const string OwnerFile = "owner";

    /// <summary>Where the others have their folders.</summary>
    public const string OthersFolder = "servers";

    /// <summary>The embedded server's key: its port changes from one launch to the next, so it cannot be its address.</summary>
    private const string Embedded = "embedded";

    // Host names run to 253 letters, which with the rest could pass what some systems allow in a name.
    private const int LongestHost = 64;

    /// <summary>Where the embedded server keeps its database, whichever server the app's own files belong to.</summary>
    public static string OfEmbeddedServer(string dataFolder) => Path.Join(dataFolder, "server");

    /// <summary>
    /// The folder for everything the app stores: the data folder itself for the server that owns it, one of its own for any other.
    /// </summary>
    /// <param name="launchAddress">
    /// The address named with --server, null for the embedded server; never the address that the server itself hands out, which it
    /// could point at another's folder.
    /// </param>
    /// <exception cref="IOException">The owner could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public static string AppFolder(string dataFolder, Uri? launchAddress)
    {
        var key = launchAddress is null ? Embedded : KeyOf(launchAddress);
        var ownerFile = Path.Join(dataFolder, OwnerFile);
        if (!File.Exists(ownerFile))
        {
            // A new folder, or one from before servers were kept apart: where the embedded server has played, what is there is its.
            var owner = launchAddress is null || GameServer.HasDatabase(OfEmbeddedServer(dataFolder)) ? Embedded : key;
            AtomicFile.Write(ownerFile, Encoding.UTF8.GetBytes(owner + "\n"));
        }
        return File.ReadAllText(ownerFile).Trim() == key ? dataFolder : Path.Join(dataFolder, OthersFolder, FolderName(key));
    }

    /// <summary>The app calls "api" and "api/" alike. A name and password in the address are left out, so that none is written.</summary>
    private static string KeyOf(Uri address) =>
        address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped).TrimEnd('/') + "/";

    /// <summary>Readable enough to tell the folders apart, and short and safe as a name on every system.</summary>
    private static string FolderName(string key)
    {
        if (key == Embedded)
            return key;
        var address = new Uri(key);
        var host = Unsafe().Replace(address.IdnHost, "-");
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..16];
        return $"{host[..Math.Min(host.Length, LongestHost)]}-{address.Port}-{digest}";
    }

    [GeneratedRegex("[^a-z0-9.-]")]
    private static partial Regex Unsafe();
}
