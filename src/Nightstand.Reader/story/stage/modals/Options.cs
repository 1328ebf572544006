/*
 * Shows the saved settings and writes each change back at once, so closing has nothing left to
 * save. OnCreate loads the controls first and attaches their handlers afterwards. The OK button
 * and the cover both lead to Close, which shuts off input and starts Leave; that plays the view
 * out, tells the owner through OnFinished and destroys the node.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>The settings that can be changed without leaving the story.</summary>
public sealed partial class Options : UIBase
{
    private const string ViewName = "シナリオ設定画面";

    private Label labelVersion = null!;
    private Slider sliderAutoPlay = null!;
    private Toggle toggleAudio = null!;
    private Toggle toggleNotification = null!;
    private Button buttonHelp = null!;
    private Button buttonShare = null!;
    private Button buttonOk = null!;
    private ButtonWidget cover = null!;

    public Action? OnShare { get; set; }
    public Action? OnFinished { get; set; }

    /// <summary>
    /// With three steps this is 2, so a stored speed of 1 puts the slider at 0.5, and 0.5 * 2
    /// rounds back to 1.
    /// </summary>
    private int FastestSpeed => sliderAutoPlay.Steps - 1;

    protected override void OnCreate()
    {
        Ad.Event.Manager.PushView(ViewName, true);
        SetText(labelVersion, string.Format(SceneAdv.GetLocalize("OP_UI_VERSION"), AppSettings.BundleVersion));
        toggleAudio.Set(UserData.IsSoundOn, notify: false);
        toggleNotification.Set(UserData.IsNotification, notify: false);
        sliderAutoPlay.Set((float)UserData.AutoMessageSpeed / FastestSpeed, notify: false);

        toggleAudio.Changed.Set(() => Save(() => UserData.IsSoundOn = toggleAudio.Value));
        toggleNotification.Changed.Set(OnNotificationChanged);
        sliderAutoPlay.Changed.Set(() => Save(() =>
            UserData.AutoMessageSpeed = (UserData.AdvAutoMessageSpeed)MathF.Round(sliderAutoPlay.Value * FastestSpeed)));
        Bind(buttonHelp, () => DeviceApp.OpenURLWithApp(UrlConfigs.GetServerUrl(ServerUrlType.Help)));
        // OnShare is looked up at the tap, so the owner may set it after the view has been
        // created.
        Bind(buttonShare, () => OnShare?.Invoke());
        buttonOk.SetButtonListener(Close, bOneShot: true);
        SetButtonListener(cover, Close, bOneShot: true);
    }

    /// <summary>
    /// The notification setting may have changed while the reader was outside the app, so the
    /// switch is read again on return.
    /// </summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            toggleNotification.Set(UserData.IsNotification, notify: false);
        }
    }

    private static void Save(Action change)
    {
        change();
        UserData.Instance.Save();
    }

    private static void Bind(Button button, Action action) => button.SetButtonListener(() =>
    {
        button.SetToggle(false);
        action();
    });

    /// <summary>
    /// The switch ends up at what Turn answers, which need not be what the reader chose. Without
    /// notify: false, this correction would set off the same handler again.
    /// </summary>
    private void OnNotificationChanged() =>
        toggleNotification.Set(Home.Setting.NotificationSwitch.Turn(toggleNotification.Value), notify: false);

    private void Close()
    {
        cover.Clicked.Clear();
        // The cover alone stays touchable, now without a listener, so taps during the way out land
        // on it and cannot start Leave a second time.
        Node.GetAllInChildren<TouchArea>().ForEach(area => area.Enabled = area.Node == cover.Node);
        StartStep(Leave());
    }

    private Step Leave()
    {
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        OnFinished?.Invoke();
        Ad.Event.Manager.PopView();
        Node.Destroy();
    }
}
