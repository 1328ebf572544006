/*
 * Handles the account rows of the settings: sign-in with Facebook or Apple, the data transfer menu
 * and the item check. Both sign-ins get a user id through a callback and then run Link, which
 * passes it to the data transfer for that service. The two menus keep their button pressed through
 * Hold until the modal reports that it is left.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home.Setting;
using Nightstand.Reader.Network;
using Nightstand.Reader.Root.Modal;

namespace Nightstand.Reader.Home_Anime.Setting;

partial class SettingMainAnime
{
    public static void FaceBookSignOut() => SNS.Facebook.Logout();

    public void FaceBookSignIn() => FaceBookSignIn(this, facebookTgl);

    /// <summary>Signs in afresh and links the account on the screen; a sign-in without a user puts the switch back.</summary>
    internal static void FaceBookSignIn(UIBase screen, SettingToggleButton toggle)
    {
        // A session that is still held is ended first, so that Login starts without a user.
        if (Services.StandIns.Social.UserId != "")
            SNS.Facebook.Logout();
        SNS.Facebook.Login(userId =>
        {
            // The answer may come after the screen has gone, when neither the switch nor the steps
            // can be used.
            if (screen.IsDestroyed)
                return;
            if (userId == "")
                toggle.SetValue(false);
            else
                screen.StartStep(_FacebookSignIn(screen.Node, userId, toggle));
        });
    }

    public void OnClick_SignInWithApple()
    {
        Loading.On();
        SNS.SignInWithAppleManager.Login(Node, userId =>
        {
            // Comes before the check of the id, so the loading sign also goes when the sign-in
            // brought no user.
            Loading.Off();
            if (userId != "")
                StartStep(_SignInWithAppleLogin(userId));
        });
    }

    public void OnClick_DataTransfer()
    {
        var menu = ModalManager.GetDataTransferModal();
        // The release is handed over before the menu opens, so that leaving it finds the callback
        // set.
        menu.OnClick_Cancel = Hold(dataTransferBtn);
        StartStep(menu.In());
    }

    public void OnClick_ItemCheck()
    {
        var modal = ModalManager.GetItemCheckModal();
        modal.OnExitEvent = Hold(itemCheckBtn);
        StartStep(modal.In());
    }

    /// <summary>Keeps a button looking pressed until what it returns is run.</summary>
    private static Action Hold(Common.Modal.Button button)
    {
        button.SetToggle(true);
        return () => button.SetToggle(false);
    }

    private static Step _FacebookSignIn(Node parent, string userId, SettingToggleButton toggle)
    {
        yield return Link(parent, TakeoverType.Facebook, userId);
        // Reads back what was stored, as linking may end without the account being signed in.
        toggle.SetValue(UserData.IsFacebookSignIn);
    }

    private Step _SignInWithAppleLogin(string userId) => Link(Node, TakeoverType.SignInWithApple, userId);

    /// <summary>
    /// Facebook and Apple differ only in the type, so the handling of mismatched save data is the
    /// same for both.
    /// </summary>
    private static Step Link(Node parent, TakeoverType type, string userId) =>
        DataTransfer.DataTransferFromSNS(type, userId, ModalManager.GetSaveDataMismatchTemplate(), parent, bHomeSetting: true, null);
}
