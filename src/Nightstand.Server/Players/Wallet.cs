using Nightstand.Formats.Library;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Players;

/// <summary>How fast keys come back, and up to how many.</summary>
internal sealed record KeyRecovery(TimeSpan Interval, int Max);

/// <summary>The units of one item, by how they were got.</summary>
internal sealed class Balance
{
    public int Free { get; set; }
    public int Paid { get; set; }
    public int Total => Free + Paid;
}

/// <summary>A player's items and free points.</summary>
internal sealed class Wallet
{
    private const int MaxUnits = 999_999_999;

    public Dictionary<ItemId, Balance> Balances { get; set; } = [];
    public int Points { get; set; }

    /// <summary>When the wait for the next key began; null while the keys are full.</summary>
    public DateTimeOffset? RecoveringSince { get; set; }

    public Balance Of(ItemId item) => Balances.TryGetValue(item, out var balance) ? balance : Balances[item] = new();

    public void Add(Items items, bool paid = false)
    {
        foreach (var (item, count) in items.Entries())
        {
            var balance = Of(item);
            var added = Math.Min(count, MaxUnits - balance.Total);
            if (paid)
                balance.Paid += added;
            else
                balance.Free += added;
        }
    }

    public void Take(ItemId item, int count)
    {
        var balance = Of(item);
        Refusal.Unless(balance.Total >= count, $"The wallet is short of {item}.");
        var free = Math.Min(balance.Free, count);
        balance.Free -= free;
        balance.Paid -= count - free;
    }

    /// <summary>Adds the keys that have come back by now, and returns when all will have.</summary>
    public DateTimeOffset RecoverKeys(DateTimeOffset now, KeyRecovery recovery)
    {
        var keys = Of(ItemId.Key);
        var since = RecoveringSince is { } earlier && earlier < now ? earlier : now;
        var recovered = (int)Math.Min((now - since) / recovery.Interval, Math.Max(0, recovery.Max - keys.Total));
        keys.Free += recovered;
        RecoveringSince = keys.Total < recovery.Max ? since + recovered * recovery.Interval : null;
        return RecoveringSince + (recovery.Max - keys.Total) * recovery.Interval ?? now;
    }
}
