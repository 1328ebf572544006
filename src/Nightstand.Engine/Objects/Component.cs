using System.Diagnostics.CodeAnalysis;

namespace Nightstand.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>, driven through its hooks and its steps.</summary>
public abstract class Component : Entity
{
    [NotCloned] private List<StepHandle>? steps;
    [NotCloned] private bool isCreated;
    [NotCloned] private bool isStarted;
    private bool enabled = true;

    [field: NotCloned]
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    [field: NotCloned]
    public bool IsRunning { get; private set; }

    [field: NotCloned]
    internal bool IsScheduled { get; set; }

    /// <summary>Lets a layout pass a component wherever a node is wanted.</summary>
    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Runs the step at once up to its first wait. It ends early if the node is deactivated or destroyed.</summary>
    public StepHandle StartStep(Step step)
    {
        var handle = new StepHandle(step);
        if (IsDestroyed)
        {
            handle.Stop();
            return handle;
        }
        steps ??= [];
        steps.RemoveAll(static other => other.IsDone);
        steps.Add(handle);
        StepScheduler.Start(handle);
        return handle;
    }

    public static void StopStep(StepHandle? handle) => handle?.Stop();

    public void StopAllSteps()
    {
        var stopping = steps;
        steps = null;
        stopping?.ForEach(static handle => handle.Stop());
    }

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Remove() => World.DestroyLater(this, 0);

    /// <summary>Runs inside instantiate, once the template's fields are set, active or not; children before their parents.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs before the first update, so never before the node is first active.</summary>
    protected virtual void OnStart() { }

    /// <summary>A start that takes time; begun right after <see cref="OnStart"/>.</summary>
    protected virtual Step? OnStartStep() => null;

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    internal void Create()
    {
        if (isCreated || IsDestroyed)
            return;
        isCreated = true;
        Run(static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        var running = isCreated && enabled && !IsDestroyed && Node.IsActiveInTree;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (this is Widget or Panel or TouchArea or Camera or CameraEffect)
            DisplayList.MarkStale();
        if (running)
            World.Schedule(this, isStarted);
        Run(running ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        World.Schedule(this, isStarted);
        Run(static self =>
        {
            self.OnStart();
            if (self.OnStartStep() is { } step)
                self.StartStep(step);
        });
    }

    /// <summary>The hooks as bound to this object name their own class; searching the type by name costs far more at start-up.</summary>
    internal bool OverridesUpdates =>
        ((Action)Update).Method.DeclaringType != typeof(Component) || ((Action)LateUpdate).Method.DeclaringType != typeof(Component);

    internal void RunUpdate() => Run(static self => self.Update());

    internal void RunLateUpdate() => Run(static self => self.LateUpdate());

    internal void RunPause(bool paused) => Run(self => self.OnAppPause(paused));

    internal void RunQuit() => Run(static self => self.OnAppQuit());

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        StopAllSteps();
        if (isCreated)
            Run(static self => self.OnDestroy());
        IsDestroyed = true;
        RefreshRunning();
        StopAllSteps();
    }

    private void Run(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.ReportUnhandled(exception);
        }
    }
}
