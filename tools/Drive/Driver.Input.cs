namespace Nightstand.Drive;

partial class Driver
{
    private const float DragSeconds = 0.3f;

    // A button that never stops moving is tapped all the same after this long.
    private const float SettleSeconds = 1;

    /// <summary>Taps a text or a named object as soon as it can be tapped and has come to rest.</summary>
    public Driver Tap(string textOrName)
    {
        var (point, moving) = ((Vector2?)null, 0f);
        WaitUntil(() =>
        {
            var before = point;
            point = Sight.PointToTap(textOrName);
            moving = point is null ? 0 : moving + FrameSeconds;
            return point is not null && (point == before || moving > SettleSeconds);
        }, what: $"\"{textOrName}\" to be tappable");
        return Tap(point!.Value.X, point.Value.Y);
    }

    /// <summary>Design pixels from the top left.</summary>
    public Driver Tap(float x, float y)
    {
        // Drawing is left out of most frames for speed; here it still gets its chance to fail.
        Renderer.Draw(window.Canvas);
        Pointer.Press(Pixel(x, y));
        Frame();
        Pointer.Release(Pixel(x, y));
        return React();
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

    private static Vector2 Pixel(float x, float y) =>
        Vector2.Transform(new Vector2(Screen.Bounds.Left + x, Screen.Bounds.Top - y), Screen.ToPixels);

    // One frame to take the input and one to answer it, unless the answer was to quit.
    private Driver React() => Frames().HasQuit ? this : Frames();
}
