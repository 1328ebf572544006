using Nightstand.Reader.Services;
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop;

/// <summary>An entry of the catalogue: the server's item, its tab, and the store's price unless it is free.</summary>
public sealed record ShopItemInfo(Network.ShopType ShopType, ShopTypeShopItem ShopItem, ProductInfo? ProductInfo)
{
    public bool IsDisplay => ShopItem.is_display == 1;

    public bool IsSale => ShopItem.IsSale;

    public int SaleId => ShopItem.sale_id;

    public int LimitCount => ShopItem.limit_count;

    public string PriceText => ProductInfo?.PriceText ?? $"{ShopCatalog.CurrencyUnit}0";
}

/// <summary>How a refresh of the catalogue, or a purchase, ended.</summary>
public enum eResult
{
    NONE = 0,
    SUCCESS = 1,
    FAILED = 2,
    CANCEL = 3,
}
