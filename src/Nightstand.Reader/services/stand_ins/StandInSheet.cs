namespace Nightstand.Reader.Services;

/// <summary>Base of the sheets that stand in for another program's: they lie above the touch block and close themselves.</summary>
public abstract class StandInSheet : UIBase
{
    private Action? onClosed;
    private bool isClosing;

    /// <summary>Runs once, however the sheet goes: a scene switch must not leave its caller waiting.</summary>
    public void WhenClosed(Action callback) => onClosed = callback;

    protected static Node Above(Node sheet) => sheet.OnTier(Stacking.StandIns).EntersWhenShown();

    protected void Close()
    {
        if (isClosing)
            return;
        isClosing = true;
        StartStep(Leave());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onClosed?.Invoke();
    }

    private Step Leave()
    {
        Node.GetAllInChildren<ButtonWidget>().ForEach(button => SetButtonListener(button, null));
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        Node.Destroy();
    }
}
