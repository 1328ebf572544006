namespace Nightstand.Reader.Network.Api;

/// <summary>Puts a book on the player's bookshelf.</summary>
public sealed class BookSetBookshelf() : Call<BookSetBookshelf.PostData, Base.ResponseBase>("book/setBookshelf")
{
    public sealed class PostData : PostBase
    {
        public int book_id;
    }
}
