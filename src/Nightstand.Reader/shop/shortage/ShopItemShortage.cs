/*
 * Drives the prompt for a reader short of keys or diamonds. The caller fills in Settings and the
 * callbacks and opens it; _In refreshes the catalogue, has ChoosePack pick an offer, fills the
 * sheet and plays it in. The close button and a finished purchase both end in _Out, which reports
 * to OnFinish, follows up on quests and sales, and destroys the node, so a prompt serves for one
 * showing. IsOpen, mInRequest and mOutRequest keep openings and closings from overlapping.
 */
using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Adv.Message;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using BonusBadge = Nightstand.Reader.Shop_Anime.BonusBadge;

namespace Nightstand.Reader.Shop;

/// <summary>Tells a reader who has run short of keys or diamonds by how much, and offers the pack that fits best.</summary>
public sealed partial class ShopItemShortage : MainBase
{
    /// <summary>
    /// How long the shop button stays deaf after a tap.
    /// </summary>
    private const float ShopButtonRestSeconds = 0.25f;

    private Node mRoot = null!;
    private Panel rootPanel = null!;
    private Button buyPathBtn = null!;
    private Button buyDiaBtn = null!;
    private Label mWarningWordLbl = null!;
    private Node offerObj = null!;
    private Button mShopItemBtn = null!;
    private Label itemNameLbl = null!;
    private Label itemNumberLbl = null!;
    private PictureFrame mShopItemTexture = null!;
    private BonusBadge batchBonusObj = null!;
    private BonusBadge batchOffObj = null!;
    private Button mFreeBtn = null!;
    private Button buttonShop = null!;
    private Button iconCloseBtn = null!;
    private bool mInRequest;
    private bool mOutRequest;
    /// <summary>
    /// Set by the first tap on the buy button; while it is held, further taps start no second
    /// purchase.
    /// </summary>
    private StepHandle? coPurchase;

    /// <summary>What is short, and by how much. A depth of 0 keeps the template's.</summary>
    public record struct Option(bool isAdv, ShopType shopType, long needCount, int initialPanelDepth);

    public static ShopItemShortage? Instance { get; private set; }

    public override string ViewName => "アイテム購入催促画面";

    public Option Settings { get; set; }

    public Action? OnClickKeyPlus { get; set; }

    public Action? OnClickDiamondPlus { get; set; }

    /// <summary>Runs once, whether the prompt closed or could not open.</summary>
    public Action? OnFinish { get; set; }

    public Action? OnEnterFreeShop { get; set; }

    public Action? OnClickShop { get; set; }

    public bool Started => isStarted;

    public bool IsOpen { get; private set; }

    public ShopItemInfo? PurchaseItem { get; private set; }

    /// <summary>The smallest pack that covers the need, or else the largest.</summary>
    public static ShopItemInfo? ChoosePack(ShopType type, long needCount)
    {
        // Sorting by units, smallest first, lets Find stop at the smallest pack that is enough.
        // With packs of 30, 60 and 120, a need of 50 gives 60 and a need of 200 gives 120; an
        // empty list gives null.
        var packs = ShopCatalog.GetShopItemInfoList(type).OrderBy(Units).ToList();
        return packs.Find(pack => Units(pack) >= needCount) ?? packs.LastOrDefault();

        int Units(ShopItemInfo pack) => pack.ShopItem.GetTotalItemCount(type);
    }

