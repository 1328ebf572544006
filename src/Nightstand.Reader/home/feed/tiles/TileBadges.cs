/*
 * Builds the badges laid over a cover and decides which of them show. Create makes the chips once,
 * with fixed text and colour, and hides them; ForSeries and ForBook differ only in the text keys
 * they pass. Each Show first clears them all and then hands ShowFirst its candidates in order of
 * priority, so the same badges can be reused for another record, and a null record leaves the
 * cover bare.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime;

/// <summary>The badges in the top corner of a cover.</summary>
public sealed class TileBadges : Component
{
    private const float Inset = 16;
    private const float Gap = 8;

    // Two badges side by side must fit a narrow cover too.
    private const float NarrowCover = 300;
    /// <summary>
    /// Applies below a width of 300: a cover of 299 gets its badges at 0.88, one of 300 at full
    /// size.
    /// </summary>
    private const float NarrowScale = 0.88f;

    public Chip hot = null!, pickup = null!, fresh = null!, diaFree = null!, passFree = null!, boost = null!, comingSoon = null!;

    /// <summary>Badges in the words of a series' tile, for a cover of this size.</summary>
    public static TileBadges ForSeries(Vector2 cover) => Create(
        cover, "THUMBNAIL_BATCH_HOT", "THUMBNAIL_BATCH_PICKUP", "THUMBNAIL_BATCH_NEW", "THUMBNAIL_FREECHAPTER", "THUMBNAIL_BOOSTING");

    public static TileBadges ForBook(Vector2 cover) => Create(
        cover, "CHARA_ICON_BATCH_HOT", "CHARA_ICON_BATCH_PICKUP", "CHARA_ICON_BATCH_NEW", "CHARA_ICON_PASSFREE", "CHARA_ICON_BOOSTING");

    /// <summary>At most one promotion and one offer, and beside them "coming soon".</summary>
    public void Show(InfoGetHomeData.Series? series)
    {
        HideAll();
        if (series is null)
            return;
        ShowFirst((series.IsHot, hot), (series.IsPickup, pickup), (series.IsNew, fresh));
        ShowFirst((series.IsDiaFreePeriod, diaFree), (series.IsPassFreePeriod, passFree), (series.IsBoost, boost));
        ShowFirst((series.IsCominsoon, comingSoon));
    }

    /// <summary>One badge only, an offer before a promotion.</summary>
    public void Show(InfoGetHomeData.Book? book)
    {
        HideAll();
        if (book is not null)
        {
            ShowFirst(
                (book.IsDiaFree, diaFree), (book.IsPassFree, passFree), (book.IsBoost, boost),
                (book.IsHot, hot), (book.IsPickup, pickup), (book.IsNew, fresh));
        }
    }

    public void HideAll()
    {
        foreach (var badge in (ReadOnlySpan<Chip>)[hot, pickup, fresh, diaFree, passFree, boost, comingSoon])
            badge.Hidden();
    }

    /// <summary>
    /// Lights the first candidate that holds and stops, so the order of the arguments is the
    /// priority. Those after it are not touched and rely on the HideAll before: with IsHot false
    /// and IsPickup and IsNew true, hot is switched off, pickup on, and fresh stays hidden.
    /// </summary>
    private static void ShowFirst(params ReadOnlySpan<(bool Holds, Chip Badge)> candidates)
    {
        foreach (var (holds, badge) in candidates)
        {
            badge.Node.IsActive = holds;
            if (holds)
                return;
        }
    }

    private static TileBadges Create(Vector2 cover, string hotKey, string pickupKey, string newKey, string passFreeKey, string boostKey)
    {
        var self = new TileBadges();
        var row = Kit.Row(Gap,
            self.hot = Kit.Badge(hotKey, Theme.Rose),
            self.pickup = Kit.Badge(pickupKey, Theme.Gem),
            self.fresh = Kit.Badge(newKey, Theme.Lamp),
            self.diaFree = Kit.Badge("THUMBNAIL_DIAFREE", Theme.Paper),
            self.passFree = Kit.Badge(passFreeKey, Theme.Paper),
            self.boost = Kit.Badge(boostKey, Theme.LampLight));
        // "Coming soon" gets a line of its own under the row, as it may show together with two
        // badges there.
        var column = Kit.Column(Gap, row, self.comingSoon = Kit.Badge("THUMBNAIL_COMINGSOON", Theme.Muted));
        column.Node.Scale = new Vector2(cover.X < NarrowCover ? NarrowScale : 1);
        return column.Named("Badges").AlignStart().Pin(Pivot.TopLeft, cover, Inset, Inset).Node.Add(self).Set(_ => self.HideAll());
    }
}
