/*
 * Offers a newcomer two ways to bring an account: a Facebook sign-in or a transfer code. The code
 * opens PasswordInput on top, with this sheet's buttons blocked until it is cancelled. A sign-in
 * goes through Transfer, which turns the login's callback into a step and passes the user id to
 * DataTransferFromSNS, along with Close to run once the matter is settled.
 */
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Root.Modal;

/// <summary>Brings an account from another device at first start, by a sign-in or by a code.</summary>
public sealed partial class DataTransfer : UIBase
{
    public static readonly Template<DataTransfer> Template = new("Modal_DataTransfer", self => Kit.Sheet(
        Takeover.Heading("MODAL_TITLE_0103"),
        Kit.Body("MODAL_MSG_0103"),
        Kit.Space(),
        self.buttonFacebook = Kit.Option("BUT_SNS_FB"),
        self.buttonPasswordInput = Kit.Option("BUT_PW_INPUT"),
        self.buttonCancel = Kit.Secondary("BUT_CANCEL_0103", Theme.SheetInner).ClosesSheet().AnswersBack()).EntersWhenShown());

    private Button buttonFacebook = null!;
    private Button buttonPasswordInput = null!;
    private Button buttonCancel = null!;

    /// <summary>
    /// Must be called after the sheet is instantiated, since the listeners are set here and not in
    /// OnCreate. Cancelling takes two stages: the tap blocks the buttons, and the end of the tween
    /// destroys the node.
    /// </summary>
    public void Init()
    {
        buttonFacebook.SetButtonListener(() =>
        {
            SNS.Facebook.Logout();
            StartStep(TransferFacebook(SaveDataMismatch.Template, Node, null));
        });
        buttonPasswordInput.SetButtonListener(OnClickPasswordInput);
        buttonCancel.SetButtonListener(() => SetButtonColliders(false));
        buttonCancel.SetPlayTweenFinished(() => Node.Destroy());
    }

    public void SetButtonColliders(bool flag) =>
        Array.ForEach([buttonFacebook, buttonPasswordInput, buttonCancel], button => button.SetColliderEnabled(flag));

    public void OnClickPasswordInput()
    {
        SetButtonColliders(false);
        buttonPasswordInput.SetToggle(true);
        Instantiate(PasswordInput.Template, Node).OnCancel = () =>
        {
            buttonPasswordInput.SetToggle(false);
            SetButtonColliders(true);
        };
    }

    public Step TransferFacebook(ITemplate<SaveDataMismatch> modalDataMismatchTemplate, Node? parent, Action? onFinished) =>
        Transfer(TakeoverType.Facebook, SNS.Facebook.Login, modalDataMismatchTemplate, parent, onFinished);

    public Step TransferSignInWithApple(ITemplate<SaveDataMismatch> modalDataMismatchTemplate, Node? parent, Action? onFinished) =>
        Transfer(TakeoverType.SignInWithApple, SignInOnTheWeb, modalDataMismatchTemplate, parent, onFinished);

    private void SignInOnTheWeb(Action<string> onResult) => SNS.SignInWithAppleManager.Login(Node.Parent, onResult);

    /// <summary>
    /// A null id means that the login has not answered yet, and an empty one that it ended without
    /// a user. So signIn must call back with some string, or the wait goes on. An answer of "" ends
    /// the wait and skips the lookup, but onFinished still runs, as it does after a failed binding.
    /// </summary>
    private Step Transfer(
        TakeoverType type, Action<Action<string>> signIn, ITemplate<SaveDataMismatch> mismatch, Node? parent, Action? onFinished)
    {
        string? userId = null;
        signIn(id => userId = id);
        yield return Wait.While(() => userId is null);
        if (!string.IsNullOrEmpty(userId))
            yield return DataTransferFromSNS(type, userId, mismatch, parent, bHomeSetting: false, Close);
        onFinished?.Invoke();
    }

    private void Close()
    {
        // Leaves by the cancel button's own tween, so the node is destroyed by the finish callback
        // set in Init.
        SetButtonColliders(false);
        buttonCancel.PlayTween();
    }
}
