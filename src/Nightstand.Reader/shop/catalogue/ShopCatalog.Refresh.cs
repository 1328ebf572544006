using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Services;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader;

partial class ShopCatalog
{
    private static bool isRefreshing;

    /// <summary>The running refresh is part of the home's start, so its reply must leave the wallet alone.</summary>
    public static bool IsCalledHomeViewInitialized { get; private set; }

    /// <summary>Empty until the store has given a price.</summary>
    public static string CurrencyUnit { get; private set; } = "";

    public static bool IsJPYStore { get; private set; }

    /// <summary>Rebuilds the catalogue and calls back once. Overlapping calls take turns, each with a request of its own.</summary>
    public static void GetShopList(Action<eResult>? callback, bool isCalledHomeViewInitialized = false) =>
        StartStepByInstance(Refresh(callback, isCalledHomeViewInitialized));

    private static Step Refresh(Action<eResult>? callback, bool isForHomeStart)
    {
        yield return Wait.While(() => isRefreshing);
        isRefreshing = true;
        yield return Wait.While(() => StandIns.Store.State == StoreState.Connecting);

        var result = eResult.FAILED;
        if (StandIns.Store.State == StoreState.Ready)
        {
            // A list request that someone else sent would make ours end unsent, with the lists still empty.
            yield return Wait.While(Network.Manager.ExistQueue<ShopGetList>);
            IsCalledHomeViewInitialized = isForHomeStart;
            yield return ProcessCreateShopInfoDictionary(onBuilt: () => result = eResult.SUCCESS);
        }
        isRefreshing = IsCalledHomeViewInitialized = false;
        callback?.Invoke(result);
    }

    private static Step ProcessCreateShopInfoDictionary(Action onBuilt)
    {
        paidEntries.Clear();
        freeEntries.Clear();

        var isListed = false;
        yield return Shop.Manager.Instance.RequestShopGetList(error => isListed = error == Error.None);
        if (!isListed)
            yield break;

        // Copied, since another list request may empty the manager's lists while the store is thinking.
        var tabs = Shop.Manager.Instance.ShopTypeList.FindAll(tab => Enum.IsDefined(tab.id));
        var productIds = Shop.Manager.Instance.ShopItemList.Select(item => item.product_id).Where(id => id.Length > 0);
        IReadOnlyList<ProductInfo>? prices = null;
        yield return StandIns.Store.LookUp([.. productIds], found => prices = found);
        if (prices is null)
            yield break;

        NoteCurrency(prices);
        tabs.ForEach(tab => AddEntries(tab, prices));
        onBuilt();
    }

    private static void NoteCurrency(IReadOnlyList<ProductInfo> prices)
    {
        if (prices is [var first, ..])
            CurrencyUnit = first.CurrencyText;
        IsJPYStore |= prices.Any(price => price.CurrencyCode == "JPY");
    }

    private static void AddEntries(ShopGetList.ShopType tab, IReadOnlyList<ProductInfo> prices)
    {
        freeEntries.TryAdd(tab.id, []);
        foreach (var item in tab.shop_item)
        {
            if (item.product_id.Length == 0)
                freeEntries[tab.id].Add(new ShopItemInfo(tab.id, item, null));
            else if (prices.FirstOrDefault(price => price.ProductId == item.product_id) is { } price)
                paidEntries.TryAdd(item.product_id, new ShopItemInfo(tab.id, item, price));
        }
    }
}
