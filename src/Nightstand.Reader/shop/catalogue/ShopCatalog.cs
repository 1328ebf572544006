using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader;

/// <summary>What the shop has on offer: the server's items joined with the store's prices. Every screen that sells reads it here.</summary>
public sealed partial class ShopCatalog : BehaviourSingleton<ShopCatalog>
{
    private static readonly OrderedDictionary<string, ShopItemInfo> paidEntries = [];
    private static readonly Dictionary<ShopType, List<ShopItemInfo>> freeEntries = [];

    public static bool IsExistCache => paidEntries.Count > 0 || freeEntries.Count > 0;

    /// <summary>The paid entries of a tab that are on show.</summary>
    public static List<ShopItemInfo> GetShopItemInfoList(ShopType type) =>
        [.. paidEntries.Values.Where(entry => entry.ShopType == type && entry.IsDisplay)];

    /// <summary>The free entries of a tab that are on show; null when the last list had no such tab.</summary>
    public static List<ShopItemInfo>? GetFreeShopItemInfoList(ShopType type) =>
        freeEntries.GetValueOrDefault(type)?.FindAll(entry => entry.IsDisplay);

    /// <summary>All of a tab that is on show, the paid entries first.</summary>
    public static List<ShopItemInfo> GetEntries(ShopType type) => [.. GetShopItemInfoList(type), .. GetFreeShopItemInfoList(type) ?? []];

    /// <summary>Null unless the item is on show.</summary>
    public static ShopItemInfo? FindEntry(int shop_item_id) =>
        GetEntries(GetShopTypeByShopItemId(shop_item_id)).Find(entry => entry.ShopItem.id == shop_item_id);

    /// <summary>Finds hidden items too; an unknown one counts as special.</summary>
    public static ShopType GetShopTypeByShopItemId(int shop_item_id) => paidEntries.Values
        .Concat(freeEntries.GetValueOrDefault(ShopType.Key, []))
        .Concat(freeEntries.GetValueOrDefault(ShopType.Diamond, []))
        .FirstOrDefault(entry => entry.ShopItem.id == shop_item_id)?.ShopType ?? ShopType.Special;

    /// <summary>Whether each sale has a paid entry, so that it can be priced without a refresh.</summary>
    public static bool IsSaleItemContains(IEnumerable<InfoGetNoticeQuest.Sale> sales) =>
        sales.All(sale => paidEntries.Values.Any(entry => entry.SaleId == sale.id));
}
