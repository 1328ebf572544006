using Nightstand.Reader.Adv;
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>The story's menu bar, which hides itself when unused, and the two play modes that the whole stage reads.</summary>
public sealed partial class Screen_Adv : UIBase
{
    private const int MenuOpenGroup = 1;
    private const int MenuCloseGroup = 2;
    private const int AppearGroup = 11;
    private const int HideGroup = 12;
    private const float HideAfter = 5;

    private Node[] goRoots = [];
    private ButtonWidget buttonOpenClose = null!;
    private ButtonWidget buttonQuit = null!;
    private ButtonWidget buttonSettings = null!;
    private ButtonWidget buttonAuto = null!;
    private ButtonWidget buttonAutoStop = null!;
    private ButtonWidget buttonLog = null!;
    private ButtonWidget buttonSkip = null!;
    private TouchArea appearCollider = null!;
    private TouchArea appearCollider_UR = null!;

    /// <summary>The open bar's ground, between and around its buttons.</summary>
    private TouchListener barBack = null!;
    private ProgressBar sliderProgress = null!;
    private Node goCopyright = null!;
    private Label labelCopyright = null!;

    private List<Tween> tweens = [];
    private Main main = null!;
    private StepHandle? coAnim;
    private float hideTimer;
    private bool bHide;
    private bool bOpen;

    /// <summary>Asked to hide while its tutorial waits for the first page.</summary>
    private bool bHideWaits;

    public static event Action? OnQuitEvent;
    public static event Action? OnSettingEvent;

    /// <summary>Raised when auto play starts, and when it stops.</summary>
    public static event Action? OnAutoEvent;
    public static event Action? OnLogEvent;
    public static event Action? OnSkipEvent;

    public static bool IsSkipToSel { get; set => field = Screen.KeepAwake = value; }

    public bool IsAutoPlay { get; private set; }
    public bool IsHideTimerActive { get; set; } = true;
    public bool IsAnim =>
        coAnim is { IsDone: false } || tweens.Exists(tween => tween is { IsRunning: true, Group: MenuOpenGroup or MenuCloseGroup });

    /// <summary>From 0 to 1.</summary>
    public float StoryProgress { get; set => sliderProgress.Value = field = value; }

    public bool IsProgressActive
    {
        set => SetActive(sliderProgress, value);
    }

    public void Init(Main player, int bookId)
    {
        (main, tweens) = (player, AllTweens);
        appearCollider.Enabled = appearCollider_UR.Enabled = false;
        appearCollider.Node.Get<TouchListener>()!.Clicked = appearCollider_UR.Node.Get<TouchListener>()!.Clicked = Appear;
        barBack.Clicked = () => BringBackWhileHiding();

        Bind(buttonOpenClose, () => SetOpen(!bOpen));
        Bind(buttonQuit, Quit);
        Bind(buttonSettings, () => OnSettingEvent?.Invoke());
        Bind(buttonAuto, () => SwitchAutoPlay(true));
        Bind(buttonLog, () => StopAutoPlayThen(OnLogEvent));
        Bind(buttonSkip, () => StopAutoPlayThen(OnSkipEvent));
        SetButtonListener(buttonAutoStop, () => SwitchAutoPlay(false));

        var publisher = InGamePollingManager.HomeDataChache?.GetBook(bookId)?.publisher.FirstOrDefault();
        SetText(labelCopyright, publisher is null ? "" : string.Format(SceneAdv.GetLocalize("COPYRIGHT_100_11_03"), publisher.name));
        ResetAutoPlay();
        ListenForBack();
    }

    public void VisibleMenu(bool visible) => Array.ForEach(goRoots, root => SetActive(root, visible));

    public void VisibleCopyright(bool visible) => SetActive(goCopyright, visible && labelCopyright.Text != "");

    public void SetEnableCollider(bool enabled)
    {
        appearCollider.Enabled = appearCollider_UR.Enabled = enabled;

        // The touch areas, so that a skip button with nothing to skip to stays disabled.
        foreach (var button in new[] { buttonOpenClose, buttonQuit, buttonSettings, buttonAuto, buttonAutoStop, buttonLog, buttonSkip })
        {
            SetEnable(button.Node.Get<TouchArea>(), enabled);
        }
    }

    public void SetActiveURCollider(bool active) => SetActive(appearCollider_UR, active);

    public void SetEnableSkipButton(bool enabled) => SetButtonEnabled(buttonSkip, enabled);

    /// <summary>Stops auto play without telling anyone.</summary>
    public void ResetAutoPlay() => ShowAutoPlay(false);

    /// <summary>The menu that opens answers at once, while it is still on its way in.</summary>
    public void Appear()
    {
        (hideTimer, bHide, bHideWaits) = (0, false, false);
        SetOpen(true);
        Animate(AppearStep());
    }

