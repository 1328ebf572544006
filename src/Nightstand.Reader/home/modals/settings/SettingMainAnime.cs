/*
 * Runs the settings tab from its creation to its closing. OnCreate publishes the instance and
 * hides the node, and OnStart fills in the version and binds the switches and buttons. OpenSetting
 * and CloseSetting then start the In and Out steps, guarded by IsOpen and isInRequest, which _In
 * and _Out keep up to date. Which rows show is decided anew at each opening.
 */
using Nightstand.Reader.Home.Setting;
using Nightstand.Reader.Network;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home_Anime.Setting;

/// <summary>The home's settings tab: preferences, the account, storage, and links to help and the small print.</summary>
public sealed partial class SettingMainAnime : MainBase
{
    private Node animeObj = null!;
    private Node bgObj = null!;
    private ScrollView scrView = null!;
    private Stack rows = null!;
    private SettingToggleButton notificationTgl = null!;
    private SettingToggleButton languageTgl = null!;
    private SettingToggleButton audioTgl = null!;
    private SettingToggleButton rewardTgl = null!;
    private SettingToggleButton facebookTgl = null!;
    private Button appleBtn = null!;
    private Button dataTransferBtn = null!;
    private Button strageBtn = null!;
    private Button currentWebsiteBtn = null!;
    private Button facebookBtn = null!;
    private Button instagramBtn = null!;
    private Button helpBtn = null!;
    private Button contactBtn = null!;
    private Button termOfServiceBtn = null!;
    private Button privacyBtn = null!;
    private Button itemCheckBtn = null!;
    private Label versionLbl = null!;
    /// <summary>
    /// The language saved at the time of OnStart, which a later change of UserData.Language does
    /// not alter.
    /// </summary>
    private LanguageId languageOld;
    /// <summary>
    /// True while the opening tweens play. IsOpen is still false then, so without this flag a
    /// second tap could start a second opening.
    /// </summary>
    private bool isInRequest;

    public static SettingMainAnime? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "設定画面";

    /// <summary>From the end of an opening to the start of the next closing.</summary>
    public bool IsOpen { get; private set; }

    public void Initialize() => Node.IsActive = false;

    public void OpenSetting()
    {
        if (IsOpen || isInRequest)
            return;
        Node.IsActive = true;
        StartStep(In());
    }

    public void CloseSetting()
    {
        // During the opening tweens IsOpen is false, so a close asked for then is dropped, not
        // kept for later.
        if (!IsOpen)
            return;
        Node.IsActive = true;
        StartStep(Out());
    }

    protected override void OnCreate()
    {
        Instance = this;
        Initialize();
    }

    protected override void OnStart()
    {
        versionLbl.Text = string.Format(GetUi("OP_UI_VERSION"), AppSettings.BundleVersion);
        languageOld = UserData.Language;
        BindSwitches();
        BindButtons();
        base.OnStart();
    }

    protected override Step _In()
    {
        isInRequest = true;
        animeObj.IsActive = bgObj.IsActive = true;
        ShowRowsThatApply();
        Sound.Manager.PlayModalSE();
        // Both flags turn in one statement after the wait, so there is no moment between them at
        // which OpenSetting would let a second opening through.
        yield return PlayTweensAndWait(animeObj.GetAll<Tween>(), TweenType.In);
        (IsOpen, isInRequest) = (true, false);
    }

    protected override Step _Out()
    {
        // IsOpen falls at once, so the tab counts as closed from here on. Only the background goes
        // now; the content stays active until OnFinishOut.
        bgObj.IsActive = IsOpen = false;
        Sound.Manager.PlayModalSE();
        yield break;
    }

    protected override void OnFinishOut() => animeObj.IsActive = false;

    /// <summary>
    /// With notify false the switch catches up with the saved value without running NotificationOn
    /// or NotificationOff. Going into the background, with paused true, does nothing.
    /// </summary>
    protected override void OnAppPause(bool paused)
    {
        // The reader may have been to the system's settings.
        if (!paused)
            notificationTgl.Set(UserData.IsNotification, notify: false);
    }

    /// <summary>
    /// The switches hide their parent, which is the whole row, while the item check button is
    /// hidden itself. Arrange has to follow the SetActive calls, because it lays out the rows by
    /// what is active, and the scroll position is reset once the layout is final. An EndAdRate of 0
    /// hides the reward row; 1 shows it.
    /// </summary>
    private void ShowRowsThatApply()
    {
        SetActive(languageTgl.Node.Parent, AppSettings.IsEnableLanguage);
        SetActive(rewardTgl.Node.Parent, SystemConfigs.EndAdRate > 0);
        SetActive(itemCheckBtn, UserConfigs.IsJPYMode);
        rows.Arrange();
        scrView.ResetPosition();
    }

    private void BindSwitches()
    {
        // On stands for English, so a saved language other than English shows as off. Bind sets
        // the state silently, so starting the tab does not run a language change.
        languageTgl.Bind(UserData.Language == LanguageId.English, LanguageEnglish, LanguageJapanse, "ENGLISH", "JAPANESE");
        notificationTgl.Bind(UserData.IsNotification, NotificationOn, NotificationOff);
        audioTgl.Bind(UserData.IsSoundOn, AudioOn, AudioOff);
        facebookTgl.Bind(UserData.IsFacebookSignIn, FaceBookSignIn, FaceBookSignOut, "SIGNIN", "SIGNOUT");
        rewardTgl.Bind(UserData.IsEarnRewardOn, EarnRewardOn, EarnRewardOff);
    }

    private void BindButtons()
    {
        appleBtn.SetButtonListener(OnClick_SignInWithApple);
        dataTransferBtn.SetButtonListener(OnClick_DataTransfer);
        strageBtn.SetButtonListener(OnClick_Storage);
        currentWebsiteBtn.SetButtonListener(OnClick_OfficialSite);
        facebookBtn.SetButtonListener(OnClick_Facebook);
        instagramBtn.SetButtonListener(OnClick_Instagram);
        helpBtn.SetButtonListener(OnClick_Help);
        contactBtn.SetButtonListener(OnClick_Contact);
        termOfServiceBtn.SetButtonListener(OnClick_TermsOfService);
        privacyBtn.SetButtonListener(OnClick_Privacy);
        itemCheckBtn.SetButtonListener(OnClick_ItemCheck);
    }
}
