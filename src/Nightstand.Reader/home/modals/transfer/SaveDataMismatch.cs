/*
 * Settles a sign-in that already belongs to another account. DataTransferFromSNS instantiates the
 * modal, calls Init, sets the code, type and closing action, and waits until the modal is gone.
 * Each button starts its step through CarryOut: keep this account and bind the sign-in to it, move
 * to the other account after a confirmation, or sign out. A failure or a no gives the buttons back
 * for another choice.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Common.Modal;

/// <summary>Lets the reader choose between this device's account and the one that a sign-in leads to.</summary>
public sealed class SaveDataMismatch : UIBase
{
    public static readonly Template<SaveDataMismatch> Template = new("Modal_SaveDataMismatch", self => Kit.Sheet(
        Takeover.Heading("MODAL_TITLE_0104"),
        Kit.Body("MODAL_MSG_0104"),
        Account("MODAL_TITLE_USEDATA_NEW", out self.labelNowDataDate,
            self.buttonUseNow = Kit.Secondary("BUT_USEDATA_NEW", ChoiceWidth)),
        Account("MODAL_TITLE_USEDATA_BACKUP", out self.labelBackupDataDate,
            self.buttonUseBackup = Kit.Primary("BUT_USEDATA_BACKUP", ChoiceWidth)),
        self.buttonSignout = Kit.Link(width: Theme.SheetInner).Named("SignOut")).EntersWhenShown());

    /// <summary>
    /// The tile's width less one margin on each side: an inner width of 600 and a margin of 20
    /// would give 560.
    /// </summary>
    private const float ChoiceWidth = Theme.SheetInner - 2 * Theme.Margin;

    private Label labelNowDataDate = null!;
    private Label labelBackupDataDate = null!;
    private Button buttonUseNow = null!;
    private Button buttonUseBackup = null!;
    private Button buttonSignout = null!;

    /// <summary>The sign-in's user id.</summary>
    public string TakeoverCode { get; set; } = "";

    public TakeoverType TakeoverType { get; set; }

    /// <summary>Runs after this modal has closed.</summary>
    public Action? DataTransferModalDestroy { get; set; }

    public void Init(UserGetTakeoverCodeOther.ResponseData response, TakeoverType takeoverType)
    {
        labelNowDataDate.Text = Dates("MODAL_MSG_USEDATA_NEW", response.my_login);
        labelBackupDataDate.Text = Dates("MODAL_MSG_USEDATA_BACKUP", response.other_login);
        // Any type but Facebook gets the Apple wording.
        buttonSignout.SetText(GetUi(takeoverType == TakeoverType.Facebook ? "BUT_FACEBOOK_SIGNOUT" : "BUT_APPLE_CANCEL"));
        buttonSignout.SetButtonListener(() =>
        {
            Takeover.SignOut(takeoverType);
            CarryOut(Out());
        });
    }

    public void SetButtonColliderEnabled(bool flag) =>
        Array.ForEach([buttonUseNow, buttonUseBackup, buttonSignout], button => button.SetColliderEnabled(flag));

    public void OnClickUseNow() => CarryOut(UseNow());

    public void OnClickBackup() => CarryOut(_UseBackup());

    /// <summary>
    /// Used after a successful binding and after a sign-out alike, so DataTransferModalDestroy
    /// means that the matter is closed, not that an account was bound. Destroying the node is what
    /// ends the wait in DataTransferFromSNS. There is no yield after it, so the action still runs
    /// in the same go.
    /// </summary>
    public Step Out()
    {
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        Node.Destroy();
        DataTransferModalDestroy?.Invoke();
    }

    protected override void OnCreate()
    {
        buttonUseNow.SetButtonListener(OnClickUseNow);
        buttonUseBackup.SetButtonListener(OnClickBackup);
    }

    private static Sprite Account(string titleKey, out Label dates, Button choice) => Kit.Tile(Theme.SheetInner, 256,
        Kit.Subheading(titleKey).At(0, 84), dates = Kit.Caption(null, ChoiceWidth).At(0, 30), choice.At(0, -56));

    /// <summary>
    /// The localized text takes the first login as {0} and the last as {1}. Both are written in the
    /// current culture's short form, without the time of day.
    /// </summary>
    private static string Dates(string key, UserGetTakeoverCodeOther.LoginTimes logins) =>
        string.Format(GetUi(key), logins.First.ToShortDateString(), logins.Last.ToShortDateString());

    /// <summary>
    /// The buttons are blocked before the step starts, so a second tap cannot begin a rival choice.
    /// A step given here must therefore end in Out or see to it that OfferAgain is called, or the
    /// reader is left with dead buttons.
    /// </summary>
    private void CarryOut(Step choice)
    {
        SetButtonColliderEnabled(false);
        StartStep(choice);
    }

    private void OfferAgain() => SetButtonColliderEnabled(true);

    private Step UseNow()
    {
        var call = Takeover.Binding(TakeoverType, TakeoverCode);
        yield return call.Send();
        if (call.Succeeded)
        {
            yield return Out();
            yield break;
        }
        // The sign-in is kept on failure, unlike in DataTransfer's own Bind, because the reader
        // can still try again or sign out here.
        yield return Takeover.ReportFailure();
        OfferAgain();
    }

    private Step _UseBackup()
    {
        // Stays false unless yes is tapped, so a no leads straight to OfferAgain. After a yes,
        // OfferAgain is handed to Takeover.Run as its callback and not called here.
        var isConfirmed = false;
        yield return Manager.OpenYesNoText(GetUi("MODAL_TITLE_0104B"), GetUi("MODAL_MSG_0104B"),
            GetUi("BUT_YES_0104B"), () => isConfirmed = true, GetUi("BUT_NO_0104B"), null);
        if (isConfirmed)
            yield return Takeover.Run(TakeoverType, TakeoverCode, "MODAL_MSG_0104C", OfferAgain);
        else
            OfferAgain();
    }
}
