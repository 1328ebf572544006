/*
 * Builds the backlog modal and rules how it closes. CreateItem hands the lines to the wrap list,
 * which does the showing. The close button starts the closing step, which waits for the closing
 * tweens before it destroys the node, and onFinishedOut tells the owner when the base class
 * reports the end.
 */
namespace Nightstand.Reader.Adv;

/// <summary>The backlog: the chapter so far, as a list over the story.</summary>
public sealed class LogModalMain : MainBase
{
    public static readonly Template<LogModalMain> Template = new("LogModal", self => Kit.Modal(
        Kit.Cover(),
        Kit.Card(Theme.ContentWidth, Screen.Height - (4 * Theme.Margin),
            Kit.Heading("ADV_LOG_TITLE").At(0, 556),
            self.buttonClose = Kit.CloseButton().At(290, 556),
            self.logWrapLIst = LogModalWrapList.Layout(y: -46)).Node.Pops()));

    public Action? onFinishedOut;

    private Common.Modal.Button buttonClose = null!;
    private LogModalWrapList logWrapLIst = null!;

    /// <summary>Null while the backlog is shut.</summary>
    public static LogModalMain? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "履歴";

    public void CreateItem(IEnumerable<LogManager.SplitLog> lines) => logWrapLIst.Init(lines);

    protected override void OnCreate() => Instance = this;

    protected override void OnFinishOut() => onFinishedOut?.Invoke();

    protected override void OnStart()
    {
        base.OnStart();
        // One-shot, because a second press during the closing tweens would start the closing step
        // again on a node that is about to go.
        buttonClose.SetButtonListener(() => StartStep(Out()), bOneShot: true);
    }

    protected override Step _In() => PlayTweensAndWait(AllTweens, TweenType.In);

    protected override Step _Out()
    {
        Sound.Manager.PlayModalSE();
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        Node.Destroy();
    }
}