    public void Hide()
    {
        // The tutorial is about turning pages, so it waits for the first one rather than stand on an empty stage. The bar stays up
        // till then, and so it must answer: a bar that showed while it counted as hidden took no taps.
        bHideWaits = DueTutorial is not null && !IsPageReady;
        if (bHideWaits)
        {
            return;
        }

        bHide = true;
        ListenForBack();
        Animate(HideStep());
    }

    /// <summary>
    /// Shuts the menu and takes the bar away at a chapter's end, once its menu has shut. A hidden bar is not brought back to be seen on
    /// its way out; it is put back unseen, so that the next chapter starts with it showing, as the first did.
    /// </summary>
    public Step Close()
    {
        SetEnableCollider(false);
        bHideWaits = false;
        SetOpen(false);
        yield return Wait.While(() => IsAnim);
        VisibleMenu(false);
        if (bHide)
        {
            (hideTimer, bHide) = (0, false);
            ListenForBack();
            StopStep(coAnim);
            var appear = StopSlides().Where(slide => slide.Group == AppearGroup).ToList();
            PlayTweens(appear, AppearGroup);
            SkipTween(appear);
        }
    }

    protected override void Update()
    {
        if (bHide || !IsHideTimerActive || !main.IsScriptRun)
        {
            return;
        }

        if (bHideWaits ? DueTutorial is null || IsPageReady : (hideTimer += Clock.DeltaTime) > HideAfter)
        {
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsSkipToSel = false;
    }

    private static void Quit()
    {
        OnQuitEvent?.Invoke();
        OnQuitEvent = OnSettingEvent = OnAutoEvent = OnLogEvent = OnSkipEvent = null;
    }

    private void Bind(ButtonWidget button, Action action) => SetButtonListener(button, () =>
    {
        if (BringBackWhileHiding())
        {
            return;
        }

        (hideTimer, bHideWaits) = (0, false);
        if (StartTutorialIfDue() is null)
        {
            action();
        }
    });

    /// <summary>
    /// Still in sight on its way out, as right after its tutorial, the bar takes a tap anywhere on it as a tap beside it: it comes back.
    /// True when it is hiding, so that the tap does nothing else.
    /// </summary>
    private bool BringBackWhileHiding()
    {
        var isHiding = bHide;
        if (isHiding && coAnim is { IsDone: false })
        {
            Appear();
        }
        return isHiding;
    }

    private void StopAutoPlayThen(Action? raise)
    {
        SwitchAutoPlay(false);
        raise?.Invoke();
    }

    private void SwitchAutoPlay(bool on)
    {
        if (on != IsAutoPlay)
        {
            ShowAutoPlay(on);
            OnAutoEvent?.Invoke();
        }
    }

    private void ShowAutoPlay(bool on)
    {
        IsAutoPlay = Screen.KeepAwake = on;
        SetActive(buttonAutoStop, on);
    }

    private void SetOpen(bool open)
    {
        if (open != bOpen)
        {
            bOpen = open;
            SkipTween(tweens.Where(tween => tween.Group is MenuOpenGroup or MenuCloseGroup));
            PlayTweens(tweens, open ? MenuOpenGroup : MenuCloseGroup);
        }
        ListenForBack();
    }

    /// <summary>The toggle is the back key's only while it shuts the menu; on a shut menu it would open it.</summary>
    private void ListenForBack() => buttonOpenClose.Node.Get<TouchArea>()!.AnswersBack = bOpen && !bHide;

    private void Animate(Step step)
    {
        StopStep(coAnim);
        coAnim = StartStep(step);
    }

    private Step AppearStep()
    {
        (appearCollider.Enabled, appearCollider_UR.Enabled) = (false, true);
        yield return SlideBar(AppearGroup);
        hideTimer = 0;
    }

    private Step HideStep()
    {
        if (StartTutorialIfDue() is { } tutorial)
        {
            yield return tutorial;
        }

        // On from the start of the slide: a tap at the top while the bar is on its way out turns it round rather than the page.
        appearCollider.Enabled = appearCollider_UR.Enabled = true;
        yield return SlideBar(HideGroup);
    }

    /// <summary>Goes on from wherever the bar is, so that it can turn round halfway.</summary>
    private Step SlideBar(int group)
    {
        StopSlides();
        return PlayTweensAndWait(tweens, group);
    }

    /// <summary>Holds the bar where it is, and has either slide start from there.</summary>
    private List<TweenPosition> StopSlides()
    {
        var slides = tweens.OfType<TweenPosition>().Where(tween => tween.Group is AppearGroup or HideGroup).ToList();
        foreach (var slide in slides)
        {
            (slide.From, slide.Enabled) = (slide.Value, false);
        }
        return slides;
    }
}
