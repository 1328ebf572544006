namespace Nightstand.Reader.Network.Api;

/// <summary>Claims a reward earned on the offer wall.</summary>
public sealed class ShopTapjoyBonus() : Call<ShopTapjoyBonus.PostData, ShopTapjoyBonus.ResponseData>("shop/tapjoyBonus")
{
    protected override void ApplyReply()
    {
        ApplyKeyRecoveryTime();
        response_data.item.ApplyAdFreeOnly();
    }

    public sealed class PostData : PostBase
    {
        public string bonus_item_id = "";
        public int quantity;
        public string request_id = "";
        public string token = "";
    }

    public sealed class ResponseData : ResponseBase
    {
        public ItemHolder item = new();
    }
}
