using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Services;

/// <summary>The store that prices the paid items and takes payment for them.</summary>
public interface IStore
{
    StoreState State { get; }

    /// <summary>Gives a price for each product that the store knows. A lookup that fails ends without calling back.</summary>
    Step LookUp(IReadOnlyList<string> productIds, Action<IReadOnlyList<ProductInfo>> onFound);

    /// <summary>Reports success only when the item has reached the wallet.</summary>
    Step Buy(ShopItemInfo entry, Action<eResult> onEnded);
}

/// <summary>Whether the store can be asked.</summary>
public enum StoreState
{
    Connecting,
    Ready,
    Unavailable,
}

/// <summary>The store's price for a product, written as the reader should see it.</summary>
public sealed record ProductInfo(string ProductId, string PriceText, string CurrencyCode)
{
    /// <summary>The price text without its number, such as "$".</summary>
    public string CurrencyText => string.Concat(PriceText.Where(c => !char.IsAsciiDigit(c) && c is not (',' or '.')));
}
