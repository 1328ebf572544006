namespace Nightstand.Reader.Common.Loading;

/// <summary>Owns the full-screen loading pictures, so that they outlive scene switches.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    /// <summary>The black, splash or book-image screen: at most one of them at a time.</summary>
    private View? view;

    private ViewStartAdv? startAdv;
    private ViewEndAdv endAdv = null!;
    private Picture? advEndTexture;

    /// <summary>Also true while the story-start screen exists but is hidden.</summary>
    public static bool IsVisible => Instance.view != null || StartAdv != null;

    public static Progress? Progress => Instance.view?.Progress;

    public static bool IsDispBook => BookTexture is not null;

    public static Picture? BookTexture => Instance.view?.BookTexture;

    public static bool ExistLogoAnime => Instance.view?.LogoAnime is not null;

    public static bool IsLogoAnimeFinished => Instance.view?.LogoAnime is { IsPlaying: false };

    public static ViewStartAdv? StartAdv => Instance.startAdv;

    public static Picture? AdvTexture { get; private set; }

    public static Progress? ProgressStartAdv => StartAdv?.Progress;

    /// <summary>The real time at which the story-start screen came up.</summary>
    public static double StartAdvStartTime { get; private set; }

    public static ViewEndAdv EndAdv => Instance.endAdv;

    /// <summary>The story asks for its last frame to be captured.</summary>
    public static bool AdvEndCaptureReq { get; set; }

    public static Picture? AdvEndTexture
    {
        get => Instance.advEndTexture;
        set => (Instance.advEndTexture, AdvEndCaptureReq) = (value, false);
    }

    /// <summary>Shows the plain loading screen, unless one of any kind is up.</summary>
    public static void On() => Instance.view ??= Instantiate(View.BlackTemplate, Instance);

    public static void Off()
    {
        Instance.view?.Node.Destroy();
        Instance.view = null;
    }

    /// <summary>Waits for a step, or anything else a step can wait for, behind the plain loading screen.</summary>
    public static Step During(object work)
    {
        On();
        try
        {
            yield return work;
        }
        finally
        {
            // Also when the step is cut short, as when the tab that runs it is hidden: else the screen would stay for good.
            OffPlain();
        }
    }

    /// <summary>Takes the plain screen down, but leaves the splash or book picture that a restart has put up since.</summary>
    public static void OffPlain()
    {
        if (IsExistInstance && Instance.view is { IsPlain: true })
            Off();
    }

    public static void SplashOn() => Replace(View.SplashTemplate);

    public static void BookImageOn(Picture? texture) => Replace(View.BookImageTemplate).SetBookImage(texture);

    /// <summary>Shows the story-start screen, for a story or a comic; the caller then shows its bar.</summary>
    public static void AdvOn(Picture? texture, bool forComic = false)
    {
        if (StartAdv is not { Node.IsActive: true })
            StartAdvStartTime = Clock.RealTime;
        var screen = Instance.startAdv ??= Instantiate(ViewStartAdv.Template, Instance);
        AdvTexture = texture;
        screen.Node.IsActive = true;
        screen.Init(texture, forComic);
    }

    public static void AdvOff()
    {
        SetActive(ProgressStartAdv, false);
        SetActive(StartAdv, false);
    }

    public static void DestroyAdv()
    {
        StartAdv?.Node.Destroy();
        (Instance.startAdv, AdvTexture) = (null, null);
    }

    public static StepHandle AdvEndOn() => StartStepByInstance(EndAdv.In(AdvEndTexture));

    public static void AdvEndOff()
    {
        EndAdv.Out();
        Instance.DropCapture();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        endAdv = Instantiate(ViewEndAdv.Template, Node);
    }

    protected override void OnDestroy()
    {
        DropCapture();
        base.OnDestroy();
    }

    private static View Replace(Template<View> template)
    {
        Off();
        return Instance.view = Instantiate(template, Instance);
    }

    private void DropCapture()
    {
        advEndTexture?.Dispose();
        advEndTexture = null;
    }
}
