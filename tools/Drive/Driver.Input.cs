namespace Nightstand.Drive;

partial class Driver
{
    private const float DragSeconds = 0.3f;
    private const float PageSeconds = 0.2f;
    private const float LongestChapterSeconds = 600;

    // A button that never stops moving is tapped all the same after this long.
    private const float SettleSeconds = 1;

    /// <summary>Taps a text or a named object as soon as it can be tapped and has come to rest.</summary>
    public Driver Tap(string textOrName)
    {
        var point = PointAtRest(textOrName);
        return Tap(point.X, point.Y);
    }

    /// <summary>
    /// Presses and lets go within one frame, as a quick mouse click can, and runs only that frame: what comes next may land in the
    /// frame in which the click's consequences begin.
    /// </summary>
    public Driver Click(string textOrName)
    {
        var point = PointAtRest(textOrName);
        return Click(point.X, point.Y);
    }

    /// <inheritdoc cref="Click(string)"/>
    public Driver Click(float x, float y)
    {
        Renderer.Draw(window.Canvas);
        Pointer.Press(Pixel(x, y));
        Pointer.Release(Pixel(x, y));
        return Frames();
    }

    /// <summary>Design pixels from the top left.</summary>
    public Driver Tap(float x, float y)
    {
        // Drawing is left out of most frames for speed; here it still gets its chance to fail.
        Renderer.Draw(window.Canvas);
        return Touch(x, y);
    }

    public Driver Drag(float x1, float y1, float x2, float y2, float seconds = DragSeconds)
    {
        var frames = Math.Max(1, (int)(seconds * Clock.FrameRate));
        Pointer.Press(Pixel(x1, y1));
        for (var i = 1; i <= frames; i++)
        {
            Frame();
            Pointer.Move(Vector2.Lerp(Pixel(x1, y1), Pixel(x2, y2), (float)i / frames));
        }
        Frame();
        Pointer.Release(Pixel(x2, y2));
        return React();
    }

    /// <summary>Two fingers either side of a point, moving from one distance apart to another; design pixels.</summary>
    public Driver Pinch(float x, float y, float fromSpread, float toSpread, float seconds = DragSeconds)
    {
        const long Left = 1001, Right = 1002;
        var frames = Math.Max(1, (int)(seconds * Clock.FrameRate));
        Touches.Begin(Left, Pixel(x - fromSpread / 2, y));
        Touches.Begin(Right, Pixel(x + fromSpread / 2, y));
        for (var i = 1; i <= frames; i++)
        {
            Frame();
            var spread = float.Lerp(fromSpread, toSpread, (float)i / frames);
            Touches.Move(Left, Pixel(x - spread / 2, y));
            Touches.Move(Right, Pixel(x + spread / 2, y));
        }
        Frame();
        Touches.End(Left, Pixel(x - toSpread / 2, y));
        Touches.End(Right, Pixel(x + toSpread / 2, y));
        return React();
    }

    /// <summary>Negative notches scroll down.</summary>
    public Driver Wheel(float x, float y, float notches)
    {
        Pointer.Wheel(Pixel(x, y), new Vector2(0, notches));
        return React();
    }

    public Driver Back()
    {
        Pointer.Back();
        return React();
    }

    public Driver Type(string text)
    {
        WaitUntil(() => Keyboard.Focus is not null, SettleSeconds, "a text input to be selected");
        Keyboard.Type(text);
        return React();
    }

    public Driver Press(EditKey key)
    {
        Keyboard.Press(key);
        return React();
    }

    public Driver ReadToGate(Autoplay? reader = null) => ReadUntil(() => Autoplay.IsAtGate, reader);

    /// <summary>Taps through a story until the condition holds.</summary>
    public Driver ReadUntil(Func<bool> condition, Autoplay? reader = null)
    {
        reader ??= new Autoplay();
        for (var end = Clock.RealTime + LongestChapterSeconds; !condition(); Run(PageSeconds))
        {
            if (Clock.RealTime > end)
                throw Failure("The story does not get there.");
            if (reader.NextTap() is { } point)
                Touch(point.X, point.Y);
        }
        return this;
    }

    private Vector2 PointAtRest(string textOrName)
    {
        var (point, moving) = ((Vector2?)null, 0f);
        WaitUntil(() =>
        {
            var before = point;
            point = Sight.PointToTap(textOrName);
            moving = point is null ? 0 : moving + FrameSeconds;
            return point is not null && (point == before || moving > SettleSeconds);
        }, what: $"\"{textOrName}\" to be tappable");
        return point!.Value;
    }

    private Driver Touch(float x, float y)
    {
        Pointer.Press(Pixel(x, y));
        Frame();
        Pointer.Release(Pixel(x, y));
        return React();
    }

    private static Vector2 Pixel(float x, float y) => Sight.ToWindow(new Vector2(x, y));

    // One frame to take the input and one to answer it, unless the answer was to quit.
    private Driver React() => Frames().HasQuit ? this : Frames();
}
