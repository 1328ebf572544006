/*
 * Gives the rest of the app a static face on Wallet.Keys. KeyRecoveryManager adds recovered keys
 * through FreeKey, so each one notifies the listeners as a server update does.
 */
namespace Nightstand.Reader;

/// <summary>The player's keys, which open chapters and come back with time.</summary>
public static class KeyParam
{
    public static long FreeKey { get => Wallet.Keys.Free; set => Wallet.Keys.Free = value; }

    public static long PurchaseKey { get => Wallet.Keys.Paid; set => Wallet.Keys.Paid = value; }

    public static long TotalKey => Wallet.Keys.Total;

    public static string HeaderText => $"{Wallet.Keys.ShownTotal}／{SystemConfigs.KeyRecoveryMax}";

    public static void SetKeyParameters(long freeCount, long paidCount) => Wallet.Keys.Set(freeCount, paidCount);

    public static bool IsEnoughNeedPath(long count) => TotalKey >= count;

    public static void UseKey(int count) => Wallet.Keys.Spend(count);

    public static void RegistUpdateKeyCount(Action listener) => Wallet.Keys.Changed += listener;

    public static void UnregistUpdateKeyCount(Action listener) => Wallet.Keys.Changed -= listener;

    /// <summary>
    /// Calls the listeners without a change of balance, for text such as HeaderText that also
    /// depends on the recovery maximum.
    /// </summary>
    public static void InvokeUpdatePathCountEvent() => Wallet.Keys.RaiseChanged();
}
