using Nightstand.Formats;

namespace Nightstand.Reader.Home.SaveData.Book;

/// <summary>The file of what this device remembers about each of a player's books.</summary>
public sealed class Book : LocalSaveData, IRecordHooks
{
    [NotSaved] public Dictionary<int, Data> parameters = [];
    [Saved] private List<int> dicKeys = [];
    [Saved] private List<Data> dicValues = [];

    public override string SavePath => SaveFiles.OfPlayer("book_data");

    protected override string TDESKEY => BuildSettings.Get("keys.bookSave");

    public void OnBeforeSerialize() => Json.Utility.DictionaryToList(parameters, out dicKeys, out dicValues);

    public void OnAfterDeserialize()
    {
        parameters = Json.Utility.ListToDictionary(dicKeys, dicValues);
        (dicKeys, dicValues) = ([], []);
    }

    public sealed class Data
    {
        public int id;
        public bool open_prev_warning;
        public Chapter chapter = new();
    }
}

/// <summary>Which version of each of a book's scripts this device last downloaded.</summary>
public sealed class Chapter
{
    [Saved] private List<Data> chapters = [];

    /// <summary>The chapter's entry, added if there is none.</summary>
    public Data GetChapter(int chapterId)
    {
        if (chapters.Find(entry => entry.id == chapterId) is { } found)
            return found;
        chapters.Add(new Data { id = chapterId });
        return chapters[^1];
    }

    public sealed class Data
    {
        public int id;
        public int version;
        public bool isForceReloaded;
    }
}
