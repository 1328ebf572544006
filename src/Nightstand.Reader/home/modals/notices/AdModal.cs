/*
 * Offers an ad and reports one of three answers. The watch button, the cover and a confirmed
 * checkbox all go through Answer, which keeps the status and closes the modal; OnClosed then hands
 * that status to EndCallback. Ticking the box does not answer by itself but first opens a dialog
 * over the modal.
 */
using Nightstand.Reader.Common.Modal;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Offers a reward for watching an ad after a chapter, and lets the reader turn such offers off.</summary>
public sealed class AdModal : SingleModal<AdModal>
{
    public static readonly Template<AdModal> Template = new("Modal_Ad", self => Kit.Modal(
        self.mScreenCoverBtn = Kit.Cover(),
        Kit.SheetBox(
            new TitleFixer().Plated(Kit.Heading("MODAL_TITLE_0317")),
            Kit.Area(Theme.SheetInner, 180, Kit.Glow(300), Kit.Icon(Icons.Gift, 140).Tint(Theme.Lamp)),
            Kit.Body("MODAL_MSG_0317_1"),
            Kit.ButtonRow(self.buttonWatchNow = Kit.Primary("BUT_WATCHANAD_0317", Theme.SheetInner)),
            self.mCheckToggle = Kit.CheckBox("MODAL_MSG_0317_2", 400)),
        Kit.Caption("TAP_OUTSIDE_TO_CLOSE").At(0, -400)));

    private Button buttonWatchNow = null!;
    private ButtonWidget mScreenCoverBtn = null!;
    private Toggle mCheckToggle = null!;
    private eStatus status;

    /// <summary>The reader's answer.</summary>
    public enum eStatus
    {
        AD_PLAY = 0,
        AD_CANCEL = 1,
        AD_STOP_PLAY = 2,
    }

    public override string ViewName => "章終了時広告モーダル";

    /// <summary>
    /// Runs after the modal has closed, and may be left null.
    /// </summary>
    public Action<eStatus>? EndCallback { private get; set; }

    public void OnClick_WatchNow() => Answer(eStatus.AD_PLAY);

    public void OnClick_Fade() => Answer(eStatus.AD_CANCEL);

    public void OnChangeCheck()
    {
        // Only a tick asks for confirmation; taking the tick away, by the reader or by
        // ConfirmStop, starts nothing.
        if (mCheckToggle.Value)
            StartStep(ConfirmStop());
    }

    protected override void OnOpening()
    {
        mCheckToggle.Changed.Set(OnChangeCheck);
        SetButtonListener(mScreenCoverBtn, OnClick_Fade, bOneShot: true);
        buttonWatchNow.SetButtonListener(OnClick_WatchNow, bOneShot: true);
    }

    protected override void OnClosed() => EndCallback?.Invoke(status);

    private void Answer(eStatus answer)
    {
        // Must come before Close, since OnClosed passes this value on.
        status = answer;
        Close();
    }

    /// <summary>
    /// Turns offers off only on an explicit OK. Cancel has no callback, so the flag stays false,
    /// the box is unticked and the modal stays open for another answer.
    /// </summary>
    private Step ConfirmStop()
    {
        var isConfirmed = false;
        var dialog = Manager.OpenYesNoText(
            GetUi("MODAL_TITLE_0318"), GetUi("MODAL_MSG_0318"),
            GetUi("BUT_OK_0318"), () => isConfirmed = true, GetUi("BUT_CANCEL_0318"), null);
        // The flag is final only once the dialog has gone, so it is not read before.
        yield return Wait.While(() => dialog.IsOpen);
        if (isConfirmed)
            Answer(eStatus.AD_STOP_PLAY);
        else
            mCheckToggle.Value = false;
    }
}
