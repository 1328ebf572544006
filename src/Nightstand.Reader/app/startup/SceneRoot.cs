/*
 * Sets up the app-wide managers, then runs the start-up steps one after another under a splash
 * with a progress bar. OnCreate makes what the steps rely on, OnStartStep walks the list, and
 * AfterLogin picks the next scene. Each step's name goes to the crash reporter before it runs, and
 * its share goes to the bar after it ends. The steps pass results on through static managers and
 * the fields of this class, so their order matters.
 */
using Nightstand.Reader.Common.Loading;
using Nightstand.Reader.Network;
using Analytics = Nightstand.Reader.Ad.Event.Manager;

namespace Nightstand.Reader;

/// <summary>The start-up scene: brings the app from nothing to a logged-in reader, and on to the home or a first story.</summary>
public sealed partial class SceneRoot : BehaviourBase
{
    private const int FrameRate = 30;
    /// <summary>
    /// The twelve steps add about 73.8 together; the roads after login share out the rest. Another
    /// step in the list would eat into that rest.
    /// </summary>
    private const float ProgressPerStep = 80 / 13f;

    public static readonly Template<SceneRoot> Template = new("SceneRoot", _ =>
        Kit.Group("", Kit.Cameras(), Kit.Backdrop()).Add<UI.Root>());

    /// <summary>The device had a terminal id before this start.</summary>
    private bool bExistTermId;

    /// <summary>
    /// The subtraction binds before the null fallback, so with no bar on screen this is 0 and not
    /// the full length.
    /// </summary>
    private static float ProgressLeft => Progress.Full - Loading.Progress?.Current ?? 0;

    protected override void OnCreate()
    {
        Clock.FrameRate = FrameRate;
        Notification.Local.Manager.Init();
        // Off until Init has set a font.
        UI.FontSelector.IsEnable = false;
        Common.TouchBlocker.CreateInstance();
        TapEffectManager.CreateInstance();
        Sound.Manager.CreateInstance();
    }

    protected override Step OnStartStep()
    {
        ShowSplash();
        yield return Analytics.InitFirebase();

        // Init must precede ConnectPf, which may store the terminal id that Init checks for.
        // ConnectPf must precede UserLogin, which sends the account. WaitInitAndLaunch stands
        // before UserLogin because the login sends the tracker name.
        Func<Step>[] steps =
        [
            Init, InitialDownloadModal, GetUrl, ConnectPf, NotificationInit, DownloadAssetbundleManifest, LoadLocalize,
            Analytics.WaitInitAndLaunch, UserLogin, UserAgreement, Notification.Push.Manager.CallSetDeviceToken, FacebookLogoutIfNeed,
        ];
        foreach (var step in steps)
        {
            // Method groups give readable names here; a lambda in the list would not.
            ReportStage(step.Method.Name);
            yield return step();
            RaiseProgress(ProgressPerStep);
        }

        ReportStage(nameof(SceneRoot));
        yield return AfterLogin();
    }

    private static void ReportStage(string name) => Analytics.CrashlyticsSetCustomKey("View", name);

    private static void RaiseProgress(float percent) => Loading.Progress?.AddCurrent(percent);

    /// <summary>Also clears away whatever a story left on screen, since the app may be starting over.</summary>
    private static void ShowSplash()
    {
        // Gives dialogs and the notification channel their texts before LoadLocalize has run.
        LocalizeManager.LoadFromResources();
        Common.Modal.ModalBlur.Reset();
        Loading.AdvOff();
        Loading.AdvEndOff();
        Fade.In(0);
        Loading.SplashOn();
    }

    private Step Init()
    {
        ReportStage("Set Default Language");
        if (UserData.SetDefaultLanguageIfNeed())
            UserData.Instance.Save();
        UI.FontSelector.SetFont(LanguageId.Japanese, Fonts.UiJapanese);
        UI.FontSelector.IsEnable = true;
        Notification.Local.Manager.ChannelName = LocalizeManager.GetUi("NOTIFICATION_CHANNEL_NAME");

        ReportStage("Set Sound IsMute");
        Sound.Manager.IsMute = !UserData.IsSoundOn;

        ReportStage("Init Ads");
        // Runs on in the background; WaitInitAndLaunch has its own place later in the list.
        StartStep(Analytics.Init());

        ReportStage("Init Fabric");
        if (AccountPlugin.AuthCode != "")
            Analytics.CrashlyticsSetUserId(AccountPlugin.AuthCode);

        ReportStage("Reset Network");
        // Polling stops before its cache is cleared, so that it does not refill it with data from
        // the previous run.
        InGamePollingManager.Stop();
        InGamePollingManager.ClearCache();
        Network.Manager.Reset();

        ReportStage("Set ExistTermId");
        // Has to be read before ConnectPf, or a new device would look like a returning one.
        bExistTermId = AccountPlugin.TermId != "";
        yield break;
    }

    /// <summary>Nothing large is downloaded up front, so there is nothing to ask; the step keeps its share of the bar.</summary>
    private static Step InitialDownloadModal()
    {
        yield break;
    }

    private static Step NotificationInit()
    {
        Notification.Push.Manager.Init();
        yield break;
    }

    private static Step DownloadAssetbundleManifest()
    {
        // There is no way on without the manifest: after each failure the dialog is waited for,
        // then a new download starts.
        while (true)
        {
            var download = AssetBundles.Manager.DownloadManifest();
            yield return download;
            if (download.Error == AssetBundles.AssetBundleError.None)
                yield break;
            yield return NetworkDialog.DownloadFailed(download.Error);
        }
    }

    private static Step LoadLocalize()
    {
        // Drops the old table so that the check below speaks for this load alone. If it fails, the
        // built-in texts are used.
        LocalizeManager.Unload(LocalizeManager.UiTable);
        yield return LocalizeManager.Load(LocalizeManager.UiTable);
        if (!LocalizeManager.IsLoaded(LocalizeManager.UiTable))
            LocalizeManager.LoadFromResources();
    }
}
