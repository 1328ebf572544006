/*
 * Shows how the reader's keys and diamonds divide into free and paid. OnOpening copies the
 * balances into the labels, ties up the buttons and starts LoadTextImage, which adds the pictures
 * that belong to the message text. Once the modal has closed, OnExitEvent runs if the opener has
 * set it.
 */
using Nightstand.Reader.Adv.Message;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Tells how many of the reader's keys and diamonds were free and how many paid, with links to the legal pages.</summary>
public sealed partial class ItemCheckModal : StandardModal
{
    private GeneralImageManager textImages = null!;
    private Label mPathsFreeNumberLbl = null!;
    private Label mPathsPayNumberLbl = null!;
    private Label mDiamondsFreeyNumberLbl = null!;
    private Label mDiamondsPayNumberLbl = null!;
    private Button mFandsSettlementLawBtn = null!;
    private Button mTransactionLawBtn = null!;
    private Button mCloseBtn = null!;

    public override string ViewName => "アイテム保持数確認モーダル";

    public Action? OnExitEvent { get; set; }

    public void OnClick_FandsSettleLawButton() => Links.Open(UrlConfigs.GetServerUrl(ServerUrlType.PaymentLaw));

    public void OnClick_TrasactionLawButton() => Links.Open(UrlConfigs.GetServerUrl(ServerUrlType.TransactionLaw));

    protected override void OnOpening()
    {
        // The four balances are read once, so a change while the modal is open does not show.
        mPathsFreeNumberLbl.Text = $"{KeyParam.FreeKey}";
        mPathsPayNumberLbl.Text = $"{KeyParam.PurchaseKey}";
        mDiamondsFreeyNumberLbl.Text = $"{DiaParam.FreeDia}";
        mDiamondsPayNumberLbl.Text = $"{DiaParam.PurchaseDia}";
        mFandsSettlementLawBtn.SetButtonListener(OnClick_FandsSettleLawButton);
        mTransactionLawBtn.SetButtonListener(OnClick_TrasactionLawButton);
        CloseOn(mCloseBtn);
        // Runs as a step of its own, so OnOpening does not wait for the pictures.
        StartStep(LoadTextImage());
    }

    protected override void OnClosed() => OnExitEvent?.Invoke();

    private Step LoadTextImage()
    {
        // The order matters: places first, then the pictures, created inactive, and at last all of
        // them turned on together.
        textImages.SetImagePos();
        yield return textImages.CreateGeneralImages(bActive: false, bHighPriority: false);
        textImages.SetActiveAllObjects(true);
    }
}
