/*
 * Wraps a PracticeStore so that a test can set the store's state, make the product look-up fail or
 * hide one product from it, while purchases pass straight through.
 */
using Nightstand.Reader.Services;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Tests.Shopping;

/// <summary>The practice store in dollars, with whatever trouble a test gives it.</summary>
internal sealed class MoodyStore : IStore
{
    private readonly PracticeStore store = new("US");

    public StoreState State { get; init; } = StoreState.Ready;

    public bool FailsLookUp { get; init; }

    public string? Unknown { get; init; }

    public Step LookUp(IReadOnlyList<string> productIds, Action<IReadOnlyList<ProductInfo>> onFound)
    {
        yield return null;
        // On failure the step ends without calling onFound; otherwise the id in Unknown is left
        // out of the request.
        if (!FailsLookUp)
            yield return store.LookUp([.. productIds.Where(id => id != Unknown)], onFound);
    }

    public Step Buy(ShopItemInfo entry, Action<eResult> onEnded) => store.Buy(entry, onEnded);
}