    protected override void OnCreate()
    {
        Instance = this;
        // With a home present the buttons lead to its shop tabs by default. Callbacks assigned
        // later replace these.
        if (SceneHome.Instance != null)
        {
            OnClickKeyPlus = () => SceneHome.OpenShop(ShopType.Key);
            OnClickDiamondPlus = () => SceneHome.OpenShop(ShopType.Diamond);
            OnClickShop = () => SceneHome.OpenShop(ShopType.Special);
        }

        mShopItemBtn.SetButtonListener(OnClick_ShopItemButton);
        iconCloseBtn.SetButtonListener(OnClick_FadeButton);
        // The lambdas look the callback up at each tap rather than now, so one assigned after
        // creation still works, and a missing one does nothing.
        mFreeBtn.SetButtonListener(() => OnEnterFreeShop?.Invoke());
        buyPathBtn.SetButtonListener(() => OnClickKeyPlus?.Invoke());
        buyDiaBtn.SetButtonListener(() => OnClickDiamondPlus?.Invoke());
        buttonShop.SetButtonListener(OnClick_ShopButton, bOneShot: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Leaves Instance alone if another prompt has since claimed it.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override Step _In()
    {
        // Opening twice would load the pack and play the tweens again, so a repeated call ends
        // here.
        if (IsOpen || mInRequest)
            yield break;
        mInRequest = true;
        if (Settings.initialPanelDepth > 0)
            rootPanel.Depth = Settings.initialPanelDepth;
        // The free link shows only in a story, and not for keys: isAdv with diamonds shows it,
        // isAdv with keys hides it.
        SetActive(mFreeBtn, Settings is { isAdv: true, shopType: not ShopType.Key });

        var isListed = false;
        yield return ShopFlows.RefreshCatalogue(result => isListed = result);

        // The opening may run on a caller that outlives this prompt's scene.
        if (IsDestroyed)
            yield break;
        // Without a catalogue there is nothing to offer. IsOpen is still false, so _Out would do
        // nothing; the caller is told and the node destroyed here instead.
        if (!isListed)
        {
            mInRequest = false;
            OnFinish?.Invoke();
            Node.Destroy();
            yield break;
        }

        // The pack and the message are filled in while the root is hidden, and only then is it
        // shown and played in.
        ShowPack(ChoosePack(Settings.shopType, Settings.needCount));
        yield return ShowMessage();
        yield return Wait.Until(() => isStarted || IsDestroyed);
        SetActive(mRoot, true);
        yield return Transition(TweenType.In);
        (mInRequest, IsOpen) = (false, true);
    }

    protected override Step _Out()
    {
        if (!IsOpen || mOutRequest)
            yield break;
        mOutRequest = true;
        yield return Transition(TweenType.Out);
        SetActive(mRoot, false);
        // The flags drop before OnFinish, so the callback sees a closed prompt.
        IsOpen = mOutRequest = false;
        OnFinish?.Invoke();

        // The result is read and cleared before the waits below, so that a purchase is counted for
        // one prompt only.
        var isBought = ShopCatalog.PurchaseStartResult == eResult.SUCCESS;
        ShopCatalog.PurchaseStartResult = eResult.NONE;
        yield return ShopFlows.OpenShopBuyQuestAchieved();
        RefreshHomeSales();
        if (isBought)
            yield return ShopFlows.ShowOfferWall(Kind.ItemPurchases, Node);
        // Destruction comes last because the offer wall above is still given this node.
        Node.Destroy();
    }

    /// <summary>
    /// The header and the home's data may both be absent, as over a story; each is then skipped.
    /// </summary>
    private static void RefreshHomeSales()
    {
        Home_Anime.HomeHeaderAnime.Instance.OrNull()?.SetupSaleInfo();
        InGamePollingManager.HomeDataChache?.home_ui.RemoveCloseSales();
        SceneHome.DoSaleThumbnailsChangeAnimation();
    }

    private void ShowPack(ShopItemInfo? pack)
    {
        // With no pack this is null, which leaves the offer hidden and makes
        // OnClick_ShopItemButton do nothing.
        PurchaseItem = pack;
        if (pack is null)
            return;
        offerObj.IsActive = true;
        mShopItemTexture.Load(pack.ShopItem.image);
        mShopItemBtn.SetText(string.Format(LocalizeManager.GetUi("SHORTAGE_BUY"), pack.PriceText));
        itemNameLbl.Text = pack.ShopItem.name;
        itemNumberLbl.Text = PackContents.Text(pack.ShopItem);
        BonusBadge.ShowPercent(pack.ShopItem, batchBonusObj, batchOffObj);
    }

    private Step ShowMessage()
    {
        // Other types keep the general text from the layout.
        if (Settings.shopType is not (ShopType.Key or ShopType.Diamond))
            yield break;
        var key = Settings.shopType == ShopType.Key ? "MODAL_MSG_NEED_KEY" : "MODAL_MSG_NEED_DIAMOND";
        mWarningWordLbl.Text = string.Format(LocalizeManager.GetUi(key), Settings.needCount);

        // The image step follows the text because it works on this label. The images are created
        // inactive and shown together once all are ready.
        var images = mWarningWordLbl.Node.GetOrAdd<GeneralImageManager>();
        images.SetImagePos();
        yield return images.CreateGeneralImages(bActive: false, bHighPriority: false);
        images.SetActiveAllObjects(true);
    }

    private Step Transition(int group)
    {
        Sound.Manager.PlayModalSE();
        return PlayTweensAndWait(AllTweens, group);
    }

    private void OnClick_FadeButton() => StartStep(Out());

    private void OnClick_ShopButton() => StartStep(ShopButtonStep());

    private void OnClick_ShopItemButton()
    {
        if (PurchaseItem is { } pack && coPurchase is null)
            coPurchase = StartStep(BuyAndClose(pack));
    }

    /// <summary>
    /// Closes after the purchase flow however it ended; _Out tells success from failure by
    /// PurchaseStartResult.
    /// </summary>
    private Step BuyAndClose(ShopItemInfo pack)
    {
        yield return ShopFlows.BuyPaid(pack.ShopItem.product_id);
        yield return Out();
    }

    /// <summary>
    /// The listener is one-shot, so a quick double tap opens the shop once. It is attached again
    /// after the rest, since the prompt may still be there when the reader returns.
    /// </summary>
    private Step ShopButtonStep()
    {
        OnClickShop?.Invoke();
        yield return Wait.Seconds(ShopButtonRestSeconds);
        buttonShop.SetButtonListener(OnClick_ShopButton, bOneShot: true);
    }
}
