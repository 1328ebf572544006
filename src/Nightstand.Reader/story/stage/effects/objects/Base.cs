using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>A screen effect. The manager starts it and ends it; a one-shot effect says when it has run its course.</summary>
public abstract class Base : UIBase
{
    protected float time;
    protected Color directionColor;
    protected bool bBgOnly;
    protected float blurSize;
    protected DisplayPos charaPos;
    protected Main main = null!;

    public int DirectionId { get; private set; }
    public Action<int>? OnFinished { get; set; }

    /// <summary>Told when the effect is destroyed, as happens to one that hangs on a background.</summary>
    public Action<Base>? OnLost { get; set; }

    public void Init(int id, float time, Color color, bool bBgOnly, float blurSize, DisplayPos pos, Main main)
    {
        (DirectionId, this.time, directionColor, this.bBgOnly) = (id, time, color.WithAlpha(1), bBgOnly);
        (this.blurSize, charaPos, this.main) = (blurSize, pos, main);
        Prepare();
    }

    public virtual void Skip()
    {
    }

    /// <summary>Undoes what the effect did to the stage, then calls back.</summary>
    public Step Finish(Action callback)
    {
        StopAllSteps();
        Enabled = false;
        Undo();
        yield return Settle();
        callback();
    }

    /// <summary>What must be in place before the first frame is drawn.</summary>
    protected virtual void Prepare()
    {
    }

    protected virtual void Undo()
    {
    }

    /// <summary>What has to come to rest before the effect may go.</summary>
    protected virtual IWaitable Settle() => Wait.Until(() => true);

    protected void OnFinish() => OnFinished?.Invoke(DirectionId);

    /// <summary>The script's time, or this effect's own when the script gave none.</summary>
    protected float TimeOr(float usual) => Main.AnimTime(time > 0 ? time : usual);

    protected override void OnDestroy()
    {
        OnLost?.Invoke(this);
        base.OnDestroy();
    }
}

/// <summary>An effect that is all in its template, and stays until the script ends it.</summary>
public sealed class Looping : Base;
