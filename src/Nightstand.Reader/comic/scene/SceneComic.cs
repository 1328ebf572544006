using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic;

/// <summary>The root of the comic scene: turns the chapter named in <see cref="Option"/> into a vertical reader.</summary>
public sealed class SceneComic : SceneBase
{
    // TODO: the scene's content (page panel, tutorial, reader, menu) and its start-up.
    public static readonly Template<SceneComic> Template = new("SceneComic", _ => throw new NotImplementedException());

    public static SceneOption Option { get; } = new();

    internal Template<PagePanel> m_pagePanel = null!;
    internal Template<ComicTutorial>? m_comicTutorial;
    internal ComicScrollControl m_comicScroll = null!;
    internal ComicProcessLoadReduce m_processReduce = null!;

    /// <summary>The chapter to show; afterwards it tells the home which series to reopen.</summary>
    public sealed class SceneOption
    {
        public int bookId;
        public int chapterId;
        public string chapterCode = "";

        public BookStartChapter.ResponseData? StartChapterResponse { get; set; }

        public BookResumeChapter.ResponseData? ResumeChapterResponse { get; set; }

        public void Clear() => (bookId, chapterId, chapterCode, StartChapterResponse, ResumeChapterResponse) = (0, 0, "", null, null);
    }
}
