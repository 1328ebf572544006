namespace Nightstand.Reader.Network.Api;

/// <summary>Records that a still has been looked at in the album.</summary>
public sealed class BookViewStill() : Call<BookViewStill.PostData, Base.ResponseBase>("book/viewStill")
{
    public sealed class PostData : PostBase
    {
        public int still_id;
    }
}
