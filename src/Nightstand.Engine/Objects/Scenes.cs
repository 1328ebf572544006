namespace Nightstand.Engine;

/// <summary>The scenes of the app by index. A load happens at the end of the frame and ends every root that is not persistent.</summary>
public static class Scenes
{
    private static readonly Dictionary<int, Func<ITemplate>> Registered = [];
    private static readonly Queue<Request> Requests = [];

    /// <summary>The scene last loaded, or -1.</summary>
    public static int Current { get; private set; } = -1;

    /// <summary>The template is asked for on first load, so that start-up does not pay for scenes it never shows.</summary>
    public static void Register(int index, Func<ITemplate> template) => Registered[index] = template;

    /// <summary>Requests a load; a step can wait on the result.</summary>
    public static IWaitable Load(int index, bool additive = false)
    {
        if (!Registered.ContainsKey(index))
            throw new ArgumentException($"No scene has the index {index}.", nameof(index));
        var request = new Request(index, additive);
        Requests.Enqueue(request);
        return request;
    }

    internal static void LoadRequested()
    {
        if (!Requests.TryDequeue(out var request))
            return;
        if (!request.Additive)
            World.DestroyRoots(static root => !root.IsPersistent);
        Current = request.Index;
        try
        {
            Registered[request.Index]().InstantiateNode();
        }
        catch (Exception exception)
        {
            Log.ReportUnhandled(exception);
        }
        request.IsDone = true;
    }

    private sealed record Request(int Index, bool Additive) : IWaitable
    {
        public bool IsDone { get; set; }
    }
}
