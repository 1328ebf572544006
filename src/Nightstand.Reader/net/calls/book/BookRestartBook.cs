/*
 * Sends a book id with the same blank story state that a chapter restart uses.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Has the server forget a book's progress.</summary>
public sealed class BookRestartBook() : Call<BookRestartBook.PostData, Base.ResponseBase>("book/restartBook")
{
    public override Operation Send()
    {
        // Replaces any book_value the caller has set, and must precede base.Send to be part of the
        // request.
        post_data.book_value = BookRestartChapter.BlankStoryState();
        return base.Send();
    }

    public sealed class PostData : PostBase
    {
        public int book_id;
        public string choice_word_ids = "";
        public BookValue[] book_value = [];
    }
}
