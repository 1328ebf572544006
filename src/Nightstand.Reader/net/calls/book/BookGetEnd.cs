namespace Nightstand.Reader.Network.Api;

/// <summary>Reports endings and flags reached in the middle of a chapter.</summary>
public sealed class BookGetEnd() : Call<BookGetEnd.PostData, Base.ResponseBase>("book/getEnd")
{
    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public IdRecord[] end = [];
        public IdRecord[] flag = [];
    }
}
