using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

/// <summary>The chapter player: runs a script command by command, and gives the commands the story's state and the stage.</summary>
public sealed partial class Main : BehaviourBase
{
    /// <summary>Seconds without a tap after which the tap hint shows.</summary>
    public const float TapRequestTime = 10;

    /// <summary>What any animation takes while the reader skips.</summary>
    public const float SkipAnimTime = 0.01f;

    // Wired by the story scene's layout.
    public Node goCameraBg = null!;
    public Node goCameraAdv = null!;
    public Bg bg = null!;
    public Node transCharaRoot = null!;
    public TouchListener tapEventListener = null!;
    public Anchor anchorTopLeft = null!;
    public Anchor anchorBottomRight = null!;
    public LogManager logManager = null!;

    public readonly Data.Book.Manager bookDataManager = new();
    public readonly Data.Chapter.Manager chapterDataManager = new();
    public readonly Data.Global.Manager globalDataManager = new();
    public readonly Direction.Manager directionManager = new();

    private SceneId nextScene;
    private bool bInitialized;

    /// <summary>The chapter is over or has been left, so a sound that loads late stays silent.</summary>
    private bool bEndAdv;

    private int seriesId;
    private string chapterCode = "";
    private BookStartChapter.ResponseData? startChapterResponse;
    private BookResumeChapter.ResponseData? resumeChapterResponse;

    public SceneAdv scene { get; private set; } = null!;
    public ScriptData script { get; private set; } = new();
    public SkinParameter? skinParameter { get; private set; }
    public Network.SkinType SkinType { get; private set; }

    /// <summary>The background blurs while a character is on stage.</summary>
    public bool IsDepth { get; private set; }

    /// <summary>The book being read.</summary>
    public int BookId { get; private set; }

    /// <summary>The book that owns the chapter; a prologue belongs to a book of its own.</summary>
    public int OriginalBookId { get; private set; }

    public int ChapterId { get; private set; }
    public bool IsScriptRun { get; private set; }

    private static InfoGetHomeData.ResponseData? HomeData => Network.InGamePollingManager.HomeDataChache;
    private static InfoGetMetaData.ResponseData? Catalogue => Network.InGamePollingManager.BookMetaChache;

    private bool HasScript { get; set; }
    private bool IsAnime => SkinType == Network.SkinType.Anime;
    private Screen_Adv Hud => scene.screen;
    private Node UiRoot => scene.transUiRoot;
    private int ProgressPercent => (int)(Hud.StoryProgress * 100);

    /// <summary>The reply with which this chapter was entered.</summary>
    private ChapterStartReply? EntryReply => (ChapterStartReply?)startChapterResponse ?? resumeChapterResponse;

    public void Init(SceneAdv scene, SkinParameter? skinParameter, SceneAdv.SceneOption option, Network.SkinType skinType, bool bDepth)
    {
        this.scene = scene;
        this.skinParameter = skinParameter;
        SkinType = skinType;
        IsDepth = bDepth;
        TakeScript(option);
        nextScene = option.NextScene;
        seriesId = option.seriesId;
        BookId = option.bookId;
        OriginalBookId = option.originalBookId;
        ChapterId = option.chapterId;
        chapterCode = option.chapterCode;
        startChapterResponse = option.StartChapterResponse;
        resumeChapterResponse = option.ResumeChapterResponse;

        directionManager.Init(this);
        logManager.Init(this);
        scene.loader.Abandoned += LeaveForLostDownload;
        bInitialized = true;
    }

    /// <summary>Marks the present state as the one to resume from.</summary>
    public void SetCache()
    {
        // A chat that is replaying its old posts has the room in a passing state.
        if (IsSnsReplaying)
            return;
        bookDataManager.SetCache();
        chapterDataManager.SetCache();
        globalDataManager.SetCache();
    }

    public void Save()
    {
        bookDataManager.Save();
        chapterDataManager.Save();
        globalDataManager.Save();
    }

    public void EnableScreen()
    {
        Hud.SetEnableCollider(true);
        Hud.VisibleMenu(true);
        Hud.Hide();
    }

    public InfoGetMetaData.Chapter? GetChapter() => Catalogue?.GetChapter(ChapterId);

    protected override Step OnStartStep()
    {
        yield return Wait.Until(() => bInitialized);
        yield return RunChapter();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            StoreResumePoint();
    }

    protected override void OnAppQuit() => StoreResumePoint();

    /// <summary>Plays chapter after chapter, for as long as the reader restarts or goes on at the gate.</summary>
    private Step RunChapter()
    {
        while (HasScript)
        {
            yield return BeginChapter();
            IsScriptRun = true;
            yield return ScriptLoop();

            // The reader may have left from the menu during the last command.
            yield return Wait.While(() => IsPause);
            yield return ClearStage();
            yield return RunGate();
            if (hasLeft)
                yield break;
        }
        yield return AbandonChapter();
    }

    private void TakeScript(SceneAdv.SceneOption option)
    {
        HasScript = option.Script != null;
        script = option.Script ?? new ScriptData();
        option.Script = null;
    }

    private void StoreResumePoint()
    {
        if (!IsScriptRun || hasLeft)
            return;
        Save();
        if (script.CurrentCommand is { } command)
            BreakChapterManager.SetCmdId(ChapterId, BookId, chapterCode, command.id, ProgressPercent, OriginalBookId);
    }
}
