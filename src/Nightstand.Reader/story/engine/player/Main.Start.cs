using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>Each progress command's place among them, from 1, by command id.</summary>
    private readonly Dictionary<int, int> progressCommands = [];

    /// <summary>The reader knows the chapter already, and so may skip.</summary>
    private bool bClearedChapter;

    /// <summary>The chapter follows a prologue that was read in a book of its own.</summary>
    public bool IsPrevPrologue { get; private set; }

    public bool IsExistName { get; private set; }

    private InfoGetHomeData.Chapter? HomeChapter => HomeData?.GetBook(OriginalBookId)?.GetChapter(ChapterId);

    private Step BeginChapter()
    {
        bEndAdv = false;
        yield return SkipOff(bImmediate: true);
        Hud.SetActiveURCollider(true);
        Hud.ResetAutoPlay();
        tapEventListener.Clicked = () => IsClick = true;
        Home.SceneHome.Option.prevAdvParam.Init();

        var isBookLost = LoadStores(out var bookFault);
        PlaceCursor();
        bClearedChapter = chapterDataManager.bRestartChapter || HomeChapter is { IsClear: true };
        UpdateSkipButton();
        if (isBookLost)
            ReportMissingBook(bookFault);

        chapterDataManager.DirectionData.RemoveAll();
        yield return Restore();
        scene.loader.StartDownloadLoop(script, OriginalBookId, ChapterId);
    }

    /// <summary>
    /// Loads the three stores, filling from the server's reply those that have no file. True when the book's state was lost: not
    /// when it loaded, nor when this install never had it (as after moving the account) and the server's reply brought it.
    /// </summary>
    private bool LoadStores(out Exception? bookFault)
    {
        var prologueBookId = GetChapter()?.GetPrevPrologueBookId() ?? -1;
        IsPrevPrologue = prologueBookId >= 0;

        var isChapterLoaded = chapterDataManager.Load(chapterCode);
        var isBookLoaded = bookDataManager.Load(OriginalBookId);
        // Taken now: a whole book state from the reply replaces the record that holds it.
        bookFault = bookDataManager.LastLoadException;
        if (isBookLoaded)
            RefreshThresholds();
        var isBookBrought = (!isChapterLoaded || !isBookLoaded) && SeedStores(prologueBookId);
        if (!globalDataManager.Load())
            globalDataManager.Overwrite(startChapterResponse?.game_parameter ?? resumeChapterResponse?.game_parameter);

        if (bookDataManager.NameData.Count == 0 && IsPrevPrologue)
            bookDataManager.CopyOnlyPlayerData(prologueBookId);
        IsExistName = bookDataManager.NameData.Count > 0;
        if (chapterDataManager.ParameterData.GetCodes().Any(code => code != ""))
            ParameterInit();
        return !isBookLoaded && !(isBookBrought && bookFault is FileNotFoundException);
    }

    private void RefreshThresholds()
    {
        foreach (var given in EntryReply?.book_paramerer ?? [])
            bookDataManager.GetData().parameters.GetValueOrDefault(given.code)?.threshold = given.GetThreshold();
    }

    /// <summary>True when the reply held the book's saves, which the server keeps for each chapter.</summary>
    private bool SeedStores(int prologueBookId)
    {
        if (startChapterResponse is { } started)
        {
            chapterDataManager.Clear();
            chapterDataManager.Overwrite(started);
            IsPrevPrologue = IsPrevPrologue && bookDataManager.LoadAndSaveAs(prologueBookId, OriginalBookId);
            if (IsPrevPrologue)
            {
                // The prologue's save does not know this book's own parameters.
                bookDataManager.AddMissingParameters(started);
                bookDataManager.SaveNow();
            }
            else
            {
                bookDataManager.StartChapter(started);
            }
        }
        else
        {
            chapterDataManager.Overwrite(resumeChapterResponse);
            bookDataManager.Overwrite(resumeChapterResponse);
        }
        chapterDataManager.SaveNow();
        return EntryReply?.book_value is { Length: > 0 };
    }

    private void PlaceCursor()
    {
        progressCommands.Clear();
        foreach (var command in script.commands.Where(command => ScriptData.IsProgressCommand(command.commandName)))
            progressCommands[command.id] = progressCommands.Count + 1;
        script.Progress = 0;
        Hud.StoryProgress = 0;
        Hud.IsProgressActive = true;

        var resumeId = chapterDataManager.CurrentScriptId;
        if (resumeId <= 0 || !script.JumpById(resumeId))
            return;
        ReportCommandId(resumeId);
        if (script.commands.Take(script.Progress).LastOrDefault(command => progressCommands.ContainsKey(command.id)) is { } passed)
            ShowProgress(passed);
    }

    private void ShowProgress(Command command)
    {
        if (progressCommands.TryGetValue(command.id, out var ordinal))
            Hud.StoryProgress = (float)ordinal / progressCommands.Count;
    }

    /// <summary>A book has no file only at its very beginning; anywhere else the reader's progress has been lost.</summary>
    private void ReportMissingBook(Exception? fault)
    {
        var book = HomeData?.GetBook(BookId);
        var isLaterChapter = book?.GetChapter(ChapterId) is { } current && book.chapter.Any(other => other.order < current.order);
        if (script.Progress > 0 || isLaterChapter)
            Ad.Event.Manager.CrashlyticsLogException(new IOException("book Data load failed", fault));
    }
}
