/*
 * Asks for a yes before a code is issued. OK runs the caller's action and closes; cancel and the
 * cover only close, so a caller waiting on Show learns the answer from that action alone.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Asks whether to issue a transfer code.</summary>
public sealed class PasswordIssueModal : StandardModal
{
    public static readonly Template<PasswordIssueModal> Template = new("Modal_PasswordIssue", self => Kit.Sheet(out self.mFadeObj,
        Takeover.Heading("MODAL_TITLE_0414"),
        Kit.Body("MODAL_MSG_0414"),
        Kit.ButtonRow(self.buttonCancel = Kit.Secondary("CANCEL").AnswersBack(), self.buttonOk = Kit.Primary("OK"))));

    private Button buttonOk = null!;
    private Button buttonCancel = null!;
    private ButtonWidget mFadeObj = null!;

    public override string ViewName => "データ引継ぎパスワード発行モーダル";

    public Action? OnClick_OK { private get; set; }

    public void OnClick_OKButton()
    {
        // Runs before Close, so that the answer is recorded by the time the waiting caller goes
        // on.
        OnClick_OK?.Invoke();
        Close();
    }

    protected override void OnOpening()
    {
        buttonOk.SetButtonListener(OnClick_OKButton);
        CloseOn(buttonCancel, mFadeObj);
    }
}
