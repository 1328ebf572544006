/*
 * Runs the parameter panel: it picks the gauges or the numbers, slides them in and out, and shows
 * their tutorial. Init must come first, as it fills currentViews and tweens, on which the other
 * calls work. In refreshes the values and cancels a waiting Out, while Out slides the panel away
 * after a delay. bIn holds the last direction, so a repeated call does not replay the slide.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Parameter;

/// <summary>Shows up to three of the book's parameters, for a while after each change or a tap.</summary>
public sealed partial class ViewController : UIBase
{
    private const float StayTime = 5;

    private readonly List<NumberViewController> currentViews = [];

    private Node goGaugeAnime = null!;
    private Node goNumberAnime = null!;
    private GaugeViewController[] gauges = [];
    private NumberViewController[] numbers = [];
    private Common.Modal.Button handle = null!;
    private Main main = null!;
    private List<Tween> tweens = [];
    private ParameterType currentType = ParameterType.Number;
    private bool bIn;
    private StepHandle? coOut;
    private StepHandle? coTutorial;
    private float[] numberPosX = [];

    /// <summary>Holds the panel in, as during a choice that depends on it.</summary>
    public bool IsIgnoreOut { get; set; }

    /// <summary>Moves the panel out of the way of framed portraits, to the foot of the screen, or back to the top.</summary>
    public void StandAtTheFoot(bool atFoot)
    {
        Node.Y = atFoot ? FootY - HandleY : 0;
        // SlotStep is 56 + 8 = 64, so slots 0, 1 and 2 stand at 472, 408 and 344 in the upper
        // place, and at 472, 536 and 600 within the node that has been moved to the foot.
        for (var slot = 0; slot < gauges.Length; slot++)
            gauges[slot].Node.Y = Top + (atFoot ? slot : -slot) * SlotStep;
    }

    public void Init(Main main, Data.Book.Manager store, ParameterType type, int bookId, string[] codes)
    {
        // The other group has not been brought in.
        bIn &= type == currentType;
        (this.main, currentType) = (main, type);
        (goGaugeAnime.IsActive, goNumberAnime.IsActive) = (type == ParameterType.Gauge, type != ParameterType.Gauge);
        // Only the tweens of the shown group are kept, so Slide and WaitParameterIn leave the
        // hidden group alone.
        tweens = (goGaugeAnime.IsActive ? goGaugeAnime : goNumberAnime).GetAll<Tween>();

        currentViews.Clear();
        // Use has side effects inside this filter: it shows or hides each gauge and initialises it
        // before its thresholds are set. The loop therefore also runs for the number type, where
        // it hides the gauges.
        foreach (var (view, code) in gauges.Zip(codes).Where(slot => Use(slot.First, ParameterType.Gauge, slot.Second)))
        {
            // A code that the book data lacks gives an empty list, and so no lines.
            var thresholds = store.GetData().parameters.GetValueOrDefault(code)?.threshold.Where(value => value > 0) ?? [];
            view.SetThresholdLine([.. thresholds], lineObj);
        }
        // The home positions are put back first, because an earlier Init may have moved the first
        // number.
        foreach (var (view, code, x) in numbers.Zip(codes, numberPosX))
        {
            view.Node.X = x;
            Use(view, ParameterType.Number, code);
        }
        // With codes "a" and "", the first number moves from x 69 to 209, the place of the empty
        // second slot.
        if (codes is [_, "", ..])
            numbers[0].Node.X = numberPosX[1];

        SetActive(handle, currentViews.Count > 0);
        // Init can run again while a tutorial is still waiting or open; a second one starts only
        // after the first is done.
        if (coTutorial is null or { IsDone: true })
            coTutorial = StartStep(RunTutorial());

        bool Use(NumberViewController view, ParameterType kind, string code)
        {
            // The active state is assigned before it is tested, so a slot of the other kind or
            // with an empty code is hidden here.
            if (!(view.Node.IsActive = kind == type && code != ""))
                return false;
            view.Init(store, bookId, code);
            currentViews.Add(view);
            return true;
        }
    }

    public void In()
    {
        // The values are read again even if the panel is already in.
        currentViews.ForEach(view => view.UpdateParameter());
        StopStep(coOut);
        if (!bIn)
            Slide(isIn: true);
    }

    public void Out(float waitTime)
    {
        if (IsIgnoreOut || !bIn)
            return;
        // A new call replaces the wait of the one before, so the panel leaves after the latest
        // waitTime.
        StopStep(coOut);
        coOut = StartStep(OutAfter(waitTime));
    }

    public void OnClick()
    {
        if (bIn)
            return;
        // In must come before Out, which returns at once while bIn is false.
        In();
        Out(StayTime);
    }

    public void ChangeValue(string code, int oldValue, int newValue)
    {
        foreach (var view in ViewsOf(code))
        {
            // The stay is counted from the end of the count, not from its start. Assigning
            // replaces the handler of an earlier change, so they don't pile up.
            view.DidChangeValue = () => Out(StayTime);
            view.ChangeParameter(oldValue, newValue);
        }
    }

    public void SetValueForView(string code, int value) => ViewsOf(code).ForEach(view => view.SetParameterForView(value));

    public Step WaitParameterIn()
    {
        foreach (var tween in tweens.FindAll(tween => tween.Group == TweenType.In))
            yield return Pace.Await(tween);
    }

    protected override void OnCreate()
    {
        // Taken once, before any Init can move a number.
        numberPosX = Array.ConvertAll(numbers, view => view.Node.X);
        handle.SetButtonListener(OnClick);
    }

    private List<NumberViewController> ViewsOf(string code) => currentViews.FindAll(view => view.ParameterCode == code);

    private Step OutAfter(float seconds)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        Slide(isIn: false);
    }

    private void Slide(bool isIn)
    {
        bIn = isIn;
        // A slide still running in the other direction is stopped first, or both would move the
        // same nodes.
        tweens.ForEach(tween => tween.Enabled = false);
        PlayTweens(tweens, isIn ? TweenType.In : TweenType.Out);
    }

    private Step RunTutorial()
    {
        // A missing tutorial record ends the step just as a finished one does; only status 0 goes
        // on.
        if (Main.IsSkipToSel || Messages.GetTutorialData(TutorialType.Parameter) is not { status: 0 } tutorial)
            yield break;

        // One tutorial at a time: two that each put back the pause they found would leave the story paused.
        yield return Wait.Until(() => main.IsScriptRun && !main.IsPause);
        var menu = main.scene.screen;
        (main.IsPause, menu.IsHideTimerActive) = (true, false);

        var isTapped = false;
        var view = Instantiate(TutorialView.Template, Node);
        // Its page and dimming keep to the screen, wherever the panel stands.
        view.Node.Y = -Node.Y;
        view.OnClick = () => isTapped = true;
        // Brings the panel in, so that the page has something to explain.
        OnClick();
        yield return Wait.Until(() => isTapped);

        view.Node.Destroy();
        new UserEndTutorial { IsDisplayModalIfFailed = true, post_data = { tutorial_type = TutorialType.Parameter } }.Send();
        // Marked here without waiting for the reply, so a later run that gets this record stops at
        // the first check.
        tutorial.status = 1;
        (main.IsPause, menu.IsHideTimerActive) = (false, true);
    }
}
