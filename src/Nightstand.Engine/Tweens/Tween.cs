namespace Nightstand.Engine;

/// <summary>What a tween does when it reaches its end.</summary>
public enum TweenLoop
{
    Once,
    Repeat,
    PingPong,
}

/// <summary>Changes something over time. Running means enabled: it plays when shown and disables itself at its end.</summary>
public abstract class Tween : Component
{
    // Frame times that add up to the duration fall short of it by rounding; that must not cost a frame.
    private const float EndTolerance = 1e-4f;

    private float waited;
    private float factor;

    /// <summary>Tweens are played by group: 1 brings a screen in, 2 takes it out.</summary>
    public int Group { get; set; }

    public float Duration { get; set; } = 1;

    public float Delay { get; set; }

    public Curve Curve { get; set; } = Curve.Linear;

    public TweenLoop Loop { get; set; }

    /// <summary>Progress from 0 to 1, before the curve shapes it.</summary>
    public float Factor
    {
        get => factor;
        set => factor = Math.Clamp(value, 0, 1);
    }

    public bool IsForward { get; private set; } = true;

    [field: NotCloned]
    public CallbackList Finished { get; } = new();

    private float EndFactor => IsForward ? 1 : 0;

    /// <summary>Restarts the node's ungrouped tween of this kind, or a new one. Set its ends, then call <see cref="Launch"/>.</summary>
    public static T Begin<T>(Node node, float duration)
        where T : Tween, new()
    {
        var tween = node.GetAll<T>().FirstOrDefault(candidate => candidate.Group == 0) ?? node.Add<T>();
        tween.Duration = duration;
        tween.Delay = tween.waited = tween.factor = 0;
        tween.Curve = Curve.Linear;
        tween.Loop = TweenLoop.Once;
        tween.IsForward = true;
        tween.Finished.Clear();
        tween.Enabled = true;
        return tween;
    }

    /// <summary>Applies the end at once when there is no duration to spend.</summary>
    public void Launch()
    {
        if (Duration <= 0)
            Finish();
    }

    /// <summary>Plays on from the present progress.</summary>
    public void Play(bool forward = true)
    {
        IsForward = forward;
        Enabled = true;
        if (Duration <= 0 && Delay <= 0)
            Finish();
    }

    /// <summary>Rewinds, shows the first state and plays.</summary>
    public void Restart(bool forward = true)
    {
        IsForward = forward;
        Rewind();
        Play(forward);
    }

    /// <summary>Goes back to where the present direction starts, without starting or stopping.</summary>
    public void Rewind()
    {
        waited = 0;
        factor = 1 - EndFactor;
        Sample(factor);
    }

    /// <summary>Ends a running tween now, as if its time had passed.</summary>
    public void Skip()
    {
        if (Enabled)
            Finish();
    }

    /// <summary>Shows the state at some progress without moving the tween there.</summary>
    public void Sample(float progress, bool finished = false) => Apply(Curve.Evaluate(Math.Clamp(progress, 0, 1)), finished);

    /// <summary>Shows the state at <paramref name="amount"/>, which a curve may carry a little beyond 0 or 1.</summary>
    protected abstract void Apply(float amount, bool finished);

    protected override void OnStart()
    {
        // Otherwise the object would be seen for one frame as the template left it.
        if (Enabled)
            Sample(factor);
    }

    protected override void Update()
    {
        float elapsed = Clock.DeltaTime;
        if (waited < Delay)
        {
            waited += elapsed;
            elapsed = waited - Delay;
            if (elapsed <= 0)
                return;
        }

        float moved = Duration > 0 ? elapsed / Duration : 1;
        float beyondEnd = moved - MathF.Abs(EndFactor - factor);
        if (beyondEnd < -EndTolerance)
        {
            factor += IsForward ? moved : -moved;
            Sample(factor);
        }
        else if (Loop == TweenLoop.Once || Duration <= 0)
        {
            Finish();
        }
        else
        {
            StartNextRound(MathF.Max(beyondEnd, 0) % 1);
        }
    }

    private void StartNextRound(float carried)
    {
        IsForward ^= Loop == TweenLoop.PingPong;
        factor = IsForward ? carried : 1 - carried;
        Sample(factor);
    }

    private void Finish()
    {
        factor = EndFactor;
        waited = 0;
        Enabled = false;
        Sample(factor, finished: true);
        Finished.Invoke();
    }
}

/// <summary>A tween that moves one value of its object between two ends.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    /// <summary>The value as the object has it now.</summary>
    public abstract T Value { get; set; }

    protected static TTween BeginTowards<TTween>(Node node, float duration, T to, Curve? curve)
        where TTween : Tween<T>, new()
    {
        var tween = Begin<TTween>(node, duration);
        tween.From = tween.Value;
        tween.To = to;
        tween.Curve = curve ?? Curve.Linear;
        tween.Launch();
        return tween;
    }

    protected abstract T Blend(T from, T to, float amount);

    protected override void Apply(float amount, bool finished) => Value = Blend(From, To, amount);
}
