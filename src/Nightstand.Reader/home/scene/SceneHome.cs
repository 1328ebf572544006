/*
 * Holds the current home in `_instance` from OnCreate to OnDestroy and leads from it to the story
 * and comic scenes. Both moves fill the static Option of the next scene first and then load it, as
 * that is how the book, chapter and server responses get across. HomeData and Catalogue read the
 * caches of InGamePollingManager at each use, so they can be null or change between two reads.
 */
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home;

/// <summary>The root of the home scene. Screens reach it through its static members, which do nothing while there is no home.</summary>
public sealed partial class SceneHome : SceneBase
{
    /// <summary>The tag under which the feed and the books list keep their pictures in memory.</summary>
    public const string GeneralImageTag_Thumbnail = "SceneHome";

    private const int HomeFrameRate = 60;
    private const int StoryFrameRate = 30;
    /// <summary>
    /// Stands for a book that was not found; being below zero, it fails the `owner &gt; 0` test in
    /// ToAdvScene.
    /// </summary>
    private const int NoId = -1;

    private static SceneHome? _instance;

    private bool isFinishedStartCall;
    private bool isDoProcessFinished;
    private UI.Root? _uiRoot;

    public static SceneHome? Instance => _instance;

    public static SceneOption Option { get; } = new();

    public static InfoGetNoticeCache InfoGetNoticeCacheParam { get; } = new();

    public static LoginPopupCache loginPopupCacheParam { get; } = new();

    /// <summary>
    /// The pattern also fails on a null `_instance`, so no separate check is needed.
    /// </summary>
    public static bool IsReadyInstance => _instance is { isFinishedStartCall: true };

    /// <summary>The rewards and prompts that follow each start of the home are over.</summary>
    public static bool IsDoProcessFinished => _instance is { isFinishedStartCall: true, isDoProcessFinished: true };

    /// <summary>
    /// Looked up on first use and then kept; a null result is looked up again at the next read.
    /// </summary>
    public UI.Root? uiRoot => _uiRoot ??= Node.GetInParents<UI.Root>();

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    public static string GetLocalize(string key) => LocalizeManager.GetUi(key);

    public static void ToAdvScene(
        int book_id, int chapter_id, int chapter_version, string chapterCode,
        BookResumeChapter.ResponseData? resumeChapterResponse, BookStartChapter.ResponseData? startChapterResponse)
    {
        // Stays at 30 until something sets it again, which OnCreate does when a home is next
        // created.
        Clock.FrameRate = StoryFrameRate;
        var option = SceneAdv.Option;
        // The book that holds the chapter may differ from the one it was opened from. With book 7
        // and a chapter held by book 3, bookId is 7 and originalBookId 3; if the lookup finds
        // nothing, both are 7.
        var owner = HomeData?.GetBookIdByChapterId(chapter_id) ?? NoId;
        (option.bookId, option.originalBookId) = (book_id, owner > 0 ? owner : book_id);
        (option.chapterId, option.ChapterVersion, option.chapterCode) = (chapter_id, chapter_version, chapterCode);
        (option.ResumeChapterResponse, option.StartChapterResponse) = (resumeChapterResponse, startChapterResponse);
        option.NextScene = SceneId.SceneHome;
        SceneManager.LoadAsync(SceneId.SceneAdv);
    }

    public static void ToComicScene(
        int bookId,
        InfoGetHomeData.Chapter chapterData,
        BookResumeChapter.ResponseData? resumeChapter,
        BookStartChapter.ResponseData? startChapter)
    {
        // Unlike ToAdvScene, this leaves the frame rate alone and sets no NextScene.
        var option = Comic.SceneComic.Option;
        (option.bookId, option.chapterId, option.chapterCode) = (bookId, chapterData.id, chapterData.code);
        (option.ResumeChapterResponse, option.StartChapterResponse) = (resumeChapter, startChapter);
        SceneManager.LoadAsync(SceneId.SceneComic);
    }

    public override Step WillUnload()
    {
        // The event is static and would otherwise keep its handler after this scene has gone.
        Modal.ChapterStartModal.OpenShopEvent = null;
        yield return base.WillUnload();
    }

    protected override void OnCreate()
    {
        Clock.FrameRate = HomeFrameRate;
        base.OnCreate();
        // Comes after the base call, so during that call the static members don't reach this home
        // yet.
        _instance = this;
    }

    protected override void OnEnable()
    {
        KeyParam.RegistUpdateKeyCount(HomeHeaderAnime.UpdateKeyCount);
        DiaParam.RegistUpdateDiaCount(HomeHeaderAnime.UpdateDiaCount);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable with the same methods; a handler left registered would be added again
        // at the next enable.
        KeyParam.UnregistUpdateKeyCount(HomeHeaderAnime.UpdateKeyCount);
        DiaParam.UnregistUpdateDiaCount(HomeHeaderAnime.UpdateDiaCount);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer home may have taken the field before this one is destroyed, and its reference
        // must stay.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
