/*
 * Sells a way out of a diamond shortage: a pack, plus either an advert or the free shop. The
 * template builds the widgets, then Init fills them in, wires the buttons and pushes a view that
 * Dismiss later pops. Buying the pack and watching the advert both end in Out, which fades the
 * modal and may show the offer wall, while Cancel takes a shorter way without one. Purchase
 * results travel through the shared ShopCatalog.PurchaseStartResult, which Out clears before it
 * dismisses the modal.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop_Anime;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>
/// Offers one pack, the free shop or an advert to a reader who needs diamonds. The player uses the shop's shortage prompt.
/// </summary>
public sealed class BuyDiamond : UIBase
{
    public static readonly Template<BuyDiamond> Template = new("Modal_BuyDiamond", self =>
    {
        var held = Kit.PriceTag(Icons.Diamond);
        self.labelDiamondNumber = held.Label;
        var pack = Kit.Tile(Theme.SheetInner, 200,
            self.textureItemImage = Kit.ItemPicture(160).At(-170, 0),
            self.itemNumberLbl = Kit.Subheading(width: 320).Lines(1, shrink: true).At(90, 26),
            self.labelPrice = Kit.Strong().Tint(Theme.Lamp).At(90, -28),
            self.batchBonusObj = BonusBadge.Create(Theme.Gem).At(244, 76),
            self.batchOffObj = BonusBadge.Create(Theme.Rose).At(244, 76));
        var root = Kit.Sheet(
            self.labelWarning = Kit.Body().Tint(Theme.Paper),
            Kit.Row(Theme.Gap, held, self.buttonBuyDiamond = Kit.IconButton("MoreDiamonds", Icons.Plus, 56)),
            self.buttonShopItem = Kit.Pressable("Pack", pack),
            self.buttonFree = Kit.Option("BUT_FREE_0220"),
            self.buttonWatchVideo = Kit.Option("MODAL_WATCH_VIDEO"),
            self.buttonCancel = Kit.Secondary("BUT_CANCEL_0220", Theme.SheetInner).ClosesSheet().AnswersBack());
        self.generalImageManager = self.labelWarning.Node.Add<Message.GeneralImageManager>();
        self.panelSet = root.Get<Panel>()!;
        return root.EntersWhenShown();
    });

    private Panel panelSet = null!;
    private Label labelWarning = null!;
    private Label labelPrice = null!;
    private Label labelDiamondNumber = null!;
    private Label itemNumberLbl = null!;
    private Button buttonBuyDiamond = null!;
    private Button buttonShopItem = null!;
    private Button buttonFree = null!;
    private Button buttonCancel = null!;
    private Button buttonWatchVideo = null!;
    private TextureWidget textureItemImage = null!;
    private Message.GeneralImageManager generalImageManager = null!;
    private BonusBadge batchBonusObj = null!;
    private BonusBadge batchOffObj = null!;
    private Main main = null!;
    private string productId = "";
    private int diamondCount;

    /// <summary>
    /// Invoked after the closing tween on Out and on Cancel alike, so by itself it does not tell
    /// the owner whether anything was bought.
    /// </summary>
    public Action? OnFinish { get; set; }
    public Action? DidAdSucceed { get; set; }
    public int PanelDepth => panelSet.Depth;

    public void Init(
        Main main, string productId, string price, Picture? itemTexture, int diamondCount, bool bAd, string itemInfo,
        ShopPercentType percentType, string percent)
    {
        // Dismiss pops one view, so Init must run once per modal; a second call would leave an
        // entry behind.
        Ad.Event.Manager.PushView("ダイヤ購入モーダル");
        (this.main, this.productId, this.diamondCount) = (main, productId, diamondCount);
        labelWarning.Text = SceneAdv.GetLocalize(bAd ? "MODAL_TEXT_0220_2" : "MODAL_TEXT_0220");
        (labelPrice.Text, itemNumberLbl.Text, textureItemImage.Texture) = (price, itemInfo, itemTexture);
        BonusBadge.ShowPercent(new() { percent_type = percentType, percent_value = percent }, batchBonusObj, batchOffObj);
        (buttonWatchVideo.Node.IsActive, buttonFree.Node.IsActive) = (bAd, !bAd);
        generalImageManager.SetImagePos();
        StartStep(generalImageManager.CreateGeneralImages(bActive: true, bHighPriority: false));

        buttonFree.SetButtonListener(OpenFreeShop);
        buttonCancel.SetButtonListener(Cancel, bOneShot: true);
        buttonBuyDiamond.SetButtonListener(() => main.OpenShop(Shop_Anime.ShopType.Dia));
        buttonShopItem.SetButtonListener(OnClickSelectItem);
        buttonWatchVideo.SetButtonListener(() => StartStep(WatchVideo()));
    }

    public void OnClickSelectItem() => StartStep(BuyPack());

    public Step Out()
    {
        // Listeners go before the fade, so a tap during the tween cannot start a second purchase
        // or close the modal twice.
        ClearListeners();
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        OnFinish?.Invoke();

        // Under the parent, since this modal has faded out and would hide a bonus.
        if (ShopCatalog.PurchaseStartResult == Shop.eResult.SUCCESS)
            yield return Shop.ShopFlows.ShowOfferWall(Ad.Placement.Kind.ItemPurchases, Node.Parent);
        // Back to NONE, or the next Out that follows an advert or a sufficient balance would take
        // this success for its own and show the offer wall again.
        ShopCatalog.PurchaseStartResult = Shop.eResult.NONE;
        Dismiss();
    }

    protected override void Update() => labelDiamondNumber.Text = $"{DiaParam.TotalDia}";

    private void OpenFreeShop()
    {
        // The pack must not take taps while the free shop is open; the close callback gives its
        // collider back.
        buttonShopItem.SetColliderEnabled(false);
        main.OpenShop(Shop_Anime.ShopType.Free, onClosed: () => buttonShopItem.SetColliderEnabled(true));
    }

    private Step BuyPack()
    {
        // The purchase is skipped when the balance already reaches diamondCount, as it may after a
        // visit to the shop. With a count of 50, a reader holding 60 goes straight to Out, while
        // one holding 40 is sent to buy. Any result but SUCCESS leaves the modal open with its
        // buttons still wired.
        if (DiaParam.TotalDia < diamondCount)
        {
            yield return Shop.ShopFlows.BuyPaid(productId);
            if (ShopCatalog.PurchaseStartResult != Shop.eResult.SUCCESS)
                yield break;
        }
        yield return Out();
    }

    private Step WatchVideo()
    {
        yield return Ad.Placement.Manager.Show(Ad.Placement.Kind.DiaChoice);
        // An advert that did not succeed leaves the modal as it was, so the reader can try again
        // or choose something else.
        if (!Ad.Placement.Manager.IsLastContentSucceed)
            yield break;
        // Comes before Out, so the owner hears of the success before OnFinish.
        DidAdSucceed?.Invoke();
        yield return Out();
    }

    private void Cancel()
    {
        ClearListeners();
        // Plays no tween itself but waits for the cancel button's own to finish, so the modal is
        // not destroyed halfway through it.
        buttonCancel.SetPlayTweenFinished(() =>
        {
            OnFinish?.Invoke();
            Dismiss();
        });
    }

    /// <summary>
    /// Includes inactive buttons, so the hidden one of the advert and free shop pair is cleared as
    /// well.
    /// </summary>
    private void ClearListeners() => Node.GetAllInChildren<Button>(includeInactive: true).ForEach(button => button.SetButtonListener(null));

    private void Dismiss()
    {
        Node.Destroy();
        Ad.Event.Manager.PopView();
    }
}
