namespace Nightstand.Reader.Developer;

/// <summary>A log on screen, at the foot of every scene; it takes no touches, so the app stays usable beneath it.</summary>
public sealed class DebugLog : UIBase
{
    private const float Height = 320;
    private const float FontSize = 22;

    public static readonly Template<DebugLog> Template = new("DebugLog", self =>
    {
        var text = ToolLook.Text(Screen.Width - 2 * Theme.Margin, size: FontSize);
        (text.Overflow, text.MaxLines, text.IsMarkupEnabled, text.Alignment) = (Overflow.ResizeHeight, 0, true, TextAlignment.Left);
        text.Pivot = Pivot.Top;
        text.Node.Position = new Vector2(0, Height / 2 - 8);
        var list = Kit.List(Screen.Width, Height, text.Node);
        list.Panel.ClipSoftness = new Vector2(0, 12);
        // A list takes drags over all of itself, the footer's buttons beneath included; the log follows its last line instead.
        list.Node.GetOrAdd<TouchArea>().Enabled = false;
        self.textList = (list, text);
        var shade = Kit.Shape("Shade", new BoxArt(Theme.Night.WithAlpha(0.75f)), Screen.Width, Height).With(list);
        return Kit.Group("", shade.At(0, (Height - Screen.Height) / 2)).OnToolTier(Stacking.Tools.Log)
            .Set(root => self.panel = root.Get<Panel>());
    });

    public (ScrollView List, Label Label)? textList;
    public Panel? panel;

    public static DebugLog? Instance { get; private set; }

    public static bool IsShown => Instance is { Node.IsActive: true };

    public float Alpha
    {
        get => panel?.Alpha ?? 1;
        set => panel?.Alpha = value;
    }

    /// <summary>Shows the log, made on first use, or hides it.</summary>
    public static void Toggle()
    {
        if (Instance is { } log)
            log.Node.IsActive = !log.Node.IsActive;
        else
            Instantiate(Template, null);
    }

    public void Add(string text)
    {
        if (textList is not var (list, label))
            return;
        label.Text = label.Text.Length == 0 ? $"[FFFFFF]{text}[-]" : $"{label.Text}\n[FFFFFF]{text}[-]";
        list.SetDragAmount(0, 1);
    }

    public void Clear()
    {
        if (textList is var (_, label))
            label.Text = "";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Node.SetParent(null, keepGlobal: true);
        Node.IsPersistent = true;
    }

    // Inside the screen's margins, which the log keeps clear.
    protected override void OnStart()
    {
        if (UI.Root.Current is { } root && textList is var (_, label))
            label.Width = root.GetActualScreenSize().X - 2 * Theme.Margin;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
