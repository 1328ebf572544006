using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Root.Modal;

namespace Nightstand.Reader.Home_Anime.Setting;

partial class SettingMainAnime
{
    public static void FaceBookSignOut() => SNS.Facebook.Logout();

    public void FaceBookSignIn()
    {
        if (Services.StandIns.Social.UserId != "")
            SNS.Facebook.Logout();
        SNS.Facebook.Login(userId =>
        {
            if (IsDestroyed)
                return;
            if (userId == "")
                facebookTgl.SetValue(false);
            else
                StartStep(_FacebookSignIn(userId));
        });
    }

    public void OnClick_SignInWithApple()
    {
        Loading.On();
        SNS.SignInWithAppleManager.Login(Node, userId =>
        {
            Loading.Off();
            if (userId != "")
                StartStep(_SignInWithAppleLogin(userId));
        });
    }

    public void OnClick_DataTransfer()
    {
        var menu = ModalManager.GetDataTransferModal();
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

    private Step _FacebookSignIn(string userId)
    {
        yield return Link(TakeoverType.Facebook, userId);
        facebookTgl.SetValue(UserData.IsFacebookSignIn);
    }

    private Step _SignInWithAppleLogin(string userId) => Link(TakeoverType.SignInWithApple, userId);

    private Step Link(TakeoverType type, string userId) =>
        DataTransfer.DataTransferFromSNS(type, userId, ModalManager.GetSaveDataMismatchTemplate(), Node, bHomeSetting: true, null);
}
