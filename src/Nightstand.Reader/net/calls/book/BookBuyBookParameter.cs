/*
 * Sends a parameter id and a quantity, and declares a reply of book parameters and item balances,
 * which this class itself puts into neither a save nor the wallet.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Raises a story parameter for diamonds.</summary>
public sealed class BookBuyBookParameter()
    : Call<BookBuyBookParameter.PostData, BookBuyBookParameter.ResponseData>("book/buyBookParameter")
{
    public sealed class PostData : PostBase
    {
        public int book_parameter_id;
        public int quantity;
    }

    public sealed class ResponseData : ResponseBase
    {
        public ChapterStartReply.BookParameter[] book_parameter = [];
        public ItemHolder item = new();
    }
}
