namespace Nightstand.Engine;

/// <summary>The mouse or finger. The host feeds it window pixels; it dispatches before the updates, and can be read raw.</summary>
public static class Pointer
{
    private static readonly Queue<(Kind Kind, Vector2 Position, Vector2 Notches)> Pending = [];
    private static Gesture? gesture;

    // Where the back key tries an area, as shares of its size: the centre, and then near its edges, as a backdrop's centre lies
    // under its sheet.
    private static readonly Vector2[] BackReach =
    [
        new(0.5f), new(0.5f, 0.04f), new(0.5f, 0.96f), new(0.04f, 0.5f), new(0.96f, 0.5f),
        new(0.04f), new(0.96f, 0.04f), new(0.04f, 0.96f), new(0.96f),
    ];

    private enum Kind { Press, Move, Release, Wheel, Back }

    /// <summary>In design units from the screen's centre.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsDragging => gesture?.IsDragging ?? false;

    /// <summary>A press began in this frame.</summary>
    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public static bool WasBackPressed { get; private set; }

    /// <summary>The area that the press landed on. It holds through the frame of the release, as a quick click lasts only one.</summary>
    public static TouchArea? Pressed { get; private set; }

    /// <param name="fromFinger">
    /// The host copies a touch screen's first finger to the pointer, and has told <see cref="Touches"/> already.
    /// </param>
    public static void Press(Vector2 pixel, bool fromFinger = false)
    {
        Pending.Enqueue((Kind.Press, Screen.ToUnits(pixel), default));
        if (!fromFinger)
            Touches.Begin(Touches.PointerFinger, pixel);
    }

    public static void Move(Vector2 pixel, bool fromFinger = false)
    {
        Pending.Enqueue((Kind.Move, Screen.ToUnits(pixel), default));
        if (!fromFinger)
            Touches.Move(Touches.PointerFinger, pixel);
    }

    public static void Release(Vector2 pixel, bool fromFinger = false)
    {
        Pending.Enqueue((Kind.Release, Screen.ToUnits(pixel), default));
        if (!fromFinger)
            Touches.End(Touches.PointerFinger, pixel);
    }

    public static void Wheel(Vector2 pixel, Vector2 notches) => Pending.Enqueue((Kind.Wheel, Screen.ToUnits(pixel), notches));

    public static void Back() => Pending.Enqueue((Kind.Back, Position, default));

    /// <summary>The area that a press at the point, in design units, would land on.</summary>
    public static TouchArea? HitTest(Vector2 point)
    {
        var areas = AreasAt(point);
        var top = areas.FirstOrDefault();
        return top is { IsBlocker: true } && areas.Find(static area => !area.IsBlocker) is { IsExempt: true } exempt ? exempt : top;
    }

    /// <summary>Every area under the point, topmost first.</summary>
    public static List<TouchArea> AreasAt(Vector2 point) =>
    [
        .. DisplayList.Current.TouchAreas
            .Where(item => item.Bounds.Contains(point) && item.Source.LocalRect.Contains(item.Source.Node.ToLocal(point)))
            .Select(static item => item.Source)
            .Reverse(),
    ];

    /// <summary>The areas on screen, back to front, each with what shows of it; covered ones included.</summary>
    public static IEnumerable<(TouchArea Area, Rect Bounds)> VisibleAreas() =>
        [.. DisplayList.Current.TouchAreas.Select(static item => (item.Source, item.Bounds))];

    internal static void Dispatch()
    {
        WasPressed = WasReleased = WasBackPressed = false;
        Pressed = gesture?.Target;

        // A second press waits for the next frame, so that the first tap's consequences are in place.
        while (Pending.TryPeek(out var input) && !(input.Kind == Kind.Press && WasReleased))
        {
            Pending.Dequeue();
            Position = input.Position;
            try
            {
                Handle(input.Kind, input.Notches);
            }
            catch (Exception exception)
            {
                Log.ReportUnhandled(exception);
            }
        }
    }

    /// <summary>
    /// Clicks the topmost area that answers the back key, where a press could reach it, unless something lies over all of it, such as
    /// a dialog without one.
    /// </summary>
    private static void AnswerBack()
    {
        var answering = DisplayList.Current.TouchAreas.FindLastIndex(static item => item.Source.AnswersBack);
        if (answering < 0)
            return;
        var (target, bounds) = (DisplayList.Current.TouchAreas[answering].Source, DisplayList.Current.TouchAreas[answering].Bounds);
        if (Array.Exists(BackReach, spot => ReferenceEquals(HitTest(bounds.Min + (bounds.Size * spot)), target)))
            Gesture.Click(target.BackTarget ?? target);
    }

    private static void Handle(Kind kind, Vector2 notches)
    {
        switch (kind)
        {
            case Kind.Press when gesture is null:
                WasPressed = true;
                Pressed = HitTest(Position);
                gesture = new Gesture(Pressed, Position);
                gesture.Begin();
                break;
            case Kind.Move:
                gesture?.MoveTo(Position);
                break;
            case Kind.Release when gesture is { } ending:
                WasReleased = true;
                gesture = null;
                ending.MoveTo(Position);
                ending.End(Position);
                break;
            case Kind.Wheel:
                _ = Gesture.HandlersUpFrom<IWheelHandler>(HitTest(Position)?.Node).Any(handler => handler.OnWheel(notches));
                break;
            case Kind.Back:
                WasBackPressed = true;
                AnswerBack();
                break;
        }
    }
}
