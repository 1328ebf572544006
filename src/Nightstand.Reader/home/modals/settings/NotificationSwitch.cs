using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Setting;

/// <summary>What the notification switch does, in the settings and in a story's options.</summary>
public static class NotificationSwitch
{
    /// <returns>The state that the switch is to show, which is not the wanted one where the system decides otherwise.</returns>
    public static bool Turn(bool wanted)
    {
        if (!Notification.Manager.IsDeviceSettingEnabled)
        {
            UserData.IsNotification = wanted;
            UserData.Instance.Save();
            CallSetConfigNotification();
            return wanted;
        }
        if (wanted && Notification.Manager.IsEnabled)
            return true;

        var offersLink = wanted && !Notification.Manager.IsiOS7;
        Common.Modal.Manager.OpenOneButton(GetUi("MODAL_TITLE_0409"), GetUi("MODAL_MSG_0409"),
            GetUi(offersLink ? "BUT_OSSETTINGS" : "OK"), offersLink ? Notification.Manager.GoToAppSetting : null);
        return !wanted;
    }

    public static void CallSetConfigNotification() =>
        new UserSetConfig { post_data = { user_config = [new() { id = ConfigTypeId.PushFlag, value = UserData.IsNotification ? 1 : 0 }] } }
            .Send();
}
