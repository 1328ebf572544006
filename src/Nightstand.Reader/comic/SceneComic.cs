using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic;

// TODO: the scene itself; so far there is only the record that the home fills and reads.

/// <summary>The root of the comic scene.</summary>
public sealed class SceneComic : SceneBase
{
    public static SceneOption Option { get; } = new();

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
