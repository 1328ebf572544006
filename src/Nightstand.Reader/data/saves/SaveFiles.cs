using System.Globalization;
using Nightstand.Formats;

namespace Nightstand.Reader;

/// <summary>Names, reads and writes the app's small files. A full or failing disk never stops the app.</summary>
public static class SaveFiles
{
    public static string OfDevice(string word) => DataFolder.PathOf(Crypt.MD5.Hash(word));

    public static string OfPlayer(string word) =>
        DataFolder.PathOf(Network.Manager.PlayerId.ToString(CultureInfo.InvariantCulture), Crypt.MD5.Hash(word));

    /// <summary>Null when the file is missing or cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(path))
            Try(() => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    public static bool TryWrite(string path, byte[] bytes) => Try(() => AtomicFile.Write(path, bytes));

    public static void Delete(string path) => Try(() => File.Delete(path));

    /// <summary>False when the disk refused.</summary>
    public static bool Try(Action useDisk)
    {
        try
        {
            useDisk();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
