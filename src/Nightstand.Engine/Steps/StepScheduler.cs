namespace Nightstand.Engine;

/// <summary>Advances every running step once a frame, oldest first.</summary>
internal static class StepScheduler
{
    private static readonly List<StepHandle> Running = [];

    public static void Start(StepHandle handle)
    {
        Running.Add(handle);
        handle.Run();
    }

    public static void Advance()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].Poll();
        Running.RemoveAll(static handle => handle.IsDone);
    }

    public static void AdvanceEndOfFrame()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].WaitsForEndOfFrame)
                Running[i].Run();
        }
    }

    // A waiter polled before the step that finished its wait would otherwise lose a whole frame; each step still runs once.
    public static void ResumeFinishedInStep()
    {
        bool resumed;
        do
        {
            resumed = false;
            for (var i = 0; i < Running.Count; i++)
                resumed |= Running[i].PollFinishedInStep();
        }
        while (resumed);
    }
}
