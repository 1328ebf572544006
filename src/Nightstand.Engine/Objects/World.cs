namespace Nightstand.Engine;

/// <summary>All live nodes, and the frame that drives them.</summary>
public static class World
{
    private static readonly List<Node> RootNodes = [];
    private static readonly Queue<Component> Unstarted = [];
    private static readonly List<Component> Updating = [];
    private static readonly List<(Entity Entity, double Time)> Doomed = [];
    private static readonly Dictionary<Type, bool> UpdatesByType = [];

    /// <summary>Raised at the start of each frame, before input; for services that are not components.</summary>
    public static event Action? FrameStarting;

    /// <summary>Raised once a frame's logic is over, for whoever holds resources that only destroyed nodes used.</summary>
    public static event Action? FrameEnded;

    public static IReadOnlyList<Node> Roots => RootNodes;

    public static bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host answers by calling <see cref="Quit"/> and ending.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static void Tick(float seconds)
    {
        Clock.Advance(seconds);
        Background.Deliver();
        FrameStarting?.Invoke();
        StartComponents();
        Pointer.Dispatch();
        Touches.Dispatch();
        StartComponents();
        ForEachUpdating(static component => component.RunUpdate());
        StepScheduler.Advance();
        StartComponents();
        ForEachUpdating(static component => component.RunLateUpdate());
        StepScheduler.AdvanceEndOfFrame();
        DestroyDoomed();
        Scenes.LoadRequested();

        // What was shown late in the frame must not be drawn before it has started.
        StartComponents();
        FrameEnded?.Invoke();
    }

    public static void Pause() => SetPaused(true);

    public static void Resume() => SetPaused(false);

    public static void RequestQuit() => IsQuitRequested = true;

    public static void Quit()
    {
        ActiveComponents().ForEach(static component => component.RunQuit());
        Preferences.Save();
    }

    /// <summary>Every component of the type in the world, in tree order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootNodes.Where(root => includeInactive || root.IsActive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Destroys every node at once, persistent ones too.</summary>
    public static void Clear()
    {
        DestroyRoots(static _ => true);
        Doomed.Clear();
        Touches.Reset();
    }

    internal static void AddRoot(Node node) => RootNodes.Add(node);

    internal static void RemoveRoot(Node node) => RootNodes.Remove(node);

    internal static void DestroyRoots(Predicate<Node> match)
    {
        foreach (var root in RootNodes.FindAll(match))
            root.DestroyNow();
    }

    internal static void DestroyLater(Entity entity, float delay) => Doomed.Add((entity, Clock.Time + delay));

    internal static void Schedule(Component component, bool isStarted)
    {
        if (!isStarted)
        {
            Unstarted.Enqueue(component);
        }
        else if (!component.IsScheduled && HasUpdates(component))
        {
            component.IsScheduled = true;
            Updating.Add(component);
        }
    }

    private static void StartComponents()
    {
        while (Unstarted.TryDequeue(out var component))
            component.Start();
    }

    private static void ForEachUpdating(Action<Component> hook)
    {
        Updating.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
        for (int i = 0, count = Updating.Count; i < count; i++)
        {
            if (Updating[i].IsRunning)
                hook(Updating[i]);
        }
    }

    private static void DestroyDoomed()
    {
        // Destruction hooks may doom more, which then go in this same frame.
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (entity, time) = Doomed[i];
            if (time > Clock.Time)
                continue;
            if (entity is Component component)
            {
                component.Destroy();
                component.Node.Forget(component);
            }
            else
            {
                ((Node)entity).DestroyNow();
            }
        }
        Doomed.RemoveAll(static entry => entry.Entity.IsDestroyed);
    }

    private static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        ActiveComponents().ForEach(component => component.RunPause(paused));
    }

    private static List<Component> ActiveComponents() => FindAll<Component>();

    private static bool HasUpdates(Component component)
    {
        var type = component.GetType();
        if (!UpdatesByType.TryGetValue(type, out var hasUpdates))
            UpdatesByType[type] = hasUpdates = component.OverridesUpdates;
        return hasUpdates;
    }
}
