namespace Nightstand.Reader.Network.Api;

/// <summary>Buys a shop item that is paid for with other items.</summary>
public sealed class ShopBuy() : Call<ShopBuy.PostData, ShopBuy.ResponseData>("shop/buy")
{
    protected override void ApplyReply()
    {
        ApplyKeyRecoveryTime();
        response_data.item.ApplyAfterBuying();
    }

    public sealed class PostData : PostBase
    {
        public int shop_item_id;
        public int country_id;
    }

    public sealed class ResponseData : ResponseBase
    {
        public ItemHolder item = new();
    }
}
