/*
 * Handles the sale on a tile, with its badge, countdown and titles, and the animated switch to
 * another record. SetupSaleInfo shows the sale when the tile is filled, and SetupSaleInfoByShop
 * runs again when the feed has the shop's catalogue. A switch waits in afterChangeThumbnailInfo
 * until the clip's event, or OnDisable if that comes first, passes it to Init.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home;
using Thumbnail = Nightstand.Reader.Network.Api.InfoGetHomeData.Thumbnail;

namespace Nightstand.Reader.Home_Anime;

partial class ThumbnailButton
{
    private Node batchSaleObj = null!;
    private Label saleTimeLbl = null!;
    private ClipPlayer? changeAnimation;
    private Thumbnail? afterChangeThumbnailInfo;
    /// <summary>
    /// MinValue means that no countdown is running, and lets Update return at once.
    /// </summary>
    private DateTime saleCloseTime = DateTime.MinValue;

    public void SetSaleVisible(bool isVisible)
    {
        batchSaleObj.IsActive = isVisible;
        if (!isVisible)
            (saleTimeLbl.Text, saleCloseTime) = ("", DateTime.MinValue);
    }

    public void SetupSaleInfoByShop()
    {
        // The labels do not exist before the face is built; a tile that is still empty gets its
        // titles later, when Fill reaches this method through SetupSaleInfo.
        if (!IsBuilt || ThumbnailInfo is null || HomeUI.RunningSale(ThumbnailInfo) is not { } sale)
            return;
        // Items that the catalogue lacks are left out, so if none is found both texts are empty.
        var entries = sale.shop_item.Select(item => ShopCatalog.FindEntry(item.id)).OfType<Shop.ShopItemInfo>().ToList();
        ShowTitles(
            string.Join(' ', entries.Select(entry => entry.ShopItem.name)),
            string.Join(' ', entries.Select(entry => entry.PriceText)));
    }

    public void DoThumbnailChange(Thumbnail? record)
    {
        afterChangeThumbnailInfo = record;
        // A tile without a face, or one out of sight, has nothing to turn, so its record changes
        // at once.
        if (changeAnimation is { Node.IsActiveInTree: true })
            StartStep(TouchBlocker.During(PlayThumbnailChange(changeAnimation)));
        else
            OnChangeThumbnail();
    }

    protected override void Update()
    {
        if (saleCloseTime == DateTime.MinValue)
            return;
        // Hours run on past a day and seconds are cut off: with 26 hours, 5 minutes and 40 seconds
        // left the label reads 26:05. Past the end only the countdown stops; the tile itself is
        // replaced through HomeMainAnime's check for ended sales.
        var left = saleCloseTime - GameTimer.Now;
        if (left < TimeSpan.Zero)
            saleCloseTime = DateTime.MinValue;
        else
            saleTimeLbl.Text = FormattableString.Invariant($"{(int)left.TotalHours}:{left.Minutes:00}");
    }

    // A tile that scrolls away in mid-turn must come back whole, and changed.
    protected override void OnDisable()
    {
        if (afterChangeThumbnailInfo is not null && !IsDestroyed)
            OnChangeThumbnail();
        changeAnimation?.Node.Scale = Vector2.One;
    }

    private static Step PlayThumbnailChange(ClipPlayer animation)
    {
        animation.Play(ChangeClip.Name);
        yield return Wait.While(() => animation.IsPlaying);
    }

    private static void OnClick_Sale(Thumbnail tile)
    {
        // Checked again on the click, as the sale may have closed while its tile was on show.
        if (HomeUI.RunningSale(tile) is { } sale)
            SceneHome.OpenSale(sale, () => HomeHeaderAnime.Instance.OrNull()?.SetupSaleInfo());
    }

    private void SetupSaleInfo(int saleId)
    {
        if (SceneHome.InfoGetNoticeCacheParam.GetSaleFromSaleId(saleId) is not { } sale)
            return;
        saleCloseTime = sale.Close;
        SetSaleVisible(true);
        LoadThumbnailTexture(sale.thumbnail);
        SetupSaleInfoByShop();
    }

    private void OnChangeThumbnail()
    {
        if (afterChangeThumbnailInfo is not { } record)
            return;
        // Cleared before Init, so that an event of the clip that comes after OnDisable finds
        // nothing pending and does not fill the tile twice.
        afterChangeThumbnailInfo = null;
        Init(record);
    }
}
