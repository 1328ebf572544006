namespace Nightstand.Reader.Common.Loading;

/// <summary>A loading bar that eases towards the percentage it is given.</summary>
public sealed class Progress : UIBase
{
    public const float Full = 100;

    private const float Width = 520;
    private const float FinishingDivisor = 8;
    private const float CreepingDivisor = 32;
    private const float SnapDistance = 0.01f;
    private const float LingerSeconds = 0.1f;

    public static readonly Template<Progress> Template = new("Progress", self => Kit.Area(Width, 60,
        self.slider = Kit.Progress(Width, 10).At(0, 20),
        Kit.Caption("NOW_LOADING_PROGRESS_v1010").AlignLeft().At(-Width / 2, -14),
        self.labelLoadingNumber = Kit.Caption().AlignRight().At(Width / 2, -14)));

    private ProgressBar slider = null!;
    private Label labelLoadingNumber = null!;

    /// <summary>The target, in percent.</summary>
    public float Current { get; private set; }

    /// <summary>What the bar shows, from 0 to 1.</summary>
    public float SliderValue
    {
        get => slider.Value;
        set => slider.Value = value;
    }

    public bool IsFinished => Current >= Full && SliderValue >= 1;

    public void SetCurrent(float value) => Current = Math.Clamp(value, 0, Full);

    public void AddCurrent(float value) => SetCurrent(Current + value);

    public void Reset()
    {
        labelLoadingNumber.Text = "0%";
        Current = SliderValue = 0;
    }

    /// <summary>Waits until the bar is seen to be full. A bar that is hidden or gone no longer moves, and is not waited for.</summary>
    public Step WaitFinish()
    {
        if (IsFinished)
            yield break;
        yield return Wait.Until(() => IsFinished || !IsRunning);
        yield return Wait.Seconds(LingerSeconds);
    }

    /// <summary>Shows the bar, empty.</summary>
    public void Show()
    {
        Node.IsActive = true;
        Reset();
    }

    /// <summary>Fills the bar and waits for it.</summary>
    public Step Complete()
    {
        SetCurrent(Full);
        return WaitFinish();
    }

    protected override void OnCreate() => Reset();

    protected override void Update()
    {
        var target = Current / Full;
        var value = SliderValue + (target - SliderValue) / (Current >= Full ? FinishingDivisor : CreepingDivisor);
        SliderValue = Math.Abs(value - target) < SnapDistance ? target : value;
        labelLoadingNumber.Text = $"{SliderValue * Full:0.00}%";
    }
}
