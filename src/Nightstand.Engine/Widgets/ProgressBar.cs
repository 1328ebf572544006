namespace Nightstand.Engine;

/// <summary>Shows a value from 0 to 1 along the widget on its node, by the width of a child widget.</summary>
public class ProgressBar : Component
{
    private float amount;

    /// <summary>The filled part: a child of the bar's node, which the bar sizes and places.</summary>
    public Widget? Foreground { get; set; }

    /// <summary>A child that rides on the end of the filled part.</summary>
    public Node? Thumb { get; set; }

    /// <summary>With two or more, the value keeps to that many evenly spaced stops.</summary>
    public int Steps { get; set; }

    [field: NotCloned]
    public CallbackList Changed { get; } = new();

    public float Value
    {
        get => amount;
        set => Set(value);
    }

    protected Rect Track => Node.Get<Widget>()?.LocalRect ?? default;

    public void Set(float value, bool notify = true)
    {
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        if (Steps > 1)
            value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
        if (value == amount)
            return;
        amount = value;
        Refresh();
        if (notify)
            Changed.Invoke();
    }

    /// <summary>Lays the bar out again, as after its track was resized.</summary>
    public void Refresh()
    {
        if (Node is null)
            return;
        var filled = FilledPart(Track);
        if (Foreground is not null)
        {
            Foreground.Size = filled.Size;
            Foreground.Node.Position = filled.Min + filled.Size * Foreground.Pivot;
        }
        Thumb?.Position = new Vector2(filled.Right, filled.Center.Y);
    }

    protected virtual Rect FilledPart(Rect track) => track with { Width = track.Width * amount };

    protected override void OnCreate() => Refresh();
}
