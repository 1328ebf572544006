using Nightstand.Formats.Library;
using Nightstand.Server.Players;

namespace Nightstand.Server.Rules;

/// <summary>A shop item that a player can buy now; <paramref name="Left"/> is 0 when it has no limit.</summary>
internal sealed record Offer(ShopItem Item, Round Round, int Left);

/// <summary>What the shop shows a player: nothing that has ended or that they have bought up.</summary>
internal sealed class ShopWindow(Player player, Shop shop, GameClock clock)
{
    public IEnumerable<Offer> Offers() =>
        from item in shop.Items
        let round = RoundOf(item)
        where round is not null
        let left = item.Limit - (player.Purchases.GetValueOrDefault(item.Id)?.In(round.Id) ?? 0)
        where item.Limit == 0 || left > 0
        select new Offer(item, round, Math.Max(0, left));

    /// <summary>The sales that have something left to buy.</summary>
    public IEnumerable<(Sale Sale, List<Offer> Offers)> Sales() => shop.Sales
        .Select(sale => (sale, offers: Offers().Where(offer => offer.Item.Sale == sale.Id).ToList()))
        .Where(entry => entry.offers.Count > 0);

    public bool HasSale(int id) => Sales().Any(entry => entry.Sale.Id == id);

    private Round? RoundOf(ShopItem item)
    {
        if (item.Sale == 0)
            return clock.RoundOf(item.Period);
        return shop.Sales.Find(sale => sale.Id == item.Sale) is { } owner ? clock.RoundOf(owner.Period) : null;
    }
}
