/*
 * Links the buttons of the story screen to the player and holds the flags that its waits look at.
 * The screen's events are subscribed only while this object is enabled. Quitting and opening the
 * options both set IsPause, which ScriptLoop checks before each command; closing the options lifts
 * it, while quitting leaves it set. Sharing runs from the open options view, hiding it and the
 * menus just long enough to take the picture.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>
    /// Frames left for the hidden menus to disappear from the screen before it is captured.
    /// </summary>
    private const int FramesToHideMenus = 3;

    /// <summary>
    /// Created by the first EnableTapRequest and reused afterwards; later calls only switch it on
    /// and off.
    /// </summary>
    private Node? goTapRequest;

    /// <summary>How long auto play leaves a finished page standing.</summary>
    public static float AutoWaitTime => UserData.AutoMessageSpeed switch
    {
        UserData.AdvAutoMessageSpeed.Fast => 0.06f,
        UserData.AdvAutoMessageSpeed.Slow => 2,
        _ => 1,
    };

    /// <summary>Set by a tap on the story; cleared by whatever waits for one.</summary>
    public bool IsClick { get; set; }

    /// <summary>Holds the script before its next command, and stops the timers of the waits.</summary>
    public bool IsPause { get; set; }

    /// <summary>
    /// The order matters: Hud is not consulted until the player is initialised.
    /// </summary>
    public bool IsAuto => bInitialized && Hud.IsAutoPlay;
    public bool IsVisibleTapRequest => goTapRequest is { IsActive: true };

    public void SetPause(bool paused) => IsPause = paused;

    public void EnableTapRequest() => (goTapRequest ??= TapRequest.Template.InstantiateNode(UiRoot)).IsActive = true;

    public void DisableTapRequest() => goTapRequest?.IsActive = false;

    protected override void OnEnable()
    {
        Screen_Adv.OnQuitEvent += Screen_Adv_OnQuitEvent;
        Screen_Adv.OnSettingEvent += Screen_Adv_OnSettingEvent;
        Screen_Adv.OnAutoEvent += Screen_Adv_OnAutoEvent;
        Screen_Adv.OnLogEvent += Screen_Adv_OnLogEvent;
        Screen_Adv.OnSkipEvent += Screen_Adv_OnSkipEvent;
    }

    protected override void OnDisable()
    {
        // LeaveAtGate may have removed this handler already; removing it a second time has no
        // effect.
        Screen_Adv.OnQuitEvent -= Screen_Adv_OnQuitEvent;
        Screen_Adv.OnSettingEvent -= Screen_Adv_OnSettingEvent;
        Screen_Adv.OnAutoEvent -= Screen_Adv_OnAutoEvent;
        Screen_Adv.OnLogEvent -= Screen_Adv_OnLogEvent;
        Screen_Adv.OnSkipEvent -= Screen_Adv_OnSkipEvent;
    }

    /// <summary>
    /// Gives up control once per frame counted; a count of 0 finishes without waiting.
    /// </summary>
    private static Step WaitFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            yield return null;
    }

    private void Screen_Adv_OnQuitEvent()
    {
        // Quit waits some frames for its picture before it saves and reports the place. Without
        // the pause the script could move on meanwhile, and a later command would be recorded.
        IsPause = true;
        StartStep(Quit());
    }

    private void Screen_Adv_OnSkipEvent() => StartStep(SkipOn());

    private void Screen_Adv_OnLogEvent() => logManager.OnOpen();

    private void Screen_Adv_OnAutoEvent()
    {
        message?.SetSpeed();
        SnsViewController?.SetSpeed();
    }

    private void Screen_Adv_OnSettingEvent()
    {
        // Opening the options sets the pause, so a second press cannot stack another view. It also
        // keeps OnFinished from lifting a pause that something else, such as Quit, had set.
        if (IsPause)
            return;
        IsPause = true;
        Hud.IsHideTimerActive = false;
        var options = Modal.Options.Template.Instantiate(UiRoot);
        options.OnShare = () => StartStep(OnShare(options));
        options.OnFinished = () =>
        {
            IsPause = false;
            Hud.IsHideTimerActive = true;
        };
    }

    /// <summary>Shares a picture of the page, with the rights notice in place of the menus.</summary>
    private Step OnShare(Modal.Options options)
    {
        ShowMenus(false);
        yield return WaitFrames(FramesToHideMenus);
        var path = DataFolder.PathOf("screenshot.png");
        // If the file cannot be written, nothing is shared or reported to the server, but the
        // menus still come back below.
        var isShared = SaveScreenshot(path);
        if (isShared)
            Share.Image(path, Network.Messages.GetServerMessage(Network.ServerMessageType.Share), "image/png");
        yield return null;
        ShowMenus(true);
        if (isShared)
            yield return new UserShare { IsDisplayModalIfFailed = true }.Send();

        // The rights notice is shown exactly when the menus are not. Tap effects go off with the
        // menus to stay out of the picture.
        void ShowMenus(bool visible)
        {
            options.Node.IsActive = visible;
            Hud.VisibleMenu(visible);
            Hud.VisibleCopyright(!visible);
            TapEffectManager.Enable = visible;
        }
    }

    private static bool SaveScreenshot(string path)
    {
        using var picture = Renderer.CaptureScreen(Screen.Width, Screen.Height);
        return SaveFiles.TryWrite(path, picture.EncodePng());
    }
}
