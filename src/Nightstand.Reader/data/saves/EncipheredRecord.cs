using System.Security.Cryptography;
using System.Text.Json;

namespace Nightstand.Reader;

/// <summary>Reads enciphered JSON from a disk or a network, either of which may have mangled it. Safe on any thread.</summary>
public static class EncipheredRecord
{
    /// <summary>Null when there are no bytes, or they are not such a record under this key.</summary>
    public static T? Read<T>(string key, byte[]? bytes) where T : class
    {
        T? record = null;
        TryRead(key, bytes, json => record = RecordJson.FromJson<T>(json));
        return record;
    }

    public static bool TryRead(string key, byte[]? bytes, Action<byte[]> parse)
    {
        if (bytes is null)
            return false;
        try
        {
            parse(Crypt.TripleDES.Decrypt(key, bytes));
            return true;
        }
        catch (Exception error) when (IsDataError(error))
        {
            return false;
        }
    }

    internal static bool IsDataError(Exception error) => error is CryptographicException or JsonException or ArgumentException;
}
