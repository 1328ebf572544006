namespace Nightstand.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger as it stood in this frame.</summary>
/// <param name="Position">In window pixels from the top left.</param>
/// <param name="DeltaTime">Seconds since this finger's reading in the frame before; 0 in the frame it touched down.</param>
public readonly record struct Touch(long FingerId, TouchPhase Phase, Vector2 Position, float DeltaTime);

/// <summary>
/// Every finger on the screen, read once a frame, for gestures that need more than one: the pointer is one finger, the window's
/// touch screen adds the others. Fingers are listed in the order they touched down; one that lifted is listed in that frame only.
/// </summary>
public static class Touches
{
    /// <summary>The finger that the pointer stands for.</summary>
    public const long PointerFinger = -1;

    private const long WheelFingerA = -2;
    private const long WheelFingerB = -3;

    /// <summary>Half the distance between the wheel's two fingers when a wheel pinch begins, in pixels.</summary>
    private const float WheelPinchRadius = 100;

    /// <summary>Each notch of the wheel spreads or closes the fingers by this factor.</summary>
    private const float WheelPinchStep = 1.1f;

    /// <summary>The wheel's fingers lift after this long without a notch.</summary>
    private const double WheelPinchRest = 0.3;

    private static readonly List<(Kind Kind, long Finger, Vector2 Pixel)> Pending = [];
    private static readonly List<Touch> Down = [];
    private static Touch[] current = [];
    private static (Vector2 Centre, float Radius, double LastNotch)? wheelPinch;

    private enum Kind { Begin, Move, End, Cancel }

    /// <summary>The window lies on a touch screen; without one, hints name the mouse's way of doing what fingers do.</summary>
    public static bool HasScreen { get; set; }

    public static int Count => current.Length;

    public static IReadOnlyList<Touch> All => current;

    public static Touch Get(int index) => current[index];

    public static void Begin(long finger, Vector2 pixel) => Pending.Add((Kind.Begin, finger, pixel));

    public static void Move(long finger, Vector2 pixel) => Pending.Add((Kind.Move, finger, pixel));

    public static void End(long finger, Vector2 pixel) => Pending.Add((Kind.End, finger, pixel));

    public static void Cancel(long finger) => Pending.Add((Kind.Cancel, finger, default));

    /// <summary>
    /// Two fingers that the wheel spreads apart (positive notches) or closes, around a point: where there is no touch screen, this
    /// stands in for a pinch. They lift once the wheel rests.
    /// </summary>
    public static void WheelPinch(Vector2 pixel, float notches)
    {
        if (wheelPinch is not { } pinch)
        {
            pinch = (pixel, WheelPinchRadius, 0);
            Begin(WheelFingerA, pixel - new Vector2(pinch.Radius, 0));
            Begin(WheelFingerB, pixel + new Vector2(pinch.Radius, 0));
        }
        pinch.Radius *= MathF.Pow(WheelPinchStep, notches);
        pinch.LastNotch = Clock.RealTime;
        wheelPinch = pinch;
        Move(WheelFingerA, pinch.Centre - new Vector2(pinch.Radius, 0));
        Move(WheelFingerB, pinch.Centre + new Vector2(pinch.Radius, 0));
    }

    internal static void Dispatch()
    {
        Down.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < Down.Count; i++)
            Down[i] = Down[i] with { Phase = TouchPhase.Stationary, DeltaTime = Clock.DeltaTime };
        if (wheelPinch is { } pinch && Clock.RealTime - pinch.LastNotch >= WheelPinchRest)
        {
            wheelPinch = null;
            End(WheelFingerA, pinch.Centre - new Vector2(pinch.Radius, 0));
            End(WheelFingerB, pinch.Centre + new Vector2(pinch.Radius, 0));
        }

        // A finger changes phase once a frame, so that a reader sees its touch-down before its lift, however quick the tap.
        var waiting = new HashSet<long>();
        var later = new List<(Kind, long, Vector2)>();
        foreach (var input in Pending)
        {
            if (waiting.Contains(input.Finger) || !Apply(input.Kind, input.Finger, input.Pixel))
            {
                waiting.Add(input.Finger);
                later.Add(input);
            }
        }
        Pending.Clear();
        Pending.AddRange(later);
        current = [.. Down];
    }

    internal static void Reset()
    {
        Pending.Clear();
        Down.Clear();
        current = [];
        wheelPinch = null;
    }

    /// <returns>False when the input must wait for the next frame.</returns>
    private static bool Apply(Kind kind, long finger, Vector2 pixel)
    {
        var index = Down.FindIndex(touch => touch.FingerId == finger);
        if (kind == Kind.Begin)
        {
            if (index >= 0)
                return Down[index].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            Down.Add(new Touch(finger, TouchPhase.Began, pixel, 0));
            return true;
        }

        // Input for a finger that is not down, as after a lost touch-down, is dropped.
        if (index < 0)
            return true;
        var touch = Down[index];
        if (touch.Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled)
            return false;
        Down[index] = kind switch
        {
            Kind.Move when pixel == touch.Position => touch,
            Kind.Move => touch with { Phase = TouchPhase.Moved, Position = pixel },
            Kind.End => touch with { Phase = TouchPhase.Ended, Position = pixel },
            _ => touch with { Phase = TouchPhase.Canceled },
        };
        return true;
    }
}
