/*
 * Reports a chapter id and whether its advert was viewed, and declares a reply of cleared items
 * and balances; the class has no ApplyReply of its own, so callers find both in the reply.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Reports whether the advert offered after a chapter was watched.</summary>
public sealed class BookAdView() : Call<BookAdView.PostData, BookAdView.ResponseData>("book/adView")
{
    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public int is_view;
    }

    public sealed class ResponseData : ResponseBase
    {
        public ClearItem clear_item = new();
        public ItemHolder item = new();
    }

    public sealed class ClearItem
    {
        public ItemCount[] clear_item = [];
    }
}
