using System.Collections.Concurrent;

namespace Nightstand.Engine;

/// <summary>
/// Work off the main loop. It is counted, so that a virtual clock can wait for it, and its results are handed over only at the
/// start of a frame, so that a run does not depend on which thread was quicker.
/// </summary>
public static class Background
{
    private static readonly HashSet<object> Outstanding = [];
    private static readonly AsyncLocal<object?> CurrentTicket = new();
    private static readonly ConcurrentQueue<(long Order, Action Action)> Deliveries = new();
    private static long lastOrder;

    /// <summary>Catch what you expect inside <paramref name="work"/>: whatever escapes is reported as unhandled.</summary>
    public static Job Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <inheritdoc cref="Run(Action)"/>
    public static Job<T> Run<T>(Func<T> work) => RunAsync(() => Task.FromResult(work()));

    /// <inheritdoc cref="Run(Action)"/>
    public static Job<T> RunAsync<T>(Func<Task<T>> work)
    {
        var job = new Job<T>();
        var order = Interlocked.Increment(ref lastOrder);
        lock (Outstanding)
            Outstanding.Add(job);
        _ = OnWorker(async () =>
        {
            CurrentTicket.Value = job;
            try
            {
                var result = await work();
                Deliveries.Enqueue((order, () => job.Finish(result)));
            }
            catch (Exception error)
            {
                Deliveries.Enqueue((order, () => job.Fail(error)));
            }
            Detach();
        });
        return job;
    }

    /// <summary>
    /// A share of work that its caller, already off the main loop, waits for itself, such as one batch of a long parse. It is not
    /// counted and its result is not handed over at a frame's start: the caller's own job covers both.
    /// </summary>
    internal static Task<T> Share<T>(Func<T> work) => OnWorker(work);

    /// <summary>Runs an action on the main loop at the start of the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => Deliveries.Enqueue((Interlocked.Increment(ref lastOrder), action));

    /// <summary>Called from inside a job that may never end, so that a virtual clock goes on without it.</summary>
    public static void Detach()
    {
        lock (Outstanding)
        {
            if (CurrentTicket.Value is { } ticket && Outstanding.Remove(ticket) && Outstanding.Count == 0)
                Monitor.PulseAll(Outstanding);
        }
    }

    /// <summary>Blocks until no job is running. Those that outlast <paramref name="patience"/> are not waited for again.</summary>
    public static void WaitUntilIdle(TimeSpan patience)
    {
        lock (Outstanding)
        {
            while (Outstanding.Count > 0)
            {
                if (!Monitor.Wait(Outstanding, patience))
                    Outstanding.Clear();
            }
        }
    }

    // The one place that puts work on the thread pool; everything else in the engine and the app comes through here.
#pragma warning disable RS0030
    private static Task<T> OnWorker<T>(Func<T> work) => Task.Run(work);
#pragma warning restore RS0030

    /// <summary>Hands over what has finished, in the order in which it was begun.</summary>
    internal static void Deliver()
    {
        if (Deliveries.IsEmpty)
            return;
        var due = new SortedList<long, Action>();
        while (Deliveries.TryDequeue(out var delivery))
            due.Add(delivery.Order, delivery.Action);
        foreach (var action in due.Values)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.ReportUnhandled(error);
            }
        }
    }
}
