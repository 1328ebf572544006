/*
 * Runs the settings screen: shows the rows that apply, loads the saved choices into the switches,
 * and turns taps into saved settings, server calls or dialogs. OnCreate settles the rows, and
 * OnStart runs Starting, which binds the controls over two frames. OnOpening then sets the
 * earn-reward switch and depends on that binding. Longer work, such as clearing downloads or
 * rebooting for a new language, runs as steps.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home_Anime.Setting;
using Nightstand.Reader.Network;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Setting;

/// <summary>The bookshelf home's settings: the device's preferences, the account, and clearing the downloads.</summary>
public sealed partial class SettingMain : ShelfScreen
{
    private const string TextBundles = "localize/*";

    /// <summary>
    /// The language in use when the controls were bound, against which RebootChangedLanguage
    /// decides whether the server must be told.
    /// </summary>
    private LanguageId languageOld;

    public override string ViewName => "設定画面";

    protected override Node ViewAnime => mViewAnimeObj;

    public override bool IsReady() => true;

    public void OpenSetting() => Open();

    public void CloseSetting() => Close();

    /// <summary>
    /// The switch is set to what Turn returns, not to the value asked for. This method is itself
    /// the switch's action, so notify: false keeps the write from running it again.
    /// </summary>
    public void NotificationOn() => mNotificationToggle.Set(NotificationSwitch.Turn(true), notify: false);

    public void NotificationOff() => mNotificationToggle.Set(NotificationSwitch.Turn(false), notify: false);

    public void LanguageEnglish() => SetLanguage(LanguageId.English);

    public void LanguageJapanse() => SetLanguage(LanguageId.Japanese);

    public static void AudioOn() => SettingMainAnime.SetSound(true);

    public static void AudioOff() => SettingMainAnime.SetSound(false);

    public void EarnRewardOn() => StartStep(SettingMainAnime.EarnRewardSetting(enable: true, mEarnRewardToggle));

    public void EarnRewardOff() => StartStep(SettingMainAnime.EarnRewardSetting(enable: false, mEarnRewardToggle));

    public void FaceBookSignIn() => SettingMainAnime.FaceBookSignIn(this, mFacebookToggle);

    public static void FaceBookSignOut() => SNS.Facebook.Logout();

    public void OnClick_DataTransferButton()
    {
        var menu = ModalManager.GetDataTransferModal();
        mDataTransferButton.SetToggle(true);
        // Set before the menu comes in, so that a cancel finds its handler and turns the button
        // back.
        menu.OnClick_Cancel = () => mDataTransferButton.SetToggle(false);
        StartStep(menu.In());
    }

    public void OnClick_StorageButton()
    {
        mStrageButton.SetToggle(true);
        Dialogs.OpenYesNoText(GetUi("MODAL_TITLE_0416"), GetUi("MODAL_MSG_0416"), GetUi("YES"),
            () => StartStep(SettingMainAnime.DeleteCache(DeleteDownloads)),
            GetUi("NO"), () => mStrageButton.SetToggle(false));
    }

    /// <summary>The pictures that the next start would fetch again at once; the save files stay.</summary>
    public static string[] KeptPictures()
    {
        // Either cache may still be null; its lists then count as empty, and with both null the
        // result is an empty array. Entries with an empty path are dropped, while a picture named
        // twice stays in twice.
        var meta = InGamePollingManager.BookMetaChache?.book_meta;
        var home = InGamePollingManager.HomeDataChache?.book_list;
        return
        [
            .. new[]
            {
                meta?.book.Select(book => book.thumbnail) ?? [],
                meta?.trophy.SelectMany(trophy => new[] { trophy.off_image, trophy.on_image }) ?? [],
                home?.series.SelectMany(series => series.book).Select(book => book.thumbnail) ?? [],
                home?.banner_area.Select(banner => banner.image) ?? [],
            }.SelectMany(paths => paths).Where(path => path.Length > 0),
        ];
    }

    protected override void OnCreate() => RemoveRowsThatDoNotApply();

    protected override void OnStart() => StartStep(Starting());

    // Only now is the switch set: its actions are bound, so a saved choice that differs from it runs its action and is sent.
    protected override void OnOpening() => mEarnRewardToggle.SetValue(UserData.IsEarnRewardOn);

    protected override void OnAppPause(bool paused)
    {
        // On return to the app the switch is matched to the saved value again, silently, so that
        // neither NotificationOn nor NotificationOff runs.
        if (!paused)
            mNotificationToggle.Set(UserData.IsNotification, notify: false);
    }

    private static Step DeleteDownloads()
    {
        yield return AssetBundles.Manager.DeleteCache(TextBundles);
        // Reached only once the bundle step is done, so the list of pictures to keep is drawn up
        // from the caches as they stand then.
        yield return GeneralImage.Manager.DeleteCache(KeptPictures());
    }

    // The rows stack themselves, so a removed row takes the room it had and the rows below move up.
    private void RemoveRowsThatDoNotApply()
    {
        var hasLanguage = AppSettings.IsEnableLanguage;
        var hasEarnReward = SystemConfigs.EndAdRate > 0;
        SetActive(mLanguageRow, hasLanguage);
        SetActive(mEarnRewardRow, hasEarnReward);
        // This divider sits below the earn-reward row and goBar4 below the language row. With both
        // rows shown, both dividers show; with just one of the rows, goBar4 alone parts it from
        // the audio row; with neither, both go.
        SetActive(goBar5, hasLanguage && hasEarnReward);
        SetActive(goBar4, hasLanguage || hasEarnReward);
        // Arranging must follow the changes above, since it places the rows by which are active;
        // the scroll position is reset after that, for the new height.
        mRows.Arrange();
        mScrollView.ResetPosition();
    }

    private Step Starting()
    {
        mVersionLbl.Text = string.Format(GetUi("OP_UI_VERSION"), AppSettings.BundleVersion);
        // Bound before the one-frame wait, unlike the other controls.
        mBackButton.SetButtonListener(CloseSetting);
        yield return null;

        languageOld = UserData.Language;
        mLanguageToggle.Bind(UserData.Language == LanguageId.English, LanguageEnglish, LanguageJapanse, "ENGLISH", "JAPANESE");
        mNotificationToggle.Bind(UserData.IsNotification, NotificationOn, NotificationOff);
        mAudioToggle.Bind(UserData.IsSoundOn, AudioOn, AudioOff);
        mFacebookToggle.Bind(UserData.IsFacebookSignIn, FaceBookSignIn, FaceBookSignOut, "SIGNIN", "SIGNOUT");
        // No starting value is given here, unlike for the other switches; OnOpening supplies it.
        mEarnRewardToggle.BindActions(EarnRewardOn, EarnRewardOff);
        mDataTransferButton.SetButtonListener(OnClick_DataTransferButton);
        mStrageButton.SetButtonListener(OnClick_StorageButton);
        // Set last, so that the screen counts as started only when its controls are bound.
        isStarted = Started = true;
    }

    private void SetLanguage(LanguageId language)
    {
        if (SettingMainAnime.SaveLanguage(language))
            StartStep(RebootChangedLanguage());
    }

    private Step RebootChangedLanguage()
    {
        // Choosing the starting language again skips the call, but the dialog and the reboot still
        // follow.
        if (UserData.Language != languageOld)
            yield return SettingMainAnime.SetConfig(ConfigTypeId.Language, (int)UserData.Language).Send();
        yield return Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0408_LANGUAGE"), GetUi("MODAL_MSG_0408_LANGUAGE"), GetUi("OK"));
        SceneManager.Load(SceneId.SceneReboot);
    }
}
