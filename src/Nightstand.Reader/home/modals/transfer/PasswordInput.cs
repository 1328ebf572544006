using Nightstand.Reader.Network;

namespace Nightstand.Reader.Common.Modal;

/// <summary>Takes a transfer code, and moves its account to this device.</summary>
public sealed class PasswordInput : UIBase
{
    private const int CodeLength = 12;

    public static readonly Template<PasswordInput> Template = new("Modal_PasswordInput", self => Kit.Sheet(
        Takeover.Heading("MODAL_TITLE_0410"),
        Kit.Body("MODAL_MSG_0411"),
        Kit.Column(12, Kit.Caption("MODAL_MSG_0411_2"), self.input = Kit.Input("TransferCode", "UI_TAP_INPUT")),
        Kit.ButtonRow(
            self.buttonCancel = Kit.Secondary("BUT_CANCEL_0411").ClosesSheet().AnswersBack(),
            self.buttonDataTransfer = CheckButton())).EntersWhenShown());

    public Action? OnCancel;

    private TextInput input = null!;
    private Button buttonDataTransfer = null!;
    private Button buttonCancel = null!;

    public void OnClickDataTransfer()
    {
        SetBusy(true);
        StartStep(ExecuteDataTransfer());
    }

    protected override void OnCreate()
    {
        buttonDataTransfer.SetButtonListener(OnClickDataTransfer);
        buttonCancel.SetButtonListener(() => SetColliders(false));
        buttonCancel.SetPlayTweenFinished(() =>
        {
            OnCancel?.Invoke();
            Node.Destroy();
        });
        input.CharacterLimit = CodeLength;
        input.Changed += CheckInput;
    }

    protected override void OnStart() => CheckInput();

    // Dark and never dimmed, so that its grey text can be read while it is disabled.
    private static Button CheckButton() => Kit.Option("BUT_PW_CHECK", Kit.HalfButton).Set(check =>
    {
        check.SetTextColor(Theme.Lamp);
        check.button.DisabledAlpha = 1;
    });

    // A code is known only to the server that gave it: where this install runs its own, that is the likelier cause than a slip.
    private Step ExecuteDataTransfer()
    {
        var refusedKey = App.Options.HasOwnServer ? "MODAL_MSG_0413_OWN_SERVER" : "MODAL_MSG_0413";
        return Takeover.Run(TakeoverType.TakeoverCode, input.Value, refusedKey, () => SetBusy(false));
    }

    private void CheckInput()
    {
        buttonDataTransfer.SetButtonEnabled(input.Value != "");
        if (buttonDataTransfer.IsButtonEnabled)
            buttonDataTransfer.RevertDefaultTextColor();
        else
            buttonDataTransfer.SetTextColor(Theme.DisabledText);
    }

    private void SetBusy(bool isBusy)
    {
        buttonDataTransfer.SetToggle(isBusy);
        SetColliders(!isBusy);
    }

    private void SetColliders(bool enabled)
    {
        buttonDataTransfer.SetColliderEnabled(enabled);
        buttonCancel.SetColliderEnabled(enabled);
    }
}
