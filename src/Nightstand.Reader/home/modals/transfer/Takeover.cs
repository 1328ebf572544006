using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Common.Modal;

/// <summary>What the ways of moving an account have in common.</summary>
internal static class Takeover
{
    /// <summary>A title on its plate.</summary>
    public static Label Heading(string key)
    {
        var (plate, fixer) = (TitleFixer.Plate(), new TitleFixer());
        var title = Kit.Heading(key).With(plate);
        fixer.Init(title, plate);
        fixer.Fix();
        return title;
    }

    /// <summary>The call that ties a sign-in to this device's account, and frees it from any other.</summary>
    public static UserUpdateTakeoverCode Binding(TakeoverType type, string userId) =>
        new() { post_data = { takeover_type = type, takeover_code = userId }, IsDisplayModalIfFailed = true };

    /// <summary>Brings the account behind a code or a sign-in to this device and restarts into it, or says that it could not.</summary>
    public static Step Run(TakeoverType type, string code, string refusedKey, Action onRefused)
    {
        var wantsPush = Notification.Manager.IsDeviceSettingEnabled || UserData.IsNotification;
        var call = new UserInputTakeoverCode
        {
            IsDisplayModalIfFailed = true,
            post_data =
            {
                platform_id = PlatformId.Android,
                takeover_code = code,
                takeover_type = type,
                term_id = AccountPlugin.TermId,
                user_config = [new UserConfigValue { id = ConfigTypeId.PushFlag, value = wantsPush ? 1 : 0 }],
            },
        };
        yield return call.Send();

        var isMoved = call.Succeeded && call.response_data.takeover_user.id > 0;
        yield return Manager.OpenOneButton("", GetUi(isMoved ? "MODAL_MSG_0412" : refusedKey), GetUi("BUT_OK_0412"));
        if (isMoved)
            SceneManager.Load(SceneId.SceneReboot);
        else
            onRefused();
    }

    public static Object ReportFailure() => Manager.OpenOneButton("", GetUi("TRANSFER_FAILED"), GetUi("OK"));

    /// <summary>Only the social profile stays signed in between uses.</summary>
    public static void SignOut(TakeoverType type)
    {
        if (type == TakeoverType.Facebook)
            SNS.Facebook.Logout();
    }
}
