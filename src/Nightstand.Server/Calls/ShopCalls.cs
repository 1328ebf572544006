/*
 * Lists what is on offer, sells it, and trades points for diamonds. Buy accepts only an item among
 * the current offers, checks how it is sold, then takes the cost, hands over the contents and
 * counts the purchase for limits and quests. TradePoints works on the same wallet with the offer
 * wall's terms, which Points also reports to the app.
 */
using System.Globalization;
using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>The shop and the exchange of free points.</summary>
internal static class ShopCalls
{
    private enum CardWidth { Normal = 1, Wide }

    private enum Percent { None, Off, Bonus }

    public static object GetList(Call call)
    {
        // A lookup yields an empty sequence for a missing key, so a tab without offers is still
        // listed, with no items.
        var offers = call.Shop.Offers().ToLookup(offer => offer.Item.Tab);
        var banners = Records.Banners(call).Where(banner => banner.Book == 0).ToList();
        return new
        {
            shop = new
            {
                shop_type = Enum.GetValues<ShopTab>().Select(object (tab) => new { id = (int)tab, shop_item = offers[tab].Ranked(Card) }),
                banner = banners.Where(banner => banner.ShopItem != 0).Ranked(
                    (banner, place) => new { id = banner.ShopItem, type = (int)BannerArea.Shop, asc_order = place, image = banner.Image }),
                banner_area = Records.BannerAreas(banners),
            },
            sale = Records.Sales(call),
            item = Records.Balances(call),
            point = Points(call),
        };
    }

    /// <summary>A country id marks a purchase in the practice store, where no money moves and so there is no receipt to check.</summary>
    public static object Buy(Call call)
    {
        var id = call.Request.Int("shop_item_id");
        var (item, round, _) = call.Shop.Offers().FirstOrDefault(offer => offer.Item.Id == id)
            ?? throw new Refusal($"Shop item {id} is not on offer.");
        var isFromStore = call.Request.Int("country_id") != 0;
        // Both must hold or neither: an item with a store product needs a country id, and one
        // without a product must come with country id 0.
        Refusal.Unless(isFromStore == (item.Product != ""), "The item is not sold that way.");

        // Spent before the contents are added, so that what the item gives cannot help to pay for
        // it.
        call.Spend(item.Cost);
        call.Player.Wallet.Add(item.Gives, paid: isFromStore);
        // Tallied under the round's id, so purchases are counted by round.
        call.Player.Purchases[id] = call.Player.Purchases.GetValueOrDefault(id, new Tally()).Plus(round.Id);
        // Counts items and not purchases: a pack of 50 diamonds adds 50 under the diamond's id.
        foreach (var (given, count) in item.Gives.Entries())
            call.Quests.Count(QuestType.Buy, (int)given, count);
        return new { item = Records.Balances(call) };
    }

    /// <summary>Lists diamonds alone: the app announces the gain of the last item listed.</summary>
    public static object TradePoints(Call call)
    {
        var (wallet, wall) = (call.Player.Wallet, call.Library.Shop.OfferWall);
        // A price of 0 closes the exchange; without that test, diamonds would be given for
        // nothing. One call trades one lot: at 100 points for 3 diamonds, 250 points become 150
        // and 3 diamonds are added.
        Refusal.Unless(wall.ExchangePoints > 0 && wallet.Points >= wall.ExchangePoints, "There are too few points.");
        wallet.Points -= wall.ExchangePoints;
        wallet.Add(new Items { Diamonds = wall.ExchangeDiamonds });
        return new { item = Records.Balances(call, ItemId.Diamond), point = Points(call) };
    }

    public static object Points(Call call) => new
    {
        point_count = call.Player.Wallet.Points,
        cost_point = call.Library.Shop.OfferWall.ExchangePoints,
        gain_count = call.Library.Shop.OfferWall.ExchangeDiamonds,
    };

    private static object Card(Offer offer, int place)
    {
        var item = offer.Item;
        // A discount wins over a bonus: 20 off with a bonus of 10 shows Off and 20. With neither,
        // the pair is Bonus and 0, which the card below turns into None and an empty text.
        var (percentType, percent) = item.PercentOff > 0 ? (Percent.Off, item.PercentOff) : (Percent.Bonus, item.PercentBonus);
        return new
        {
            id = item.Id,
            asc_order = place,
            display_type = (int)(item.Wide ? CardWidth.Wide : CardWidth.Normal),
            badge_type = (int)item.Badge,
            percent_type = (int)(percent > 0 ? percentType : Percent.None),
            percent_value = percent > 0 ? percent.ToString(CultureInfo.InvariantCulture) : "",
            name = item.Name,
            note = item.Note,
            product_id = item.Product,
            price = item.Price,
            cost = Records.ItemIdCounts(item.Cost),
            get_item = Records.IdCounts(item.Gives),
            image = item.Image,
            is_display = true,
            count_limit = item.Limit,
            close = Reply.Time(offer.Round.Close),
            sale_id = item.Sale,
            limit_count = offer.Left,
        };
    }
}
