namespace Nightstand.Engine;

/// <summary>Something a step can yield to wait for. It is asked once a frame; one that is already done costs no frame.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// Something that another step finishes, such as a server call. That step calls <see cref="Wait.ResumeWaiters"/>, so that those
/// waiting go on in the frame in which it is done, even when they were asked earlier in that frame.
/// </summary>
public interface IFinishedInStep : IWaitable;

/// <summary>The common things to wait for. To wait one frame, yield null.</summary>
public static class Wait
{
    /// <summary>Goes on after the late updates of this frame.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Runs now the steps whose <see cref="IFinishedInStep"/> is done, unless they have already run in this frame.</summary>
    public static void ResumeWaiters() => StepScheduler.ResumeFinishedInStep();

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
