/*
 * Offers one still at a price in diamonds and handles the answer. Init stores the still and the
 * price, and a tap on buy turns both buttons off before one of two steps starts. With enough
 * diamonds, BuyStill sends the request, shows the still, reports to the caller and destroys the
 * modal. With too few, OpenShop shows a shortage prompt and then makes the offer usable again.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Album;

/// <summary>Offers a still for diamonds, and buys it or leads to the shop.</summary>
public sealed class StillNotGetBuyModal : StillModal
{
    public static readonly Template<StillNotGetBuyModal> Template = new("Modal_StillNotGetBuy", self => Kit.Sheet(
        Kit.Heading("STILL_HINT_TITLE"),
        self.descLbl = Kit.Story(),
        Kit.Tile(Theme.SheetInner, 88, Kit.Row(8, self.buyCntLbl = Kit.Strong(), Kit.Icon(Icons.Diamond))),
        Kit.ButtonRow(
            self.closeBtn = Kit.Secondary("STILL_BUY_MODAL_CLOSE").AnswersBack(),
            self.buyBtn = Kit.Primary("STILL_BUY_MODAL_BTN"))));

    private Label descLbl = null!;
    private Common.Modal.Button buyBtn = null!;
    private Label buyCntLbl = null!;
    private int stillId;
    private int needDiaCnt;
    private Action<BookBuyStill.ResponseData>? onStillBuyFinished;
    private Node? modalRoot;

    public static StillNotGetBuyModal? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "スチル未獲得購入モーダル";

    public void Init(int stillId, string desc, int needCnt, Action<BookBuyStill.ResponseData>? finishedStillBuy, Node? modalRoot)
    {
        (this.stillId, onStillBuyFinished, this.modalRoot) = (stillId, finishedStillBuy, modalRoot);
        descLbl.Text = desc;
        SetDiaCnt(needCnt);
    }

    /// <summary>
    /// Keeps the shown price and needDiaCnt in step; the enough-diamonds test and the shortage sum
    /// both read that field.
    /// </summary>
    public void SetDiaCnt(int needCnt)
    {
        buyCntLbl.Text = string.Format(LocalizeManager.GetUi("STILL_BUY_MODAL_COST"), needCnt);
        needDiaCnt = needCnt;
    }

    public void OnClick_Buy()
    {
        SetButtonsUsable(false);
        StartStep(DiaParam.IsEnoughNeedDia(needDiaCnt) ? BuyStill() : OpenShop());
    }

    protected override void OnCreate()
    {
        Instance = this;
        Node.GetOrAdd<Panel>().Depth = Stacking.Home.StillOffer;
    }

    protected override void OnOpening()
    {
        base.OnOpening();
        ArmBuy();
    }

    protected override void SetButtonsUsable(bool usable)
    {
        base.SetButtonsUsable(usable);
        SetUsable(buyBtn, usable);
    }

    private void ArmBuy() => buyBtn.SetButtonListener(OnClick_Buy, bOneShot: true);

    private Step OpenShop()
    {
        var prompt = ModalManager.GetItemShortageModal(modalRoot);
        // Asks only for what is missing: a price of 30 with 12 diamonds in hand gives a needCount
        // of 18.
        prompt.Settings = new() { shopType = ShopType.Diamond, needCount = needDiaCnt - DiaParam.TotalDia };
        prompt.OnFinish = () => SetButtonsUsable(true);
        prompt.OnClickShop = () => SceneHome.OpenShop(ShopType.Special);
        prompt.OnEnterFreeShop = () => SceneHome.OpenFreeShop();
        yield return prompt.In();
        yield return Wait.While(() => prompt != null);
        // The tap that led here used up the one-shot listener, so without this the button would
        // look usable again and do nothing. The close button was not tapped and keeps its
        // listener.
        ArmBuy();
    }

    private Step BuyStill()
    {
        var call = new BookBuyStill { post_data = { still_id = stillId }, IsDisplayModalIfFailed = true };
        yield return Loading.During(TouchBlocker.During(SendAndLeave(call)));

        // A failed purchase skips the new still and the callback, but goes on to the quest check
        // and the removal below, because SendAndLeave has already moved the modal out.
        if (call.Succeeded)
        {
            // The callback waits until the modal with the new still has been shown.
            yield return ShowBoughtStill();
            onStillBuyFinished?.Invoke(call.response_data);
        }
        if (QuestManager.IsAchievedItemQuest)
            yield return SceneHome.OpenAchieveQuest();

        Ad.Event.Manager.PopView();
        Node.Destroy();
    }

    /// <summary>Only leaves the screen: closing would destroy the modal, and end the purchase with it.</summary>
    private Step SendAndLeave(BookBuyStill call)
    {
        yield return call.Send();
        yield return _Out();
    }

    private Step ShowBoughtStill()
    {
        // Without metadata for the still there is no image to show. Only this step ends; BuyStill
        // goes on to the callback.
        if (InGamePollingManager.BookMetaChache?.GetStill(stillId) is not { } still)
            yield break;
        var modal = ModalManager.GetStillGetModal();
        modal.Init(still.on_image);
        yield return modal.Show();
    }
}
