/*
 * Sends a hash and receives recommended ids, each with its place in asc_order; nothing here sorts
 * them, so a caller that needs that order must apply it.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Fetches the books recommended to the player.</summary>
public sealed class InfoGetRecommends() : Call<InfoGetRecommends.PostData, InfoGetRecommends.ResponseData>("info/getRecommends")
{
    public sealed class PostData : PostBase
    {
        public string hash = "";
    }

    public sealed class ResponseData : ResponseBase
    {
        public BookList book_list = new();
    }

    public sealed class BookList
    {
        public OrderedId[] recommend = [];
    }
}
