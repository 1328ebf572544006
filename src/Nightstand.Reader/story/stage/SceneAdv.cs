using Nightstand.Reader.Adv;
using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Common.Loading;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

/// <summary>The root of the story scene: it fetches the book's skin and the chapter's script, then hands over to the player.</summary>
public sealed partial class SceneAdv : SceneBase
{
    /// <summary>The share of the loading bar that the scene fills, in so many steps, before the player takes it on.</summary>
    private const float HandOverPercent = 50;
    private const int ProgressSteps = 5;

    public Main main = null!;
    public Node transUiRoot = null!;
    public Loader loader = null!;
    public Screen_Adv screen = null!;

    /// <summary>Filled by the caller before each switch to this scene, which clears it.</summary>
    public static SceneOption Option { get; } = new();

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    public static string GetLocalize(string key) => LocalizeManager.GetUi(key);

    /// <summary>Leaves the chapter's script in <see cref="Option"/>; null when it cannot be read.</summary>
    public static Step LoadScriptData(string code, Progress? progress, float remaining)
    {
        yield return Download(AssetBundles.Utility.GetScriptAssetBundleName(code), bCheckVersion: true);
        Advance(progress, remaining);
        if (Loader.IsAbandoned)
        {
            Option.Script = null;
            yield break;
        }

        var load = Loader.LoadScript(code);
        yield return load;
        Advance(progress, remaining);
        Option.Script = load.GetAsset<ScriptData>();
    }

    public override Step WillUnload()
    {
        SetCrashKeys("", "");
        Ad.Event.Manager.CrashlyticsSetCustomKey("Command ID", "");
        yield break;
    }

    protected override Step OnStartStep()
    {
        var progress = Loading.ProgressStartAdv;
        var remaining = HandOverPercent - (progress?.Current ?? 0);
        Advance(progress, remaining);
        SetCrashKeys($"{Option.originalBookId}", $"{Option.chapterId}");
        Sound.Manager.BgmVolume = 1;
        yield return FreeMemory();
        yield return LoadTexts();

        var book = Catalogue?.GetBook(Option.originalBookId);
        var skinId = Math.Max(1, book?.skin ?? 1);
        Loading.AdvOn(null);
        loader.Init(Option);
        yield return Download(AssetBundles.Utility.GetSkinAssetBundleName(skinId), bCheckVersion: false);
        Advance(progress, remaining);
        if (Option is { originalBookId: >= 1, chapterId: >= 1 } && Catalogue?.GetChapter(Option.chapterId) is { } chapter)
        {
            yield return LoadScriptData(chapter.code, progress, remaining);
        }

        // Given up on, the chapter is handed over without its script, and the player goes back to the book.
        if (Loader.IsAbandoned)
        {
            Option.Script = null;
        }
        else
        {
            yield return StorySkin.Load(skinId);
        }
        if (progress?.Current < HandOverPercent)
        {
            progress.SetCurrent(HandOverPercent);
        }

        HandOver(book?.skin_type ?? SkinType.Novel, isDepth: book is { depth_mode: not 0 });
    }

    protected override void OnDestroy()
    {
        StorySkin.Reset();
        base.OnDestroy();
    }

    private static void SetCrashKeys(string bookId, string chapterId)
    {
        Ad.Event.Manager.CrashlyticsSetCustomKey("Book ID", bookId);
        Ad.Event.Manager.CrashlyticsSetCustomKey("Chapter ID", chapterId);
    }

    private static void Advance(Progress? progress, float remaining)
    {
        if (remaining > 0)
        {
            progress?.AddCurrent(remaining / ProgressSteps);
        }
    }

    private static IWaitable Download(string bundle, bool bCheckVersion)
    {
        var asset = new AssetData { type = AssetData.AssetType.AssetBundle, name = bundle };
        Loader.AddQueue(asset, bCheckVersion);
        return Wait.While(() => Loader.IsExistQueue(asset));
    }

    /// <summary>Gives back what the home's pictures took, before the story loads its own.</summary>
    private static Step FreeMemory()
    {
        yield return GeneralImage.Manager.ClearCacheWithout([Loading.AdvTexture]);
        GC.Collect();
    }

    private static Step LoadTexts()
    {
        if (!LocalizeManager.IsLoaded(LocalizeManager.UiTable))
        {
            yield return LocalizeManager.Load(LocalizeManager.UiTable);
        }

        if (!LocalizeManager.IsLoaded(LocalizeManager.UiTable))
        {
            LocalizeManager.LoadFromResources();
        }
    }

    private void HandOver(SkinType skinType, bool isDepth)
    {
        main.transCharaRoot.Parent!.Scale = new Vector2(skinType == SkinType.Anime ? 1 : CharaFrame.RowScale);
        screen = Instantiate(Screen_Adv.Template, transUiRoot);
        screen.Init(main, Option.originalBookId);
        main.Init(this, StorySkin.Parameter, Option, skinType, isDepth);
        Common.TouchBlocker.ignoreAllEvents = false;
        Option.Clear();
    }

    /// <summary>What a caller hands to the story scene.</summary>
    public sealed class SceneOption
    {
        public int seriesId { get; set; }
        public int bookId { get; set; }

        /// <summary>The book that owns the chapter, which for a prologue is not the one being read.</summary>
        public int originalBookId { get; set; }
        public int chapterId { get; set; }
        public string chapterCode { get; set; } = "";
        public ScriptData? Script { get; set; }
        public SceneId NextScene { get; set; }
        public int ChapterVersion { get; set; }
        public BookResumeChapter.ResponseData? ResumeChapterResponse { get; set; }
        public BookStartChapter.ResponseData? StartChapterResponse { get; set; }

        public void Clear()
        {
            seriesId = bookId = originalBookId = chapterId = ChapterVersion = 0;
            (chapterCode, Script, NextScene) = ("", null, 0);
            (ResumeChapterResponse, StartChapterResponse) = (null, null);
        }
    }
}
