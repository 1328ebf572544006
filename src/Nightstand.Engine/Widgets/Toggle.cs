namespace Nightstand.Engine;

/// <summary>An on/off state that a click flips and that shows one of two looks.</summary>
public sealed class Toggle : Component, IClickHandler
{
    private static bool isNotifying;

    [NotCloned] private bool isStarted;
    private bool isOn;

    /// <summary>Runs after a real change, once the toggle has started, and never from within another toggle's notification.</summary>
    [field: NotCloned]
    public CallbackList Changed { get; } = new();

    public Node? OnLook { get; set; }

    public Node? OffLook { get; set; }

    public bool FlipsOnClick { get; set; } = true;

    public bool Value
    {
        get => isOn;
        set => Set(value);
    }

    /// <summary>The nearest group above the toggle, if any.</summary>
    public ToggleGroup? Group => FlipsOnClick ? Node?.Parent?.GetInParents<ToggleGroup>() : null;

    public void Set(bool on, bool notify = true)
    {
        if (on == isOn)
            return;
        isOn = on;
        ShowLook();
        if (on)
            Group?.SwitchOffAllBut(this, notify);
        if (notify && isStarted && !isNotifying)
            Notify();
    }

    void IClickHandler.OnClick()
    {
        // With a button on the node, that decides whether a click counts.
        if (Node.Get<ButtonWidget>() is null)
            FlipByClick();
    }

    internal void FlipByClick()
    {
        if (Enabled && FlipsOnClick && !(isOn && Group is { AllowsNone: false }))
            Set(!isOn);
    }

    protected override void OnCreate() => ShowLook();

    protected override void OnStart() => isStarted = true;

    private void Notify()
    {
        isNotifying = true;
        try
        {
            Changed.Invoke();
        }
        finally
        {
            isNotifying = false;
        }
    }

    private void ShowLook()
    {
        OnLook?.IsActive = isOn;
        OffLook?.IsActive = !isOn;
    }
}

/// <summary>Keeps at most one of the toggles below its node on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>A click on the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; set; }

    internal void SwitchOffAllBut(Toggle kept, bool notify)
    {
        foreach (var toggle in Node.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (toggle != kept && toggle.Group == this)
                toggle.Set(false, notify);
        }
    }
}
