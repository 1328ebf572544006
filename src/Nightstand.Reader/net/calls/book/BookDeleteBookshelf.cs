namespace Nightstand.Reader.Network.Api;

/// <summary>Takes a book off the player's bookshelf.</summary>
public sealed class BookDeleteBookshelf() : Call<BookDeleteBookshelf.PostData, Base.ResponseBase>("book/deleteBookshelf")
{
    public sealed class PostData : PostBase
    {
        public int book_id;
    }
}
