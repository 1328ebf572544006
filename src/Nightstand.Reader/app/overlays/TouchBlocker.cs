namespace Nightstand.Reader.Common;

/// <summary>Swallows every touch while it is on. It is a switch, not a counter: whoever turns it off does so for everybody.</summary>
public sealed class TouchBlocker : BehaviourSingleton<TouchBlocker>
{
    private TouchArea col = null!;

    public static bool ignoreAllEvents
    {
        get => Instance.col.Node.IsActive;
        set => Instance.col.Node.IsActive = value;
    }

    /// <summary>Runs a step with touches blocked.</summary>
    public static Step During(Step step)
    {
        ignoreAllEvents = true;
        try
        {
            yield return step;
        }
        finally
        {
            // Also when the step is cut short, as by a scene switch.
            if (IsExistInstance)
                ignoreAllEvents = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(new Panel { Tier = Stacking.TouchBlocker });
        col = Node.AddChild("TouchBlock").Add(new TouchArea { Area = Screen.Bounds, IsBlocker = true });
        col.Node.IsActive = false;
    }
}
