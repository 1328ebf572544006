namespace Nightstand.Reader.Developer;

/// <summary>A rectangle in screen pixels, from the top left of the screen with y running down.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height);

/// <summary>
/// Controls that a page declares anew every frame, as a list of calls, and that answer a press in the frame it happens. Each call
/// keeps a widget of its own, matched by its place in the list; the widget changes only when what the call declares changes, so a
/// page at rest draws nothing.
/// </summary>
public sealed partial class Gui : Component
{
    /// <summary>The pixels of the screen that the controls are placed in.</summary>
    public const int ScreenWidth = Screen.Width;

    public const int ScreenHeight = Screen.Height;

    private readonly List<Control> controls = [];
    private int next;

    /// <summary>Declares the page; runs once a frame while the component runs.</summary>
    public Action<Gui>? Page { get; set; }

    /// <summary>Adds a layer of controls on the component's node, above the scene and beside the other developer tools.</summary>
    public static Gui On(Component owner, Action<Gui> page)
    {
        var node = owner.Node.AddChild("Gui").OnToolTier(Stacking.Tools.Controls);
        return node.Add(new Gui { Page = page });
    }

    /// <summary>How many widgets the page keeps now.</summary>
    public int ControlCount => controls.Count;

    protected override void Update() => Declare();

    protected override void OnDisable()
    {
        foreach (var control in controls)
            control.Node.Destroy();
        controls.Clear();
    }

    /// <summary>
    /// Runs the page and brings the widgets into line with it; once more, at most twice, when a row's share of its widths changed.
    /// A second run in a frame is as one in a frame with no input: what the controls took was answered in the first.
    /// </summary>
    internal void Declare()
    {
        for (var pass = 0; pass < 3 && (pass == 0 || sharesChanged); pass++)
        {
            next = 0;
            BeginFlow();
            try
            {
                Page?.Invoke(this);
            }
            finally
            {
                for (var i = controls.Count - 1; i >= next; i--)
                    controls[i].Node.Destroy();
                controls.RemoveRange(next, controls.Count - next);
            }
        }
    }

    /// <summary>The widget of the next call, made anew when the call's kind, place or size differs from last frame's.</summary>
    private T Take<T>(PixelRect rect, float fontSize, Func<T> make) where T : Control
    {
        if (next < controls.Count && controls[next] is T kept && kept.Rect == rect && kept.FontSize == fontSize)
        {
            next++;
            return kept;
        }

        if (next < controls.Count)
            controls[next].Node.Destroy();
        var made = make();
        made.Rect = rect;
        made.FontSize = fontSize;
        made.Node.SetParent(Node);
        made.Node.Position = Centre(rect);
        made.Node.SiblingIndex = next;
        if (next < controls.Count)
            controls[next] = made;
        else
            controls.Add(made);
        next++;
        return made;
    }

    private static Vector2 Centre(PixelRect rect) =>
        new(rect.X + rect.Width / 2 - Screen.Width / 2f, Screen.Height / 2f - (rect.Y + rect.Height / 2));
}
