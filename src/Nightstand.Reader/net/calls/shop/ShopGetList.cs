/*
 * Fetches the shop's tabs, banners, sales, balances and free points. Applying the reply takes in
 * the balances, passes on the points, replaces the sales in the home's notice cache and then has
 * the cached home data drop closed sales. Shop items look up their sale in that same notice cache,
 * so whether one counts as on sale depends on shared state and not on the reply alone.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Fetches what the shop has on offer, with the current sales and balances.</summary>
public sealed class ShopGetList() : Call<Base.PostBase, ShopGetList.ResponseData>("shop/getList")
{
    protected override void ApplyReply()
    {
        // While the home starts, its reward popups are still to credit what these balances already include.
        if (ShopCatalog.IsCalledHomeViewInitialized)
            response_data.item.ApplyAdFreeOnly();
        else
            response_data.item.Apply();
        FreePointParam.SetFreePointParameter(response_data.point);
        ReplaceNoticedSales(response_data.sale);
        InGamePollingManager.HomeDataChache?.home_ui.RemoveCloseSales();
    }

    private static void ReplaceNoticedSales(InfoGetNoticeQuest.Sale[]? sales)
    {
        // With no notice cache there is nowhere to keep the sales, so they stay only in the reply.
        if (Home.SceneHome.InfoGetNoticeCacheParam is not { } notices)
            return;
        // Must run before the assignment below, as it compares the old count with the new. A
        // missing old list counts as 0, so going from none to 2 sets the flag; a null reply leaves
        // the flag as it was.
        if (sales is not null && sales.Length != (notices.sales?.Length ?? 0))
            notices.IsSaleUpdated = true;
        // A reply without sales empties the cached list, so earlier sales do not linger.
        notices.sales = sales ?? [];
    }

    public sealed class ResponseData : ResponseBase
    {
        public Shop shop = new();
        public InfoGetNoticeQuest.Sale[]? sale;
        public ItemHolder item = new();
        public Point? point;
    }

    public sealed class Shop
    {
        public ShopType[] shop_type = [];
        public Banner[] banner = [];
        public InfoGetHomeData.BannerArea[] banner_area = [];
    }

    public sealed class Banner
    {
        public int id;
        public BannerType type;
        public int asc_order;
        public string image = "";
    }

    /// <summary>The free points held, and the terms of one exchange.</summary>
    public sealed class Point
    {
        public int point_count;
        public int cost_point;
        public int gain_count;
    }

    /// <summary>A tab of the shop with its items.</summary>
    public sealed class ShopType
    {
        public Network.ShopType id;
        public ShopTypeShopItem[] shop_item = [];

        public bool IsPath => id == Network.ShopType.Key;

        public bool IsDiamond => id == Network.ShopType.Diamond;

        public bool IsSpecial => id == Network.ShopType.Special;

        /// <summary>
        /// Both conditions must hold for the same item; a hidden item with a running sale does not
        /// count.
        /// </summary>
        public bool IsExistSaleItem => shop_item.Any(item => item.is_display == 1 && item.IsSaleByEnabled);
    }

    /// <summary>Something on offer, for money (a product id) or for other items (a cost).</summary>
    public sealed class ShopTypeShopItem
    {
        public int id;
        public int asc_order;
        public ShopDisplayType display_type;
        public ShopBadgeType badge_type;
        public ShopPercentType percent_type;
        public string percent_value = "";
        public string name = "";
        public string note = "";
        public string product_id = "";
        public int price;
        public ItemCount[] cost = [];
        public ItemGain[] get_item = [];
        public string image = "";
        public int is_display;
        public int count_limit;
        public string close = "";
        public int sale_id;
        public int limit_count;

        public DateTime Close => StrToDateTime(close);

        public bool IsSale => sale_id > 0;

        /// <summary>
        /// The comparison with null is false, so an item whose notice cache or sale is missing
        /// counts as not on sale. A sale closing exactly now is already over.
        /// </summary>
        public bool IsSaleByEnabled => IsSale && Home.SceneHome.InfoGetNoticeCacheParam?.GetSaleFromSaleId(sale_id)?.Close > GameTimer.Now;

        public int GetTotalItemCount(Network.ShopType type)
        {
            // Any type other than Key counts diamonds, Special included. An item that gives 100
            // diamonds and 5 keys yields 5 for Key and 100 for Special.
            var counted = type == Network.ShopType.Key ? ItemId.Key : ItemId.Diamond;
            // Several entries of the same item are added up, and none gives 0; a sum beyond the
            // int range throws an OverflowException.
            return get_item.Where(item => item.id == counted).Sum(item => item.count);
        }
    }
}
