/*
 * Gives the rest of the app a static face on Wallet.Diamonds, which holds the counts and raises
 * the change event; no state is kept here.
 */
namespace Nightstand.Reader;

/// <summary>The player's diamonds.</summary>
public static class DiaParam
{
    public static long FreeDia { get => Wallet.Diamonds.Free; set => Wallet.Diamonds.Free = value; }

    public static long PurchaseDia { get => Wallet.Diamonds.Paid; set => Wallet.Diamonds.Paid = value; }

    public static long TotalDia => Wallet.Diamonds.Total;

    public static string HeaderText => $"{Wallet.Diamonds.ShownTotal}";

    public static void SetDiaParameters(long freeCount, long paidCount) => Wallet.Diamonds.Set(freeCount, paidCount);

    /// <summary>
    /// Compares the real total, not the capped one in the header: with 12000 diamonds, 10000 is
    /// enough although 9999 is shown.
    /// </summary>
    public static bool IsEnoughNeedDia(long count) => TotalDia >= count;

    public static void UseDiamond(int count) => Wallet.Diamonds.Spend(count);

    public static void RegistUpdateDiaCount(Action listener) => Wallet.Diamonds.Changed += listener;

    public static void UnregistUpdateDiaCount(Action listener) => Wallet.Diamonds.Changed -= listener;
}
