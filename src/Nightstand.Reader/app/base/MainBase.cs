using Nightstand.Reader.Common;
using Nightstand.Reader.Home_Anime;

namespace Nightstand.Reader;

/// <summary>Base of a full screen: its way in and out is reported as a view, and blocks touches while it runs.</summary>
public abstract class MainBase : UIBase
{
    protected bool isStarted;

    public abstract string ViewName { get; }

    public virtual bool IsReady() => isStarted;

    public Step In()
    {
        Ad.Event.Manager.PushView(ViewName, bCallApi: true);
        HomeFooterAnime.Instance.OrNull()?.SetAllToggleColliderEnable(false);
        TouchBlocker.ignoreAllEvents = true;
        yield return _In();
        TouchBlocker.ignoreAllEvents = false;
        HomeFooterAnime.Instance.OrNull()?.SetAllToggleColliderEnable(true);
    }

    public Step Out()
    {
        Ad.Event.Manager.PopView();
        TouchBlocker.ignoreAllEvents = true;
        yield return _Out();
        TouchBlocker.ignoreAllEvents = false;
        OnFinishOut();
    }

    protected abstract Step _In();

    protected abstract Step _Out();

    protected virtual void OnFinishOut() { }

    protected override void OnStart() => isStarted = true;

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A screen destroyed in mid-transition would otherwise leave the app untouchable.
        if (TouchBlocker.IsExistInstance)
            TouchBlocker.ignoreAllEvents = false;
    }
}
