/*
 * Holds the free and paid counts of one currency in a shared instance per currency, which KeyParam
 * and DiaParam expose. Changes to the counts pass through Store, which writes both and then raises
 * Changed.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>The app's mirror of one currency. The server decides; its next reply overwrites whatever is counted here.</summary>
internal sealed class Wallet(ItemId item, string nameInReports)
{
    private const int MostShown = 9999;

    private long free;
    private long paid;

    public event Action? Changed;

    public static Wallet Keys { get; } = new(ItemId.Key, "Path");

    public static Wallet Diamonds { get; } = new(ItemId.Diamond, "Dia");

    public long Free { get => free; set => Store(value, paid); }

    public long Paid { get => paid; set => Store(free, value); }

    public long Total => free + paid;

    public long ShownTotal => Math.Clamp(Total, 0, MostShown);

    /// <summary>Null for an item that is no currency.</summary>
    public static Wallet? Of(ItemId item) => item switch
    {
        ItemId.Key => Keys,
        ItemId.Diamond => Diamonds,
        _ => null,
    };

    public void Set(long freeCount, long paidCount)
    {
        // Both setters call Store, so listeners run twice, the first time with the new free count
        // beside the old paid one.
        Free = freeCount;
        Paid = paidCount;
    }

    /// <summary>Takes free units before paid ones.</summary>
    public void Spend(int count)
    {
        if (count <= 0)
            return;
        // An overdraft is reported and refused whole: the counts stay as they were and no quest
        // progress is made.
        if (Total < count)
        {
            Ad.Event.Manager.CrashlyticsLogException(new InvalidOperationException(
                $"[Use{nameInReports} Count Over] Total{nameInReports}({Total}) < Use{nameInReports}({count})"));
            return;
        }
        // A negative remainder is what the paid units must cover. With 3 free, 5 paid and 4 to
        // spend it is -1, which leaves 0 free and 4 paid.
        var freeLeft = free - count;
        Store(Math.Max(freeLeft, 0), Math.Max(paid + Math.Min(freeLeft, 0), 0));
        for (var unit = 0; unit < count; unit++)
            QuestManager.UpdateItemQuestProgress(item);
    }

    public void RaiseChanged() => Changed?.Invoke();

    private void Store(long freeCount, long paidCount)
    {
        (free, paid) = (freeCount, paidCount);
        RaiseChanged();
    }
}
