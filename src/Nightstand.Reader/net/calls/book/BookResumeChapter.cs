namespace Nightstand.Reader.Network.Api;

/// <summary>Takes a chapter up where it was left.</summary>
public sealed class BookResumeChapter() : Call<BookResumeChapter.PostData, BookResumeChapter.ResponseData>("book/resumeChapter")
{
    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public int book_id;
        public int recommend_id;
    }

    public sealed class ResponseData : ChapterStartReply;
}
