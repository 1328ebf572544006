namespace Nightstand.Engine;

/// <summary>Something a step can yield to wait for. It is asked once a frame; one that is already done costs no frame.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>The common things to wait for. To wait one frame, yield null.</summary>
public static class Wait
{
    /// <summary>Goes on after the late updates of this frame.</summary>
    public static readonly object EndOfFrame = new();

    public static IWaitable Until(Func<bool> condition) => new Condition(condition, true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>Frame time; always at least one frame.</summary>
    public static IWaitable Seconds(float seconds)
    {
        // Frame lengths are floats, so thirty of 1/30 may fall a hair short of a second.
        const double Tolerance = 1e-5;
        var (frame, end) = (Clock.Frame, Clock.Time + seconds - Tolerance);
        return Until(() => Clock.Frame > frame && Clock.Time >= end);
    }

    private sealed class Condition(Func<bool> condition, bool wanted) : IWaitable
    {
        public bool IsDone => condition() == wanted;
    }
}
