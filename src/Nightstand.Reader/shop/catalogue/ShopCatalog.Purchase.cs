using Nightstand.Reader.Services;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader;

partial class ShopCatalog
{
    /// <summary>How the last paid buy ended. Whoever acts on it resets it.</summary>
    public static eResult PurchaseStartResult { get; set; }

    public static bool IsPurchasing { get; private set; }

    /// <summary>Buys a paid item and calls back once, after the wallet is credited. A buy begun during another one fails.</summary>
    public static void PurchaseStart(string productId, Action? onFinished) => StartStepByInstance(Purchase(productId, onFinished));

    private static Step Purchase(string productId, Action? onFinished)
    {
        var result = eResult.FAILED;
        if (!IsPurchasing && paidEntries.TryGetValue(productId, out var entry))
        {
            IsPurchasing = true;
            yield return StandIns.Store.Buy(entry, outcome => result = outcome);
            IsPurchasing = false;
        }
        PurchaseStartResult = result;
        onFinished?.Invoke();
    }
}
