namespace Nightstand.Reader.Home.Modal;

/// <summary>A window that opens once and closes once, with touches blocked while it moves, and is destroyed when it has closed.</summary>
public abstract class ModalBase : UIBase
{
    protected bool isStarted;

    private bool isInRequest;
    private bool isOutRequest;

    /// <summary>The modal's name in the screen-view log.</summary>
    public abstract string ViewName { get; }

    /// <summary>From the end of <see cref="In"/> to the end of <see cref="Out"/>.</summary>
    public bool IsOpen { get; private set; }

    public virtual bool IsReady() => isStarted;

    public Step In()
    {
        if (IsOpen || isInRequest)
            yield break;
        isInRequest = true;
        Ad.Event.Manager.PushView(ViewName, bCallApi: true);
        yield return Common.TouchBlocker.During(RunOwn(_In()));
        isInRequest = false;
        IsOpen = !IsDestroyed;
    }

    /// <summary>Does nothing unless the modal is open, and so nothing while it is still opening.</summary>
    public Step Out()
    {
        if (!IsOpen || isOutRequest)
            yield break;
        isOutRequest = true;
        Ad.Event.Manager.PopView();
        yield return Common.TouchBlocker.During(RunOwn(_Out()));
        isOutRequest = IsOpen = false;
        Node.Destroy();
    }

    /// <summary>Opens the modal and waits until it has closed.</summary>
    public Step Show()
    {
        yield return In();
        yield return Wait.While(() => IsOpen);
    }

    /// <summary>Starts <see cref="Out"/>, for a close button.</summary>
    public void Close() => StartStep(Out());

    protected abstract Step _In();

    protected abstract Step _Out();

    protected override void OnStart() => isStarted = true;

    protected override void OnDestroy()
    {
        IsOpen = false;
        base.OnDestroy();
    }

    /// <summary>A transition belongs to the modal, so it ends with it even when the caller who waits for it lives on.</summary>
    private Step RunOwn(Step transition)
    {
        yield return StartStep(transition);
    }
}
