namespace Nightstand.Formats.Library;

public enum ItemId { Key = 1, Diamond = 2, NoAd = 3 }

/// <summary>A price or a gift. Chapters and rewards use one kind each; a shop pack may hold several.</summary>
public sealed record Items
{
    public int Keys { get; set; }
    public int Diamonds { get; set; }
    public int NoAd { get; set; }

    public IEnumerable<(ItemId Id, int Count)> Entries() =>
        new[] { (ItemId.Key, Keys), (ItemId.Diamond, Diamonds), (ItemId.NoAd, NoAd) }.Where(entry => entry.Item2 > 0);
}

/// <summary>What the server gives outside quests and calendars.</summary>
public sealed record Gifts
{
    public Items NewPlayer { get; set; } = new();
    public Items ChapterEndAd { get; set; } = new();

    /// <summary>Given once for each book that was started from a recommendation.</summary>
    public Items RecommendedBook { get; set; } = new();
}
