using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>The records that several replies have in common.</summary>
internal static class Records
{
    /// <summary>Maps a list to records that carry their place in it, counted from 1.</summary>
    public static IEnumerable<object> Ranked<T>(this IEnumerable<T> source, Func<T, int, object> record) =>
        source.Select((entry, index) => record(entry, index + 1));

    /// <summary>The wire has two spellings of an item count; this one says "item_id".</summary>
    public static IEnumerable<object> ItemIdCounts(Items items) =>
        items.Entries().Select(object (entry) => new { item_id = (int)entry.Id, count = entry.Count });

    public static IEnumerable<object> IdCounts(Items items) =>
        items.Entries().Select(object (entry) => new { id = (int)entry.Id, count = entry.Count });

    public static IEnumerable<object> Ids(IEnumerable<int> ids) => ids.Select(object (id) => new { id });

    public static object Balances(Call call) => Balances(call, Enum.GetValues<ItemId>());

    /// <summary>The totals of the given items, and the stills that the call gave.</summary>
    public static object Balances(Call call, params ItemId[] items) => new
    {
        list = items.Select(object (item) =>
            new { id = (int)item, paid_count = call.Player.Wallet.Of(item).Paid, free_count = call.Player.Wallet.Of(item).Free }),
        still = call.Album.Given.Select(entry => Still(call, entry)),
    };

    /// <summary>A still as it is handed over: owned, even when it is a piece that merges at once.</summary>
    public static object Still(Call call, StillEntry entry) => new
    {
        id = entry.Still.Id,
        still_type = (int)entry.Type,
        status = (int)StillStatus.Owned,
        is_view = call.Player.FindStill(entry.Still.Id) is { Viewed: true },
        fragment = Ids(call.Catalogue.PiecesOf(entry.Still.Id).Select(piece => piece.Id)),
    };

    public static object Parameter(Parameter parameter, int value) => new
    {
        id = parameter.Id,
        code = parameter.Code,
        name = parameter.Name,
        value,
        threshold = parameter.Thresholds.Select(object (threshold) => new { value = threshold }),
    };

    public static IEnumerable<object> Targets(Quest quest) => quest.Targets.Select(object (id) => new { target_id = id });

    public static IEnumerable<object> Quests(Call call) => call.Quests.Open().Ranked((open, place) => new
    {
        id = open.Quest.Id,
        asc_order = place,
        text = open.Quest.Text,
        close = Reply.Time(open.Round.Close),
        max_value = open.Quest.Goal,
        value = open.State.Value,
        type = (int)open.Quest.Type,
        target = Targets(open.Quest),
        item = ItemIdCounts(open.Quest.Reward),
        still_id = open.Quest.Still,
        popup_type = (int)open.Quest.LeadsTo,
        popup_target_id = open.Quest.Target,
        url = call.Link(open.Quest.Url),
        badge_type = (int)open.Quest.Badge,
        is_view = open.State.Viewed,
    });

    public static IEnumerable<object> Sales(Call call) => call.Shop.Sales().Ranked((entry, place) => new
    {
        id = entry.Sale.Id,
        asc_order = place,
        shop_item = Ids(entry.Offers.Select(offer => offer.Item.Id)),
        close = Reply.Time(entry.Offers[0].Round.Close),
        image = entry.Sale.Image,
        thumbnail = entry.Sale.Thumbnail,
    });

    /// <summary>The popups that are due. The app shows those of sales from the notices, and the others from the login reply.</summary>
    public static IEnumerable<object> Popups(Call call, bool ofSales) => call.Library.Popups
        .Where(popup => (popup.LeadsTo == Destination.Sale) == ofSales && IsDue(call, popup))
        .Ranked((popup, place) => new
        {
            id = popup.Id,
            asc_order = place,
            type = (int)popup.LeadsTo,
            target_id = popup.Target,
            url = call.Link(popup.Url),
            image = popup.Image,
        });

    /// <summary>The library's banners, without those of shop items that cannot be bought now.</summary>
    public static IEnumerable<Banner> Banners(Call call) =>
        call.Library.Banners.Where(banner => banner.ShopItem == 0 || call.Shop.Offers().Any(offer => offer.Item.Id == banner.ShopItem));

    public static IEnumerable<object> BannerAreas(IEnumerable<Banner> banners) => banners.Ranked((banner, place) => new
    {
        type = (int)(banner.Book != 0 ? BannerArea.Book : banner.PointTrade ? BannerArea.PointTrade : BannerArea.Shop),
        type_id = banner.Book != 0 ? banner.Book : banner.ShopItem,
        asc_order = place,
        image = banner.Image,
    });

    private static bool IsDue(Call call, Popup popup) =>
        call.Player.Visits >= popup.FromVisit
        && call.Clock.RoundOf(popup.Period) is { } round
        && !(call.Player.SeenPopups.TryGetValue(popup.Id, out var seenIn) && seenIn == round.Id)
        && (popup.LeadsTo != Destination.Sale || call.Shop.HasSale(popup.Target));
}

internal enum BannerArea { Shop = 1, PointTrade = 2, Book = 3 }
