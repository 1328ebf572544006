/*
 * Ties the story scene's root, loader and menu bar together and carries the choice of book and
 * chapter in the static Option. The static methods throw NotImplementedException when called.
 */
namespace Nightstand.Reader;

/// <summary>The root of the story scene.</summary>
public sealed class SceneAdv : BehaviourBase
{
    /// <summary>
    /// The null! only quiets the compiler: this field and the next two stay null until something
    /// assigns them.
    /// </summary>
    public Node transUiRoot = null!;

    public Adv.Loader loader = null!;

    public Screen_Adv screen = null!;

    /// <summary>
    /// One instance serves the whole process, so values set for one chapter remain until they are
    /// overwritten.
    /// </summary>
    public static SceneOption Option { get; } = new();

    public static string GetLocalize(string key) => throw new NotImplementedException();

    public static void ClearBookData(int bookId) => throw new NotImplementedException();

    public static Step LoadScriptData(string code, Common.Loading.Progress? bar, float remaining) => throw new NotImplementedException();

    public sealed class SceneOption
    {
        public int seriesId;
        public int bookId;
        public int originalBookId;
        public int chapterId;
        public int ChapterVersion;
        public string chapterCode = "";
        public Adv.ScriptData? Script;
        public SceneId NextScene;
        public Network.Api.BookResumeChapter.ResponseData? ResumeChapterResponse;
        public Network.Api.BookStartChapter.ResponseData? StartChapterResponse;
    }
}
