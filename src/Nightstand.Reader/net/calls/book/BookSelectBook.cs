namespace Nightstand.Reader.Network.Api;

/// <summary>Reports that a book was picked.</summary>
public sealed class BookSelectBook() : Call<BookSelectBook.PostData, Base.ResponseBase>("book/selectBook")
{
    public sealed class PostData : PostBase
    {
        public int book_id;
    }
}
