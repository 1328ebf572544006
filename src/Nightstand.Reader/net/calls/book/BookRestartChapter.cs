/*
 * Sends chapter and book ids with a blank story state, built by a helper that BookRestartBook
 * shares.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Has the server forget a chapter's progress.</summary>
public sealed class BookRestartChapter() : Call<BookRestartChapter.PostData, Base.ResponseBase>("book/restartChapter")
{
    public override Operation Send()
    {
        post_data.book_value = BlankStoryState();
        return base.Send();
    }

    /// <summary>
    /// Only the keys are set. Each call makes a new array and records, so changing one request's
    /// state cannot alter another's.
    /// </summary>
    internal static BookValue[] BlankStoryState() => [new() { key = "book" }, new() { key = "chapter_data" }];

    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public int book_id;
        public string choice_word_ids = "";
        public BookValue[] book_value = [];
    }
}
