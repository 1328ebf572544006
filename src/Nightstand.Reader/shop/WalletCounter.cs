using Nightstand.Reader.Network;

namespace Nightstand.Reader.Shop;

/// <summary>A balance that follows the wallet, for where the home's header is out of sight.</summary>
public sealed class WalletCounter : Component
{
    private ItemId currency;
    private Chip chip = null!;

    /// <param name="plus">A button that follows the amount.</param>
    public static WalletCounter Create(ItemId currency, Button? plus = null)
    {
        var chip = Kit.PriceTag(currency == ItemId.Key ? Icons.Key : Icons.Diamond).With(plus);
        return chip.Node.Add(new WalletCounter { currency = currency, chip = chip });
    }

    protected override void OnCreate()
    {
        Wallet.Of(currency)!.Changed += ShowBalance;
        ShowBalance();
    }

    protected override void OnDestroy() => Wallet.Of(currency)!.Changed -= ShowBalance;

    private void ShowBalance() => chip.Text = currency == ItemId.Key ? KeyParam.HeaderText : DiaParam.HeaderText;
}
