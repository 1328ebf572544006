/*
 * Turns the flat list of tiles from the home data into rows of three slots. Calc drops the series
 * that are not for the home view, makes enough rows, and fills them in a fixed order: other tiles
 * in slot C, promoted series in slot A, the remaining series wherever there is room, and repeats
 * in what is left. Each step takes only slots that are still null, so the order of the steps
 * decides which tile gets which place. Calc adds to patterns without clearing it, so HomeViewAnime
 * makes a new instance for each deal.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Series = Nightstand.Reader.Network.Api.InfoGetHomeData.Series;
using Thumbnail = Nightstand.Reader.Network.Api.InfoGetHomeData.Thumbnail;

namespace Nightstand.Reader.Home_Anime;

/// <summary>Spreads the server's tiles over rows of three: promoted series lead a row, and what is not a series ends one.</summary>
public sealed class HomeUI
{
    private const int Slots = 3;

    public readonly List<Pattern> patterns = [];

    /// <summary>
    /// The order matters, because AddPattern uses a member's number as the exclusive bound of its
    /// draw: below Three gives One or Two, and below Max gives one of the three shapes. Max is no
    /// shape itself.
    /// </summary>
    public enum PatternType { One, Two, Three, Max }

    /// <summary>
    /// The numbers are indexes into a row's thumbnails: Position.C is slot 2.
    /// </summary>
    public enum Position { A, B, C }

    public void Calc(IEnumerable<Thumbnail?> thumbnails, IEnumerable<Series>? seriesArray)
    {
        // ToDictionary throws on a repeated key, so DistinctBy first keeps one series for each id.
        var shown = (seriesArray ?? []).Where(series => series.IsHomeView)
            .DistinctBy(series => series.id).ToDictionary(series => series.id);
        var tiles = thumbnails.OfType<Thumbnail>().ToList();
        var seriesTiles = tiles.FindAll(tile => tile.type == ContentType.Series && shown.ContainsKey(tile.type_id));
        var others = tiles.FindAll(tile => tile.type != ContentType.Series);

        AddPatterns(seriesTiles.Count, others.Count);
        PlaceOthers(others);
        PlaceSeries(seriesTiles.ToLookup(tile => RankOf(shown[tile.type_id])));
        FillWithRepeats(seriesTiles);
    }

    public static void Shuffle<T>(List<T> list)
    {
        for (var i = 0; i < list.Count && list.Count > 1; i++)
        {
            var other = Dice.Range(0, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    /// <summary>Orders the links to other apps among the places that they hold; every other tile stays where it is.</summary>
    public static void SortOthers(List<Thumbnail> patternThumbnails)
    {
        // OrderOf is null for tiles that are no link or have no entry in the home data, and those
        // keep their index. With the orders 5, null, 2 the places are 0 and 2: the link of order 2
        // moves to the front, and the middle tile stays. Links of equal order keep their sequence,
        // since OrderBy is stable.
        var places = Enumerable.Range(0, patternThumbnails.Count).Where(index => OrderOf(patternThumbnails[index]) is not null).ToList();
        var sorted = places.Select(index => patternThumbnails[index]).OrderBy(OrderOf).ToList();
        foreach (var (place, tile) in places.Zip(sorted))
            patternThumbnails[place] = tile;

        static int? OrderOf(Thumbnail tile) =>
            tile.type == ContentType.Other ? InGamePollingManager.HomeDataChache?.GetOther(tile.type_id)?.asc_order : null;
    }

    /// <summary>The sale that a tile stands for, unless it has closed.</summary>
    internal static InfoGetNoticeQuest.Sale? RunningSale(Thumbnail tile) =>
        tile.type == ContentType.Sales && SceneHome.InfoGetNoticeCacheParam.GetSaleFromSaleId(tile.type_id) is { } sale
        && Base.TryParseTime(sale.close, out var close) && close >= GameTimer.Now
            ? sale
            : null;

    /// <summary>
    /// The first match wins, so a series that is both hot and new ranks as Hot.
    /// </summary>
    private static Rank RankOf(Series series) =>
        series.IsHot ? Rank.Hot : series.IsPickup ? Rank.PickUp : series.IsNew ? Rank.New : Rank.Rest;

    private static List<Thumbnail> Shuffled(IEnumerable<Thumbnail> tiles)
    {
        var list = tiles.ToList();
        Shuffle(list);
        return list;
    }

    private void AddPatterns(int seriesCount, int otherCount)
    {
        // One row for every tile that is not a series, so that each finds a slot C of its own.
        while (patterns.Count < otherCount)
            AddPattern(below: PatternType.Three);
        // Then more rows until the slots can hold every tile: 7 series and 2 others start with 2
        // rows, whose 6 slots are too few for 9 tiles, so a third follows. PatternMinimum may add
        // further rows, whose slots are left to the repeats.
        while (patterns.Count * Slots < seriesCount + otherCount || patterns.Count < SystemConfigs.PatternMinimum)
            AddPattern(below: PatternType.Max);
    }

    private void AddPattern(PatternType below) => patterns.Add(new Pattern { type = (PatternType)Dice.Range(0, (int)below) });

    private void PlaceOthers(List<Thumbnail> others)
    {
        // Running sales come first, in the order received. A sale that no longer runs stays among
        // the others and is still placed, behind them.
        var sales = others.FindAll(tile => RunningSale(tile) is not null);
        others.RemoveAll(sales.Contains);
        SortOthers(others);
        Place([.. sales, .. others], Position.C);
    }

    private void PlaceSeries(ILookup<Rank, Thumbnail> ranked)
    {
        var unplaced = Place([.. Shuffled(ranked[Rank.Hot]), .. Shuffled(ranked[Rank.PickUp]), .. Shuffled(ranked[Rank.New])], Position.A);
        // Promoted series that found no slot A join the rest: with 3 rows and 5 promoted series, 2
        // are shuffled in here and may land in any slot that is left.
        Place(Shuffled([.. ranked[Rank.Rest], .. unplaced]));
    }

    /// <summary>No series comes round again before all the others have.</summary>
    private void FillWithRepeats(List<Thumbnail> seriesTiles)
    {
        if (seriesTiles.Count == 0)
            return;
        // Drawn from without putting back, and refilled when empty: with 4 series and 6 empty
        // slots, each series appears once more, and then two different ones again.
        List<Thumbnail> pool = [];
        foreach (var (pattern, slot) in EmptySlots())
        {
            if (pool.Count == 0)
                pool.AddRange(seriesTiles);
            var pick = Dice.Range(0, pool.Count);
            pattern.thumbnails[slot] = pool[pick];
            pool.RemoveAt(pick);
        }
    }

    /// <summary>Puts the tiles into the first empty slots, and returns those that found none.</summary>
    private List<Thumbnail> Place(List<Thumbnail> tiles, Position? only = null)
    {
        var slots = EmptySlots().FindAll(empty => only is null || empty.Slot == (int)only);
        foreach (var ((pattern, slot), tile) in slots.Zip(tiles))
            pattern.thumbnails[slot] = tile;
        // Zip stops at the shorter list, so the tiles past the number of slots are those that were
        // not placed.
        return [.. tiles.Skip(slots.Count)];
    }

    /// <summary>
    /// Goes row by row and from A to C, and returns a finished list, because the callers fill slots
    /// while they walk through it.
    /// </summary>
    private List<(Pattern Pattern, int Slot)> EmptySlots() =>
    [
        .. from pattern in patterns
           where !pattern.IsFull
           from slot in Enumerable.Range(0, Slots)
           where pattern.thumbnails[slot] is null
           select (pattern, slot),
    ];

    private enum Rank { Hot, PickUp, New, Rest }

    /// <summary>One row: its shape, and the tiles of its slots A, B and C.</summary>
    public sealed class Pattern
    {
        public readonly Thumbnail?[] thumbnails = new Thumbnail?[Slots];
        public PatternType type;

        public bool IsFull => Array.TrueForAll(thumbnails, tile => tile is not null);
    }
}
