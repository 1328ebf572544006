/*
 * Fills a card from a catalogue entry and keeps its sale countdown going. Init writes the texts,
 * starts loading the picture, picks the badges and, when the item's sale is found in the notice
 * cache, hands its closing time to SetSaleBatch. From then on Update rewrites the time left, for
 * as long as saleCloseTime is set. When the time is up, the field is cleared, which ends the
 * updates, and the buy button is disabled.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop;
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop_Anime;

/// <summary>The card of one shop item: its picture, contents, badges, sale countdown and buy button.</summary>
public sealed partial class ShopItemButtonAnime : UIBase
{
    private static readonly string[] LimitTexts =
    [
        "*One Per Person（仮）", "*Two Per Person（仮）", "*Three Per Person（仮）", "*Four Per Person (仮）", "*Five Per Person（仮）",
        "*Six Per Person（仮）", "*Seven Per Person（仮）", "*Eight Per Person（仮）", "*Nine Per Person（仮）", "*Ten Per Person（仮）",
    ];

    private PictureFrame itemTex = null!;
    private Label titleLbl = null!;
    private Label descLbl = null!;
    private Label buyLImitLbl = null!;
    private Button buyBtn = null!;
    private Chip dealBatchObj = null!;
    private Chip beginnerBatchObj = null!;
    private Chip newBatchObj = null!;
    private BonusBadge badgeBonus = null!;
    private BonusBadge badgeOff = null!;
    private Chip saleBatchObj = null!;
    /// <summary>
    /// MinValue means that no countdown is running, and Update then does nothing.
    /// </summary>
    private DateTime saleCloseTime = DateTime.MinValue;

    public ShopItemInfo? ShopItemData { get; private set; }

    /// <summary>
    /// Turns true only when a load has ended with a texture, so it stays false after a first load
    /// that failed.
    /// </summary>
    public bool IsLoadedTexture { get; private set; }

    /// <summary>
    /// Counts from one: 1 gives the first text and 10 the last, while 0 or 11 falls outside the
    /// list and gives an empty string.
    /// </summary>
    public static string GetLimitText(int limit) => LimitTexts.ElementAtOrDefault(limit - 1) ?? "";

    public void Init(ShopItemInfo entry, Action<ShopTypeShopItem>? onPurchase)
    {
        ShopItemData = entry;
        var item = entry.ShopItem;
        buyBtn.SetText(entry.PriceText);
        buyBtn.Named($"Buy {item.name}").SetButtonListener(() => onPurchase?.Invoke(item));
        titleLbl.Text = item.name;
        itemTex.Load(item.image, onFinish: () => IsLoadedTexture = itemTex.Texture is not null);
        descLbl.Text = PackContents.Text(item);
        buyLImitLbl.Text = LimitNote(item);
        SetProductBatch(item.badge_type);
        BonusBadge.ShowPercent(item, badgeBonus, badgeOff);
        // The sale flag alone is not enough: without a cached sale there is no closing time, so no
        // countdown starts.
        if (item.IsSale && Home.SceneHome.InfoGetNoticeCacheParam.GetSaleFromSaleId(item.sale_id) is { } sale)
            SetSaleBatch(sale.Close);

        // The list measures the card before the frame ends, when these would settle by themselves.
        Node.GetAllInChildren<Stack>(includeInactive: true).ForEach(stack => stack.Arrange());
    }

    /// <summary>
    /// Does not wait for the picture; IsLoadedTexture tells about that.
    /// </summary>
    public bool IsReady() => true;

    public void SetProductBatch(ShopBadgeType badge_type)
    {
        SetActive(newBatchObj, badge_type == ShopBadgeType.New);
        SetActive(dealBatchObj, badge_type == ShopBadgeType.Deal);
        SetActive(beginnerBatchObj, badge_type == ShopBadgeType.BeginnerOnly);
    }

    /// <summary>
    /// A closing time already past shows 00:00 and disables the buy button at once.
    /// </summary>
    public void SetSaleBatch(DateTime closeTime)
    {
        SetActive(saleBatchObj, true);
        saleCloseTime = closeTime;
        UpdateSaleTime();
    }

    /// <summary>Shows the hours and minutes left; when none are, the item can no longer be bought.</summary>
    public void UpdateSaleTime()
    {
        var left = saleCloseTime - GameTimer.Now;
        if (left <= TimeSpan.Zero)
        {
            (left, saleCloseTime) = (TimeSpan.Zero, DateTime.MinValue);
            buyBtn.SetButtonEnabled(false);
        }
        // Hours run on past a day and seconds are dropped: 1 day, 2 hours, 5 minutes and 59
        // seconds gives 26:05. During the last minute it reads 00:00 while the button still works.
        saleBatchObj.Text = $"{(long)left.TotalHours:00}:{left.Minutes:00}";
    }

    public void RevertBuyButton() => buyBtn.SetToggle(false);

    protected override void Update()
    {
        if (saleCloseTime > DateTime.MinValue)
            UpdateSaleTime();
    }

    /// <summary>
    /// The item's own note wins over the count; with neither, the line is empty.
    /// </summary>
    private static string LimitNote(ShopTypeShopItem item) => item switch
    {
        { note.Length: > 0 } => item.note,
        { count_limit: > 0 } => string.Format(LocalizeManager.GetUi("SHOP_LIMIT_COUNT"), item.count_limit),
        _ => "",
    };
}
