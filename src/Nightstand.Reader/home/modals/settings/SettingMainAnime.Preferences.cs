/*
 * Applies the switches for sound, notifications, language and rewards. Sound is only stored on the
 * device, while notifications go through NotificationSwitch. The reward choice is stored after the
 * server has accepted it. A change of language is stored first, then told to the server, and ends
 * in a reboot of the app's scenes.
 */
using Nightstand.Reader.Home.Setting;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home_Anime.Setting;

partial class SettingMainAnime
{
    public static void AudioOn() => SetSound(true);

    public static void AudioOff() => SetSound(false);

    /// <summary>
    /// Turn may refuse the wish, so the switch is set to what it returns; notify is off so that
    /// this does not count as another flip.
    /// </summary>
    public void NotificationOn() => notificationTgl.Set(NotificationSwitch.Turn(true), notify: false);

    public void NotificationOff() => notificationTgl.Set(NotificationSwitch.Turn(false), notify: false);

    public void LanguageEnglish() => SetLanguage(LanguageId.English);

    public void LanguageJapanse() => SetLanguage(LanguageId.Japanese);

    public void EarnRewardOn() => StartStep(EarnRewardSetting(enable: true, rewardTgl));

    public void EarnRewardOff() => StartStep(EarnRewardSetting(enable: false, rewardTgl));

    /// <summary>Keeps the choice only once the server has it, and shows on the switch what was kept.</summary>
    internal static Step EarnRewardSetting(bool enable, SettingToggleButton toggle)
    {
        // The server's flag says that the adverts are stopped.
        var call = SetConfig(ConfigTypeId.ChapterEndAdStopFlag, enable ? 0 : 1);
        // Has to be set before Send, so that a failure is shown to the reader.
        call.IsDisplayModalIfFailed = true;
        yield return Loading.During(call.Send());
        // After a failure UserData keeps the old choice, and the last line turns the switch back
        // to it. Turning rewards on sends 0, turning them off sends 1.
        if (call.Succeeded)
        {
            UserData.IsEarnRewardOn = enable;
            UserData.Instance.Save();
        }
        toggle.Set(UserData.IsEarnRewardOn, notify: false);
    }

    /// <summary>
    /// Only builds the request, with a single setting in it; the caller sends it and decides
    /// whether to wait.
    /// </summary>
    internal static UserSetConfig SetConfig(ConfigTypeId id, int value) =>
        new() { post_data = { user_config = [new UserConfigValue { id = id, value = value }] } };

    internal static void SetSound(bool isOn)
    {
        UserData.IsSoundOn = isOn;
        UserData.Instance.Save();
    }

    /// <returns>Whether the language was kept, which only a build with a choice of languages does.</returns>
    internal static bool SaveLanguage(LanguageId language)
    {
        if (!AppSettings.IsEnableLanguage)
            return false;
        UserData.Language = language;
        UserData.Instance.Save();
        return true;
    }

    private void SetLanguage(LanguageId language)
    {
        // Where languages cannot be chosen, nothing is stored and no reboot follows.
        if (SaveLanguage(language))
            StartStep(RebootChangedLanguage());
    }

    private Step RebootChangedLanguage()
    {
        // The switch is locked while the server call and the dialog run, so that no second change
        // can start before the reboot.
        languageTgl.SetEnable(false);
        yield return Loading.During(TellOfLanguage());
        languageTgl.SetEnable(true);
        SceneManager.Load(SceneId.SceneReboot);
    }

    private Step TellOfLanguage()
    {
        // Switching back to the language held in languageOld sends nothing and keeps the saved
        // meta data. The dialog and the reboot follow all the same.
        if (UserData.Language != languageOld)
        {
            yield return SetConfig(ConfigTypeId.Language, (int)UserData.Language).Send();
            // Deleted only on a real change, so that meta data saved under the former language is
            // not used again.
            Home.SaveData.Api.InfoGetMetaSaveData.Delete();
        }
        yield return Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0408_LANGUAGE"), GetUi("MODAL_MSG_0408_LANGUAGE"), GetUi("OK"));
    }
}
