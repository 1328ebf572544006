namespace Nightstand.Reader.Json;

/// <summary>Stores a dictionary as two parallel lists, since records hold no dictionaries.</summary>
public static class Utility
{
    public static void DictionaryToList<TKey, TValue>(Dictionary<TKey, TValue> dictionary, out List<TKey> keys, out List<TValue> values)
        where TKey : notnull
    {
        keys = [.. dictionary.Keys];
        values = [.. dictionary.Values];
    }

    /// <exception cref="ArgumentException">A key stands twice, or has no value.</exception>
    public static Dictionary<TKey, TValue> ListToDictionary<TKey, TValue>(List<TKey> keys, List<TValue> values)
        where TKey : notnull
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(values.Count, keys.Count);
        return keys.Zip(values).ToDictionary();
    }
}
