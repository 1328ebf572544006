namespace Nightstand.Reader.Network.Api;

/// <summary>The player's new total of one item.</summary>
public sealed class ItemBalance
{
    public ItemId id;
    public int paid_count;
    public int free_count;

    public long Total => (long)paid_count + free_count;
}

/// <summary>The balances that a reply carries, and the ways in which calls take them into the wallet.</summary>
public class ItemHolder
{
    public ItemBalance[] list = [];

    /// <summary>Takes every balance as it stands.</summary>
    public void Apply() => ApplyWith((wallet, balance) => wallet.Set(balance.free_count, balance.paid_count));

    /// <summary>Leaves keys and diamonds to the reward screens, which credit them as their icons fly.</summary>
    public void ApplyAdFreeOnly() => ApplyWith((_, _) => { });

    /// <summary>Takes the balances after a payment, which counts towards the item quests.</summary>
    public void ApplyAfterSpending(Action<int> reportDiamondsSpent) => ApplyWith((wallet, balance) =>
    {
        var spent = wallet.Total - balance.Total;
        wallet.Set(balance.free_count, balance.paid_count);
        if (spent <= 0)
            return;
        if (balance.id == ItemId.Diamond)
            reportDiamondsSpent((int)spent);
        QuestManager.UpdateItemQuestProgress(balance.id);
    });

    /// <summary>Takes the balances after a purchase, which counts towards the buy quests.</summary>
    public void ApplyAfterBuying() => ApplyWith((wallet, balance) =>
    {
        QuestManager.UpdateShopQuest(balance.id, (int)(balance.Total - wallet.Total));
        wallet.Set(balance.free_count, balance.paid_count);
    });

    private void ApplyWith(Action<Wallet, ItemBalance> applyCurrency)
    {
        foreach (var balance in list)
        {
            if (Wallet.Of(balance.id) is { } wallet)
                applyCurrency(wallet, balance);
            else if (balance.id == ItemId.NoAD)
                NoADParam.SetNoAD((int)balance.Total);
        }
    }
}

/// <summary>Balances together with the stills won along with them.</summary>
public sealed class RewardHolder : ItemHolder
{
    public WonStill[] still = [];
}
