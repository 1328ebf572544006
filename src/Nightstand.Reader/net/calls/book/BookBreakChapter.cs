/*
 * Sends the reader's position in a chapter as a command number and progress, together with the
 * story state as key and value texts.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Records where the player left a chapter.</summary>
public sealed class BookBreakChapter() : Call<BookBreakChapter.PostData, Base.ResponseBase>("book/breakChapter")
{
    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public int command_number;
        public BookValue[] book_value = [];
        public int progress;
    }
}
