namespace Nightstand.Reader.Home.Modal;

/// <summary>The usual modal: once ready it sounds and plays its entrance, and it leaves the same way.</summary>
public abstract class StandardModal : ModalBase
{
    /// <summary>Fill in the texts and bind the buttons here; the modal is ready but not yet seen.</summary>
    protected virtual void OnOpening() { }

    /// <summary>Report the result here; the modal is out of sight and about to be destroyed.</summary>
    protected virtual void OnClosed() { }

    /// <summary>Makes each button close the modal, silently, since closing has a sound of its own.</summary>
    protected void CloseOn(params ReadOnlySpan<ButtonWidget> buttons)
    {
        foreach (var button in buttons)
        {
            SetButtonListener(button, Close);
            SetButtonSE(button, 0);
        }
    }

    protected override Step _In()
    {
        yield return Wait.Until(IsReady);
        OnOpening();
        yield return Transition(TweenType.In);
    }

    protected override Step _Out()
    {
        yield return Transition(TweenType.Out);
        OnClosed();
    }

    private Step Transition(int group)
    {
        Sound.Manager.PlayModalSE();
        return PlayTweensAndWait(AllTweens, group);
    }
}
