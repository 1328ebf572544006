/*
 * Keeps a book's parameters in a map keyed by code, beside the names and looks. OverwriteBookValue
 * merges a chapter reply into them. For JSON, the hooks turn the map into two lists and back.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Data.Book;

/// <summary>What a book remembers from one chapter to the next: flags and parameters, names and looks.</summary>
public sealed class BookData : SaveData, IRecordHooks
{
    /// <summary>
    /// OverwriteBookValue passes over an entry with this key; Manager reads it on resume as a whole
    /// record.
    /// </summary>
    public const string BookValueKey = "book";

    [NotSaved] public OrderedDictionary<string, Data> parameters = [];
    public CustomCharacter customCharacter = new();
    public Name name = new();
    [Saved] private List<string> dicKeys = [];
    [Saved] private List<Data> dicValues = [];

    public void OverwriteBookValue(ChapterStartReply reply)
    {
        // A known code is replaced whole, threshold included; codes missing from the reply stay.
        foreach (var parameter in reply.book_paramerer)
            parameters[parameter.code] = Data.From(parameter);
        foreach (var entry in reply.book_value)
        {
            // Parse gives null for empty or malformed text, which leaves the current value in
            // place.
            if (entry.key == CustomCharacter.BookValueKey)
                customCharacter = Parse<CustomCharacter>(entry.value) ?? customCharacter;
            else if (entry.key == Name.BookValueKey)
                name = Parse<Name>(entry.value) ?? name;
        }
    }

    /// <summary>
    /// Both lists must keep one order, since TakeMap pairs them by index.
    /// </summary>
    void IRecordHooks.OnBeforeSerialize() => (dicKeys, dicValues) = ([.. parameters.Keys], [.. parameters.Values]);

    void IRecordHooks.OnAfterDeserialize() => parameters = TakeMap(dicKeys, dicValues);

    /// <summary>A flag or parameter. Its id is 0 when only the script knows it.</summary>
    public sealed class Data
    {
        public int id;
        public string code = "";
        public string name = "";
        public int value;
        public int[] threshold = [];

        public static Data From(ChapterStartReply.BookParameter given) =>
            new() { id = given.id, code = given.code, name = given.name, value = given.value, threshold = given.GetThreshold() };
    }
}
