namespace Nightstand.Engine;

/// <summary>A running step: it can be stopped, waited for, and asked for its last value.</summary>
public sealed class StepHandle : IWaitable
{
    private readonly Stack<Step> nesting = [];
    private List<StepHandle>? waiters;
    private IWaitable? awaited;
    private long lastFrame = -1;
    private bool isExecuting;

    internal StepHandle(Step step) => nesting.Push(step);

    /// <summary>Ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What the step itself, not one nested in it, last yielded.</summary>
    public object? Value { get; private set; }

    internal bool WaitsForEndOfFrame { get; private set; }

    /// <summary>Ends the step where it is; its finally blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        if (!isExecuting)
            Unwind();
    }

    internal void Poll()
    {
        if (!IsDone && lastFrame != Clock.Frame && !WaitsForEndOfFrame && IsReady())
            Run();
    }

    /// <summary>A second look in the same frame, for a step that has not yet run in it and waits for what a step finishes.</summary>
    internal bool PollFinishedInStep()
    {
        if (IsDone || lastFrame == Clock.Frame || awaited is not IFinishedInStep || !IsReady())
            return false;
        Run();
        return true;
    }

    internal void Run()
    {
        if (IsDone || isExecuting)
            return;
        isExecuting = true;
        lastFrame = Clock.Frame;
        awaited = null;
        WaitsForEndOfFrame = false;
        while (!IsDone && nesting.TryPeek(out var step))
        {
            if (!MoveNext(step))
                Dispose(nesting.Pop());
            else if (Suspends(step.Current))
                break;
        }
        isExecuting = false;

        if (IsDone)
            Unwind();
        else if (nesting.Count == 0)
            Finish();
    }

    private bool Suspends(object? yielded)
    {
        if (nesting.Count == 1)
            Value = yielded;
        switch (yielded)
        {
            case IWaitable waitable:
                awaited = waitable;
                if (IsReady())
                    return false;
                if (waitable is StepHandle other)
                    (other.waiters ??= []).Add(this);
                return true;
            case Step nested:
                nesting.Push(nested);
                return false;
            default:
                awaited = null;
                WaitsForEndOfFrame = ReferenceEquals(yielded, Wait.EndOfFrame);
                return true;
        }
    }

    private bool IsReady()
    {
        try
        {
            return awaited?.IsDone ?? true;
        }
        catch (Exception exception)
        {
            // The condition belongs to the step that yielded it, so that step is the one that fails.
            Log.ReportUnhandled(exception);
            Dispose(nesting.Pop());
            return true;
        }
    }

    private void Finish()
    {
        IsDone = true;
        waiters?.ForEach(static waiter => waiter.Run());
        waiters = null;
    }

    private void Unwind()
    {
        awaited = null;
        while (nesting.TryPop(out var step))
            Dispose(step);
    }

    private static bool MoveNext(Step step)
    {
        try
        {
            return step.MoveNext();
        }
        catch (Exception exception)
        {
            Log.ReportUnhandled(exception);
            return false;
        }
    }

    private static void Dispose(Step step)
    {
        try
        {
            (step as IDisposable)?.Dispose();
        }
        catch (Exception exception)
        {
            Log.ReportUnhandled(exception);
        }
    }
}
