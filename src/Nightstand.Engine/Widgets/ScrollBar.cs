/*
 * Places the handle from the value in FilledPart and turns a pointer position back into a value in
 * ValueAt; both rely on Measure, so they must change together.
 */
namespace Nightstand.Engine;

/// <summary>A slider whose foreground is a handle that travels along the track; 0 is the top or the left.</summary>
public sealed class ScrollBar : Slider
{
    private const float ShortestHandle = 48;

    /// <summary>The handle's share of the track.</summary>
    public float BarSize
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Refresh();
        }
    } = 1;

    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = Math.Clamp(value, 0, 1);
    }

    public bool IsVertical => Track.Height > Track.Width;

    protected override Rect FilledPart(Rect track)
    {
        var (handle, travel) = Measure(track);
        return IsVertical
            ? track with { Y = track.Top - handle - travel * Value, Height = handle }
            : track with { X = track.Left + travel * Value, Width = handle };
    }

    protected override float ValueAt(Vector2 point, Rect track)
    {
        var (handle, travel) = Measure(track);
        // Half the handle comes off so that its middle meets the pointer. With no travel the
        // quotient is infinite or NaN, which Set turns into 0 or 1.
        return ((IsVertical ? track.Top - point.Y : point.X - track.Left) - handle / 2) / travel;
    }

    private (float Handle, float Travel) Measure(Rect track)
    {
        var length = Math.Max(track.Width, track.Height);
        // A track of 200 with a BarSize of 0.1 gets a handle of 48, not 20, and a travel of 152.
        var handle = Math.Min(length, Math.Max(length * BarSize, ShortestHandle));
        return (handle, length - handle);
    }
}
