namespace Nightstand.Reader.Adv.Data;

/// <summary>Shortens the records' "find it or append it" lookups.</summary>
internal static class ListExtensions
{
    public static T Added<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
