using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Data.Book;

/// <summary>The store of one book's state, and the forms in which it goes to the server.</summary>
public sealed class Manager : Store<BookData>
{
    public CustomCharacter CustomCharaData => data.customCharacter;
    public Name NameData => data.name;

    public static string MakeFileName(int bookId) => Crypt.MD5.Hash($"book_data_{bookId}");

    public bool Load(int bookId) => Bind(MakeFileName(bookId)).Load();

    public void DeleteFile(int bookId) => Bind(MakeFileName(bookId)).Delete();

    /// <summary>Carries one book's state over to another. Either way the store ends up bound to the target.</summary>
    public bool LoadAndSaveAs(int sourceBookId, int targetBookId)
    {
        var isLoaded = Load(sourceBookId);
        Bind(MakeFileName(targetBookId));
        if (isLoaded)
            SaveNow();
        return isLoaded;
    }

    /// <summary>Takes only the names and looks from another book.</summary>
    public bool CopyOnlyPlayerData(int sourceBookId)
    {
        var source = new Manager();
        if (!source.Load(sourceBookId))
            return false;
        data.customCharacter = source.CustomCharaData;
        data.name = source.NameData;
        SaveNow();
        return true;
    }

    public void Overwrite(BookStartChapter.ResponseData? reply)
    {
        if (reply != null)
            data.OverwriteBookValue(reply);
        SetCache();
    }

    /// <summary>A whole book state in the reply wins over its separate values.</summary>
    public void Overwrite(BookResumeChapter.ResponseData? reply)
    {
        if (reply == null)
            return;
        var whole = reply.book_value
            .Where(entry => entry.key == BookData.BookValueKey)
            .Select(entry => SaveData.Parse<BookData>(entry.value));
        if (whole.FirstOrDefault(record => record != null) is { } left)
            Replace(left);
        else
            data.OverwriteBookValue(reply);
        SetCache();
    }

    /// <summary>Takes the start reply and writes the state that a chapter begins with.</summary>
    public void StartChapter(BookStartChapter.ResponseData reply)
    {
        data.OverwriteBookValue(reply);
        CustomCharaData.ClearChapterData();
        SaveNow();
    }

    public void AddMissingParameters(ChapterStartReply reply)
    {
        foreach (var parameter in reply.book_paramerer)
            data.parameters.TryAdd(parameter.code, BookData.Data.From(parameter));
    }

    public int GetParameter(string code) => data.parameters.GetValueOrDefault(code)?.value ?? 0;

    /// <summary>A gauge stops at its maximum but has no lower bound. An empty code sets nothing.</summary>
    public void SetParameter(int bookId, string code, int value)
    {
        if (code == "")
            return;
        var known = Network.InGamePollingManager.BookMetaChache?.GetBookParameterFromBookIdAndCode(bookId, code);
        GetOrCreate(code).value = known?.type == Network.ParameterType.Gauge ? Math.Min(value, known.max_varue) : value;
    }

    public void SetThreshold(string code, int[] threshold) => GetOrCreate(code).threshold = threshold;

    public string GetName(string code) => data.parameters.GetValueOrDefault(code)?.name ?? "";

    public string GetCodeByName(string name) => data.parameters.Values.FirstOrDefault(entry => entry.name == name)?.code ?? "";

    public ParameterValue[] GetPostParameterForChoice() => ServerParameters();

    public ParameterValue[] GetPostParameterForEndChapter() => ServerParameters();

    public BookValue[] GetPostBookValueForChoiceChoices() => WholeBook();

    public BookValue[] GetPostBookValueForBreakChapter() => WholeBook();

    public BookValue[] GetPostBookValueForNgWordCheck() => WholeBook();

    /// <summary>Names and looks outlive the chapter; the state for resuming it is blanked.</summary>
    public BookValue[] GetPostBookValueForEndChapter() =>
    [
        new() { key = CustomCharacter.BookValueKey, value = RecordJson.ToJson(CustomCharaData) },
        new() { key = Name.BookValueKey, value = RecordJson.ToJson(NameData) },
        new() { key = BookData.BookValueKey },
    ];

    private BookValue[] WholeBook() => [new() { key = BookData.BookValueKey, value = GetJson() }];

    private ParameterValue[] ServerParameters() =>
        [.. from entry in data.parameters.Values where entry.id != 0 select new ParameterValue { id = entry.id, value = entry.value }];

    private BookData.Data GetOrCreate(string code) =>
        data.parameters.GetValueOrDefault(code) ?? (data.parameters[code] = new() { code = code });
}
