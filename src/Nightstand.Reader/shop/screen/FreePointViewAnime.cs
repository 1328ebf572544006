/*
 * Drives the free tab: it shows the point balance, refreshes it from the server, trades points for
 * diamonds and opens the offer wall. OnEnable arms the three buttons, and each press runs one flow
 * that must end before its button works again. The balance and rate are read from FreePointParam,
 * so a flow that changes them calls ShowPoints afterwards. Exchange, EnterOfferWall and the static
 * Arm need no instance of this tab, which lets another shop screen use them too.
 */
using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Adv.Message;
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Shop_Anime;

/// <summary>The shop's free tab, where points are earned on the offer wall and exchanged for diamonds.</summary>
public sealed partial class FreePointViewAnime : UIBase
{
    private const float OfferWallSettleSeconds = 1;

    private Label pointCntLbl = null!;
    private Label pointRateLbl = null!;
    private Button updateBtn = null!;
    private Button convertBtn = null!;
    private Button earnBtn = null!;
    private GeneralImageManager viewDescImgMgr = null!;
    private GeneralImageManager convBtnImgMgr = null!;
    private ClipPlayer animConvert = null!;

    public void Init() => StartStep(InnerInit());

    /// <summary>
    /// The two texts are handled in turn: images are created hidden, waited for, and then shown
    /// together, so none appears before its text's set is complete.
    /// </summary>
    public Step InnerInit()
    {
        animConvert.Play();
        ShowPoints();
        foreach (var images in new[] { viewDescImgMgr, convBtnImgMgr })
        {
            images.SetImagePos();
            yield return images.CreateGeneralImages(bActive: false, bHighPriority: true);
            images.SetActiveAllObjects(true);
        }
    }

    public Step UpdateView()
    {
        yield return Loading.During(Shop.Manager.Instance.RequestShopGetList(null));
        ShowPoints();
    }

    public Step ProcessEnterItemExchange() => Exchange(Node, ShowPoints);

    /// <summary>Asks, trades the points on the server and announces the gain in a popup under the given node.</summary>
    internal static Step Exchange(Node popupParent, Action showPoints)
    {
        var isWanted = false;
        // The gain is the first argument here, while ShowPoints passes the cost first; each order
        // belongs to its own localized text.
        var text = string.Format(GetUi("MODAL_MSG_0504_DIAMOND"), FreePointParam.GainCount, FreePointParam.CostPoint);
        var dialog = Dialogs.OpenYesNoText(GetUi("MODAL_TITLE_0504"), text, GetUi("OK"), () => isWanted = true, GetUi("CANCEL"), null);
        yield return dialog.LoadTextIcon(text);
        yield return dialog;
        // Only the OK callback sets isWanted, so any other way of ending the dialog leaves the
        // points untouched.
        if (!isWanted)
            yield break;

        // The reply carries new totals, not the gain, so the old balances are noted before the
        // trade for AnnounceGain to subtract.
        var (keys, diamonds) = (KeyParam.TotalKey, DiaParam.TotalDia);
        var trade = new ShopPointTrade { IsDisplayModalIfFailed = true };
        yield return Loading.During(trade.Send());
        if (!trade.Succeeded)
            yield break;

        // A reply without a point entry keeps the stored balance, and the labels are redrawn
        // either way.
        if (trade.response_data.point is { } point)
            FreePointParam.SetFreePoint(point.point_count);
        showPoints();
        yield return AnnounceGain(popupParent, trade.response_data.item, keys, diamonds);
    }

    public static Step ProcessEnterPointShortage()
    {
        yield return Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0504"), GetUi("MODAL_MSG_0504_SHORTAGE"), GetUi("OK"));
    }

    public static Step EnterOfferWall() => Loading.During(ShowOfferWall());

    private static Step ShowOfferWall()
    {
        yield return TapjoyManager.Show(Kind.Offerwall);
        // The extra second is part of the flow, so the loading display stays up and the button
        // stays disarmed until it has passed.
        yield return Wait.Seconds(OfferWallSettleSeconds);
    }

    // Hiding the tab stops its flows, so each showing arms the buttons anew.
    protected override void OnEnable()
    {
        Arm(updateBtn, UpdateView);
        // IsExchange is read at the press, not when the button is armed, so a balance changed
        // since then picks the right branch.
        Arm(convertBtn, () => FreePointParam.IsExchange ? ProcessEnterItemExchange() : ProcessEnterPointShortage());
        Arm(earnBtn, EnterOfferWall);
        ShowPoints();
    }

    private void Arm(Button button, Func<Step> flow) => Arm(this, button, flow);

    /// <summary>The button starts its flow on its owner, and does nothing more until that has ended.</summary>
    internal static void Arm(UIBase owner, Button button, Func<Step> flow)
    {
        button.SetToggle(false);
        button.SetButtonListener(() => owner.StartStep(RunAndRearm()), bOneShot: true);

        Step RunAndRearm()
        {
            yield return flow();
            // Arming again only after the flow has ended is what prevents a second run; a flow
            // stopped halfway never gets here.
            Arm(owner, button, flow);
        }
    }

    private void ShowPoints()
    {
        pointCntLbl.Text = string.Format(GetUi("MODAL_STATUS_FREE"), FreePointParam.FreePoint);
        pointRateLbl.Text = string.Format(GetUi("MODAL_LABEL_CONVERSIONRATE"), FreePointParam.CostPoint, FreePointParam.GainCount);
    }

    /// <summary>The modal credits the wallet; the reply has left it alone.</summary>
    private static Step AnnounceGain(Node parent, ItemHolder balances, long keysBefore, long diamondsBefore)
    {
        var modal = Instantiate(GetFreeItemModal.Template, parent);
        // Cancels the parent's own offset, so the modal is not shifted along with it.
        modal.Node.Position = -parent.Position;
        // The last key or diamond entry counts. With 120 diamonds before and a total of 150 in the
        // reply, the modal shows 30; with no such entry it shows 0 diamonds.
        modal.Settings = balances.list.LastOrDefault(balance => balance.id is ItemId.Key or ItemId.Diamond) is { } gained
            ? new(gained.id, gained.Total - (gained.id == ItemId.Key ? keysBefore : diamondsBefore), isAdReward: false)
            : new(ItemId.Diamond, 0, isAdReward: false);
        return modal.Show();
    }
}
