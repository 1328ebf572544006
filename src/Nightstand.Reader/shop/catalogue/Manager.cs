using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Shop;

public delegate void GetShopListFinished(Error error);

public delegate void ShopBuyFinished(Error error, int api_status);

/// <summary>Sends the shop's requests, and holds the last list as the server gave it.</summary>
public sealed class Manager : Singleton<Manager>
{
    public List<ShopGetList.ShopType> ShopTypeList { get; } = [];

    public List<ShopGetList.ShopTypeShopItem> ShopItemList { get; } = [];

    public List<InfoGetHomeData.BannerArea> BannerList { get; } = [];

    /// <summary>Sends a call and ends with it, also when a reboot throws it away: the shop's services outlive a reboot.</summary>
    public static Step Send(Base call)
    {
        call.IsDisplayModalIfFailed = true;
        call.Send();
        yield return Wait.Until(() => call.IsFinished || call.IsDropped);
    }

    public ShopGetList.ShopType? GetShopType(Network.ShopType type) => ShopTypeList.Find(tab => tab.id == type);

    /// <summary>Does nothing, and does not call back, while another list request is on its way.</summary>
    public Step RequestShopGetList(GetShopListFinished? callback)
    {
        if (Network.Manager.ExistQueue<ShopGetList>())
            yield break;

        ShopTypeList.Clear();
        ShopItemList.Clear();
        BannerList.Clear();
        var call = new ShopGetList();
        yield return Send(call);
        if (call.Succeeded)
            Keep(call.response_data.shop);
        callback?.Invoke(ErrorOf(call));
    }

    /// <summary>Does nothing, and does not call back, while another buy is on its way or when the item is not listed.</summary>
    public Step RequestFreeShopBuy(int shop_item_id, ShopBuyFinished? callback)
    {
        if (Network.Manager.ExistQueue<ShopBuy>() || !ShopItemList.Exists(item => item.id == shop_item_id))
            yield break;

        var call = new ShopBuy { post_data = { shop_item_id = shop_item_id, country_id = 0 } };
        yield return Send(call);
        callback?.Invoke(ErrorOf(call), (int)call.response_data.api_status.api_status);
    }

    private static Error ErrorOf(Base call) => call.IsDropped ? Error.NetworkError : call.Error;

    private void Keep(ShopGetList.Shop shop)
    {
        ShopTypeList.AddRange(shop.shop_type);
        ShopItemList.AddRange(shop.shop_type.SelectMany(tab => tab.shop_item));
        BannerList.AddRange(shop.banner_area);
    }
}
