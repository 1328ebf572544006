/*
 * Implements the store on top of the app's own shop list and server. The country code picks a
 * market once, and that market formats the prices in LookUp and supplies the country id sent by
 * Buy. Buy runs as a step: it shows a PurchaseSheet, waits for it to go away, and sends the
 * purchase only if the reader confirmed.
 */
using System.Globalization;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Services;

/// <summary>A store where no money moves: it prices in the reader's currency, and asks our own server for the goods.</summary>
public sealed class PracticeStore(string countryCode) : IStore
{
    private static readonly Market Dollars = new(840, "USD", "$", "US");

    // Stores price in tiers, not at the day's rate, so most currencies keep the dollar figure.
    private static readonly Market[] Markets =
    [
        new(826, "GBP", "£", "GB"),
        new(978, "EUR", "€", "AT BE BG CY DE EE ES FI FR GR HR IE IT LT LU LV MT NL PT SI SK"),
        new(124, "CAD", "CA$", "CA"),
        new(36, "AUD", "A$", "AU"),
        new(392, "JPY", "¥", "JP", WholeUnitsToTheDollar: 150),
        new(356, "INR", "₹", "IN", WholeUnitsToTheDollar: 80),
    ];

    /// <summary>
    /// Splitting the list compares whole codes, and a country in none of the markets gets dollars.
    /// </summary>
    private readonly Market market = Array.Find(Markets, market => market.Countries.Split(' ').Contains(countryCode)) ?? Dollars;

    public StoreState State => StoreState.Ready;

    public Step LookUp(IReadOnlyList<string> productIds, Action<IReadOnlyList<ProductInfo>> onFound)
    {
        // Ids that the shop list lacks are left out of the answer, and a product listed twice is
        // priced by its first entry.
        var known = Shop.Manager.Instance.ShopItemList.Where(item => productIds.Contains(item.product_id))
            .DistinctBy(item => item.product_id);
        onFound([.. known.Select(item => new ProductInfo(item.product_id, market.Write(item.price), market.Currency))]);
        yield break;
    }

    public Step Buy(ShopItemInfo entry, Action<eResult> onEnded)
    {
        var sheet = PurchaseSheet.Template.Instantiate(UI.Root.Current?.Node);
        sheet.Init(entry);
        // The sheet has no callback here: its destruction ends the wait, and IsConfirmed then
        // tells a purchase from a cancel.
        yield return Wait.Until(() => sheet.IsDestroyed);
        if (!sheet.IsConfirmed)
        {
            onEnded(eResult.CANCEL);
            yield break;
        }

        var buy = new Network.Api.ShopBuy { post_data = { shop_item_id = entry.ShopItem.id, country_id = market.Id } };
        yield return Common.Loading.Manager.During(Shop.Manager.Send(buy));
        onEnded(buy.Succeeded ? eResult.SUCCESS : eResult.FAILED);
    }

    private sealed record Market(int Id, string Currency, string Symbol, string Countries, int WholeUnitsToTheDollar = 0)
    {
        /// <summary>
        /// Takes dollar cents. With a whole-unit rate the price is rounded up to the next ten: 499
        /// at 150 is 748.5, which becomes ¥750. Without one the figure stays and only the symbol
        /// changes: 499 gives £4.99.
        /// </summary>
        public string Write(int cents) => Symbol + (WholeUnitsToTheDollar > 0
            ? (Math.Ceiling(cents / 100m * WholeUnitsToTheDollar / 10) * 10).ToString("N0", CultureInfo.InvariantCulture)
            : (cents / 100m).ToString("N2", CultureInfo.InvariantCulture));
    }
}
