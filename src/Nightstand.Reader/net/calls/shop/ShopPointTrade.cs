namespace Nightstand.Reader.Network.Api;

/// <summary>Exchanges free points for items.</summary>
public sealed class ShopPointTrade() : Call<Base.PostBase, ShopPointTrade.ResponseData>("shop/pointTrade")
{
    protected override void ApplyReply() => response_data.item.ApplyAdFreeOnly();

    public sealed class ResponseData : ResponseBase
    {
        public ItemHolder item = new();
        public Point? point;
    }

    public sealed class Point
    {
        public int point_count;
    }
}
