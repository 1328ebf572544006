using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;
using Dialogs = Nightstand.Reader.Common.Modal.Manager;
using Loading = Nightstand.Reader.Common.Loading.Manager;

namespace Nightstand.Reader.Home_Anime.Setting;

partial class SettingMainAnime
{
    public static void AudioOn() => SetSound(true);

    public static void AudioOff() => SetSound(false);

    public static void CallSetConfigNotification() => SetConfig(ConfigTypeId.PushFlag, UserData.IsNotification ? 1 : 0).Send();

    public void NotificationOn()
    {
        if (!Notification.Manager.IsDeviceSettingEnabled)
            SetNotification(true);
        else if (!Notification.Manager.IsEnabled)
            ReferToSystemSettings(staysOn: false, offersLink: !Notification.Manager.IsiOS7);
    }

    public void NotificationOff()
    {
        if (Notification.Manager.IsDeviceSettingEnabled)
            ReferToSystemSettings(staysOn: true, offersLink: false);
        else
            SetNotification(false);
    }

    public void LanguageEnglish() => SetLanguage(LanguageId.English);

    public void LanguageJapanse() => SetLanguage(LanguageId.Japanese);

    public void EarnRewardOn() => StartStep(EarnRewardSetting(enable: true));

    public void EarnRewardOff() => StartStep(EarnRewardSetting(enable: false));

    private static UserSetConfig SetConfig(ConfigTypeId id, int value) =>
        new() { post_data = { user_config = [new UserConfigValue { id = id, value = value }] } };

    private static void SetSound(bool isOn)
    {
        UserData.IsSoundOn = isOn;
        UserData.Instance.Save();
    }

    private static void SetNotification(bool isOn)
    {
        UserData.IsNotification = isOn;
        UserData.Instance.Save();
        CallSetConfigNotification();
    }

    private void ReferToSystemSettings(bool staysOn, bool offersLink)
    {
        Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0409"), GetUi("MODAL_MSG_0409"),
            GetUi(offersLink ? "BUT_OSSETTINGS" : "OK"), offersLink ? Notification.Manager.GoToAppSetting : null);
        notificationTgl.Set(staysOn, notify: false);
    }

    private void SetLanguage(LanguageId language)
    {
        if (!AppSettings.IsEnableLanguage)
            return;
        UserData.Language = language;
        UserData.Instance.Save();
        StartStep(RebootChangedLanguage());
    }

    private Step RebootChangedLanguage()
    {
        Loading.On();
        languageTgl.SetEnable(false);
        if (UserData.Language != languageOld)
        {
            yield return SetConfig(ConfigTypeId.Language, (int)UserData.Language).Send();
            Home.SaveData.Api.InfoGetMetaSaveData.Delete();
        }
        yield return Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0408_LANGUAGE"), GetUi("MODAL_MSG_0408_LANGUAGE"), GetUi("OK"));
        languageTgl.SetEnable(true);
        Loading.Off();
        SceneManager.Load(SceneId.SceneReboot);
    }

    private Step EarnRewardSetting(bool enable)
    {
        Loading.On();

        // The server's flag says that the adverts are stopped.
        var call = SetConfig(ConfigTypeId.ChapterEndAdStopFlag, enable ? 0 : 1);
        call.IsDisplayModalIfFailed = true;
        yield return call.Send();
        if (call.Succeeded)
        {
            UserData.IsEarnRewardOn = enable;
            UserData.Instance.Save();
        }
        rewardTgl.Set(UserData.IsEarnRewardOn, notify: false);
        Loading.Off();
    }
}
