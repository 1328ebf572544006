using Nightstand.Reader.AssetBundles;

namespace Nightstand.Reader.Adv;

/// <summary>Downloads a chapter's assets ahead of the reader, and is the one way in which the story loads them.</summary>
public sealed partial class Loader : Component
{
    private const int AllChecked = int.MaxValue;
    private const float CheckTimePerFrame = 1 / 30f;

    private static Loader? instance;

    private StepHandle? coDownloadLoop;
    private int bookId;
    private int chapterId;
    private int chapterVersion;

    /// <summary>The chapter has not changed since it was last downloaded in full, so cached files need no comparing.</summary>
    private bool bSameChapterVersion;

    /// <summary>The index of the command up to which the assets are in place.</summary>
    public int CheckedProgress { get; private set; }

    public int CheckedCount { get; private set; }
    public bool IsDone => CheckedProgress == AllChecked;

    public static bool IsNeedUpdate(AssetData asset) => asset.type switch
    {
        AssetData.AssetType.AssetBundle => Manager.IsNeedDownload(asset.name),
        AssetData.AssetType.GeneralImage => GeneralImage.Manager.IsNeedDownload(asset.name, Network.ServerConfig.Version),
        _ => false,
    };

    public void Init(SceneAdv.SceneOption option)
    {
        SetChapter(option.originalBookId, option.chapterId, option.ChapterVersion);
        RestartQueue();
    }

    /// <summary>Turns to another chapter in the same scene. Call it before that chapter's script is loaded.</summary>
    public void SetChapter(int bookId, int chapterId)
    {
        if ((bookId, chapterId) != (this.bookId, this.chapterId))
            SetChapter(bookId, chapterId, Network.InGamePollingManager.BookMetaChache?.GetChapter(chapterId)?.chapter_version ?? 0);
    }

    public void StartDownloadLoop(ScriptData script, int bookId, int chapterId)
    {
        SetChapter(bookId, chapterId);
        CheckedProgress = script.Progress;
        CheckedCount = 0;
        StopStep(coDownloadLoop);
        coDownloadLoop = StartStep(DownloadLoop(script));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void SetChapter(int bookId, int chapterId, int version)
    {
        StopStep(coDownloadLoop);
        (this.bookId, this.chapterId, chapterVersion) = (bookId, chapterId, version);
        bSameChapterVersion = Home.SaveData.Book.Manager.IsMatchVersion(bookId, chapterId, version);
    }

    private Step DownloadLoop(ScriptData script)
    {
        var firstId = script.CurrentCommand?.id ?? 0;
        var seen = new HashSet<(AssetData.AssetType, string)>();
        // The engine's clock: on a virtual one the budget is never spent within a frame, so a headless run repeats.
        var frameStart = Clock.Calendar.GetTimestamp();
        foreach (var asset in script.AssetList.Where(asset => asset.commandId >= firstId))
        {
            if (seen.Add((asset.type, asset.name)) && IsNeedUpdate(asset))
            {
                yield return Fetch(asset);
                frameStart = Clock.Calendar.GetTimestamp();
            }
            if (script.GetById(asset.commandId) is { } command)
                CheckedProgress = script.IndexOf(command);
            CheckedCount++;
            if (Clock.Calendar.GetElapsedTime(frameStart).TotalSeconds > CheckTimePerFrame)
            {
                yield return null;
                frameStart = Clock.Calendar.GetTimestamp();
            }
        }

        CheckedProgress = AllChecked;
        Home.SaveData.Book.Manager.SetChapterVersion(bookId, chapterId, chapterVersion);
        Home.SaveData.Book.Manager.Save();
        PrefetchNextScript();
    }

    private Step Fetch(AssetData asset)
    {
        AddQueue(asset, bCheckVersion: false);
        while (IsExistQueue(asset))
            yield return null;
    }

    private void PrefetchNextScript()
    {
        if (Main.FindNextChapter(bookId, chapterId) is not { } next
            || Network.InGamePollingManager.BookMetaChache?.GetChapter(next.id) is not { code.Length: > 0 } meta)
            return;
        var bundle = Utility.GetScriptAssetBundleName(meta.code);
        if (!Manager.IsExistFile(bundle))
            Enqueue(new(new AssetData { name = bundle }, bCheckVersion: false, IsAhead: true));
    }
}
