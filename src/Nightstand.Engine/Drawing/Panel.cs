namespace Nightstand.Engine;

/// <summary>Orders, clips, masks or fades everything below its node together.</summary>
/// <remarks>
/// Widgets draw by tier, camera, panel depth, render queue, panel, widget depth and tree order. A panel that sets neither depth nor
/// queue only clips or fades: its widgets are ordered with those of the panel around it.
/// </remarks>
public class Panel : Component
{
    public const int DefaultRenderQueue = 3000;

    private int? depth;
    private int? renderQueue;

    /// <summary>The place in the app's stacking order; unset, that of the panel above.</summary>
    public int? Tier { get; set => Change(ref field, value); }

    /// <summary>Not relative to the panel above, whose depth it has until it is set.</summary>
    public int Depth
    {
        get => depth ?? Node?.Parent?.GetInParents<Panel>()?.Depth ?? 0;
        set => Change(ref depth, value);
    }

    public int StartingRenderQueue
    {
        get => renderQueue ?? DefaultRenderQueue;
        set => Change(ref renderQueue, value);
    }

    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    /// <summary>The region, in the node's units, outside which nothing shows or can be touched.</summary>
    public Rect? Clip { get; set => Change(ref field, value); }

    /// <summary>Moves the clip region, so that it can stay put on screen while the node scrolls.</summary>
    public Vector2 ClipOffset { get; set => Change(ref field, value); }

    /// <summary>How far in from each edge of the clip region things fade out.</summary>
    public Vector2 ClipSoftness { get; set => Change(ref field, value); }

    public float ClipRadius { get; set => Change(ref field, value); }

    /// <summary>Stretched over the clip region; its alpha decides what shows.</summary>
    public Art? Mask { get; set => Change(ref field, value); }

    /// <summary>Fades what is below as one picture, so that inner parts do not show through each other.</summary>
    public bool FadesAsOne { get; set => Change(ref field, value); }

    /// <summary>The clip region with its offset; the whole screen when there is none.</summary>
    public Rect ClipRect => Clip is { } clip ? clip with { X = clip.X + ClipOffset.X, Y = clip.Y + ClipOffset.Y } : Screen.Bounds;

    internal int? OwnDepth => depth;

    internal int? OwnRenderQueue => renderQueue;

    private void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        if (IsRunning)
            DisplayList.MarkStale();
    }
}
