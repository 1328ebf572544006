namespace Nightstand.Reader.Network.Api;

/// <summary>Reports a still met in a story.</summary>
public sealed class BookGetStill() : Call<BookGetStill.PostData, Base.ResponseBase>("book/getStill")
{
    public sealed class PostData : PostBase
    {
        public int still_id;
    }
}
