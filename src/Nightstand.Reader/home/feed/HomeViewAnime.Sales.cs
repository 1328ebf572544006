/*
 * Keeps the feed's sale tiles in step with the shop's catalogue and with the sales that still
 * stand. After a deal, SetupSaleThumbnails fetches the catalogue if need be and lets the rows fill
 * in names and prices. When a sale has ended, DoSaleThumbnailsChange hands new records to the
 * existing rows instead of dealing them again. Both do nothing unless some row holds a sale.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop;
using Thumbnail = Nightstand.Reader.Network.Api.InfoGetHomeData.Thumbnail;

namespace Nightstand.Reader.Home_Anime;

partial class HomeViewAnime
{
    /// <summary>
    /// A failed fetch leaves this false, so that the next deal asks the shop again.
    /// </summary>
    private bool isGetShopListCalled;

    private static SceneHome.InfoGetNoticeCache Notices => SceneHome.InfoGetNoticeCacheParam;

    private bool HasSaleTile => items.Exists(row => row.IsSaleContain);

    /// <summary>The names and prices on sale tiles come from the shop's catalogue, which may have to be fetched first.</summary>
    public Step SetupSaleThumbnails()
    {
        if (!HasSaleTile)
            yield break;
        if (!isGetShopListCalled && Notices.sales is { } sales && !ShopCatalog.IsSaleItemContains(sales))
        {
            var result = eResult.NONE;
            ShopCatalog.GetShopList(answer => result = answer, true);
            // NONE stands for an answer that has not come yet; the callback replaces it and so
            // ends the wait.
            yield return Wait.While(() => result == eResult.NONE);
            if (result == eResult.FAILED)
                yield break;
        }
        isGetShopListCalled = true;
        items.ForEach(row => row.SetupSaleInfosByShop());
    }

    /// <summary>Moves the rows' last tiles up over the sales that have ended, and puts a series in the places left free.</summary>
    public void DoSaleThumbnailsChange()
    {
        if (!Node.IsActiveInTree || !HasSaleTile)
            return;
        // ToList reads the tiles before the loop changes them. Taking one fewer than there are
        // rows leaves the last row to a drawn series: if the first of 4 rows held an ended sale,
        // the tiles of rows 2 to 4 move to rows 1 to 3, and row 4 gets the series.
        var valid = items.Select(row => row.ChangeTargetThumbnail.ThumbnailInfo).Where(IsStillValid).Take(items.Count - 1).ToList();
        var series = Array.FindAll(InGamePollingManager.HomeDataChache?.home_ui.thumbnail ?? [], tile => tile.type == ContentType.Series);
        foreach (var (index, row) in items.Index())
        {
            row.DoSaleThumbnailsChange(valid.ElementAtOrDefault(index)
                ?? (series.Length > 0 ? series[Dice.Range(0, series.Length)] : row.ChangeTargetThumbnail.ThumbnailInfo));
        }
        Notices.IsSaleUpdated = false;
    }

    protected override void OnEnable()
    {
        Notices.UpdateSaleInfos();
        HomeHeaderAnime.Instance.OrNull()?.SetupSaleInfo();
        // Read after UpdateSaleInfos, so that a feed which was hidden when a sale ended catches up
        // on its return.
        if (Notices.IsSaleUpdated)
            DoSaleThumbnailsChange();
    }

    /// <summary>
    /// Asks only whether the notices still find the sale, and compares no closing time, unlike
    /// HomeUI.RunningSale.
    /// </summary>
    private static bool IsStillValid(Thumbnail? tile) =>
        tile is not null && (tile.type != ContentType.Sales || Notices.GetSaleFromSaleId(tile.type_id) is not null);
}
