/*
 * Lets a settled reader get a transfer code or enter one. Each choice first blocks the menu's
 * buttons. Entering a code opens PasswordInput and gives the buttons back if that is cancelled.
 * Issuing asks for confirmation, requests a code from the server and shows it, and then closes the
 * menu however it went.
 */
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

/// <summary>The settings' transfer menu: get a code for this account, or enter that of another.</summary>
public sealed class DataTransferModal : StandardModal
{
    public static readonly Template<DataTransferModal> Template = new("Modal_DataTransferMenu", self => Kit.Sheet(
        Takeover.Heading("MODAL_TITLE_0410"),
        Kit.Body("TRANSFER_MENU_TEXT"),
        Kit.Space(),
        self.mPasswordIssuanceButton = Kit.Option("BUT_PW_VIEW"),
        self.mPasswordInputButton = Kit.Option("BUT_PW_INPUT_2"),
        self.mCancelButton = Kit.Secondary("CANCEL", Theme.SheetInner).AnswersBack()));

    private Button mPasswordIssuanceButton = null!;
    private Button mPasswordInputButton = null!;
    private Button mCancelButton = null!;

    public override string ViewName => "データ引き継ぎモーダル";

    /// <summary>Runs whenever the menu closes.</summary>
    public Action? OnClick_Cancel { private get; set; }

    public void SetButtonColliders(bool flag) =>
        Array.ForEach([mPasswordIssuanceButton, mPasswordInputButton, mCancelButton], button => button.SetColliderEnabled(flag));

    /// <summary>
    /// Also called by _PasswordIssuance when it is done, so OnClick_Cancel runs after an issued
    /// code too, and not just after a tap on cancel.
    /// </summary>
    public void OnClickCancelButton()
    {
        OnClick_Cancel?.Invoke();
        Close();
    }

    public void OnClickPasswordInputButton()
    {
        SetButtonColliders(false);
        mPasswordInputButton.SetToggle(true);
        ModalManager.GetPasswordInputModal().OnCancel = () =>
        {
            mPasswordInputButton.SetToggle(false);
            SetButtonColliders(true);
        };
    }

    /// <summary>
    /// The buttons are not given back on this path, because _PasswordIssuance ends by closing the
    /// menu.
    /// </summary>
    public void OnClickPasswordIssuanceButton()
    {
        SetButtonColliders(false);
        mPasswordIssuanceButton.SetToggle(true);
        StartStep(_PasswordIssuance());
    }

    protected override void OnOpening()
    {
        mPasswordInputButton.SetButtonListener(OnClickPasswordInputButton);
        mPasswordIssuanceButton.SetButtonListener(OnClickPasswordIssuanceButton);
        mCancelButton.SetButtonListener(OnClickCancelButton, bOneShot: true);
    }

    private static Step IssueAndShowCode()
    {
        var call = new UserCreateTakeoverCode { IsDisplayModalIfFailed = true };
        yield return call.Send();
        // A successful call is not enough: the list must have a first entry whose code is not
        // empty. Only that entry counts, so both an empty list and one that starts with an empty
        // code are reported as failures, whatever follows.
        if (!call.Succeeded || call.response_data.takeover is not [{ code: not "" } issued, ..])
        {
            yield return Takeover.ReportFailure();
            yield break;
        }
        var display = ModalManager.GetPasswordDisplayModal();
        display.SetPassword(issued.code);
        yield return display.Show();
    }

    private Step _PasswordIssuance()
    {
        var isConfirmed = false;
        var question = ModalManager.GetPasswordIssueModal();
        question.OnClick_OK = () => isConfirmed = true;
        // Show returns once the question has closed, by whichever way. Only its OK button sets
        // isConfirmed, so closing by cancel or the cover counts as a no.
        yield return question.Show();
        if (isConfirmed)
            yield return IssueAndShowCode();
        OnClickCancelButton();
    }
}
