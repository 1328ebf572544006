namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>For a chat wait that only a tap, auto play or skipping ends.</summary>
    public const float NoTimeLimit = -1;

    public Sns.ViewController? SnsViewController { get; private set; }
    public string CurrentSnsHeaderText { get; set; } = "";
    public Data.Chapter.Sns.Data CurrentSnsRoom => chapterDataManager.SnsData.GetOrCreate(CurrentSnsHeaderText);

    /// <summary>The current room is in front, so that spoken lines are posted to it.</summary>
    public bool IsSnsVisible =>
        chapterDataManager.SnsData.GetVisible() is { IsSuspend: false } room && room.HeaderText == CurrentSnsHeaderText;

    /// <summary>A chat view that is opening runs its room's old commands again; they must leave no second trace.</summary>
    public bool IsSnsReplaying => SnsViewController is { IsStarted: false };

    public void AddSnsLog(int commandId)
    {
        if (!IsSnsReplaying)
            CurrentSnsRoom.Logs.Add(commandId);
    }

    public Step StartSns(string headerText, string rightProfileId, string bgGeneralImageId)
    {
        Ad.Event.Manager.PushView("SNS画面", true);
        DestroySnsView();
        CurrentSnsHeaderText = headerText;
        var view = SnsViewController = Sns.ViewController.Template.Instantiate(UiRoot);
        view.Init(this, headerText, rightProfileId, bgGeneralImageId, () => IsSelectNow);
        view.SetLog(CurrentSnsRoom, script);
        yield return Wait.Until(() => view.IsStarted);
    }

    public Step EndSns()
    {
        if (SnsViewController is { } view)
        {
            // A chat that has been put away takes no taps.
            if (view.IsVisible)
                yield return view.WaitClick(NoTimeLimit);
            yield return view.Out();
            DestroySnsView();
        }
        Ad.Event.Manager.PopView();
    }

    private void DestroySnsView()
    {
        SnsViewController?.Node.Destroy();
        SnsViewController = null;
    }
}
