namespace Nightstand.Engine;

/// <summary>Background work that a step can wait for by yielding it.</summary>
public class Job : IWaitable
{
    private protected Job()
    {
    }

    public bool IsDone { get; private protected set; }

    internal void Fail(Exception error)
    {
        IsDone = true;
        Log.ReportUnhandled(error);
    }
}

/// <summary>Background work with a result.</summary>
public sealed class Job<T> : Job
{
    internal Job()
    {
    }

    /// <summary>The default value until the job is done, and when it threw.</summary>
    public T? Result { get; private set; }

    internal void Finish(T result)
    {
        Result = result;
        IsDone = true;
    }
}
