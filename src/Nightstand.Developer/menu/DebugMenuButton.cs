namespace Nightstand.Reader.Developer;

/// <summary>
/// The small tab at the edge of every scene that opens the debug menu, once start-up is over. Half of it lies off the screen, so that
/// it fits in the screens' side margins, and it sits where it hides no other button and no text: it keeps its place while that holds,
/// moves to the first clear place of <see cref="Spots"/> when it no longer does, and stays away from a screen that has no clear place.
/// </summary>
public sealed class DebugMenuButton : BehaviourSingleton<DebugMenuButton>
{
    // What shows of it, within the screens' side margins.
    private const float Shown = Theme.Margin - 4;
    private const float Height = 72;
    private const float RestingAlpha = 0.85f;

    // An area this much of the screen's height takes taps anywhere, as a story's page or a dim cover does: not a button beside others.
    private const float BackdropShare = 0.9f;

    private Node? button;

    /// <summary>Where the button may sit, best first: down the right edge from above the middle, then down the left.</summary>
    public static IReadOnlyList<Vector2> Spots { get; } = MakeSpots();

    /// <summary>What the button takes taps from and hides, at a spot.</summary>
    public static Rect Footprint(Vector2 spot) =>
        Rect.Centered(spot, new Vector2(2 * Shown, Height)).Intersect(Rect.Centered(default, Screen.Size));

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroy)
            return;
        Node.OnToolTier(Stacking.Tools.MenuButton);
        button = Instantiate(Face, Node);
        button.Get<ButtonWidget>()!.Clicked.Add(DebugMenu.Open);
        button.IsActive = false;
    }

    protected override void Update()
    {
        if (button is null)
            return;
        if (!IsWanted)
        {
            button.IsActive = false;
            return;
        }
        var screen = OnScreen.Now(button);
        if (button.IsActive && !screen.Hides(button.Position))
            return;
        var clear = Spots.Cast<Vector2?>().FirstOrDefault(spot => !screen.Hides(spot!.Value));
        button.IsActive = clear is not null;
        if (clear is not { } spot)
            return;
        button.Position = spot;
        // The icon keeps to the half that shows.
        button.Find("Icon")!.Position = new Vector2(-MathF.Sign(spot.X) * Shown / 2, 0);
    }

    // Logged in, past start-up and the home's own loading, and with the menu closed.
    private static bool IsWanted =>
        Network.Manager.PlayerId != 0
        && SceneManager.CurrentSceneId is not (SceneId.SceneRoot or SceneId.SceneReboot)
        && (Home.SceneHome.Instance is null || Home.SceneHome.IsReadyInstance)
        && DebugMenu.Instance is not { Node.IsActive: true };

    /// <summary>The buttons and texts of the screen as it was last drawn, but for the menu's button itself.</summary>
    private readonly record struct OnScreen((TouchArea Area, Rect Bounds)[] Areas, (Label Label, Rect Bounds)[] Texts, Node Self)
    {
        public static OnScreen Now(Node self) => new(
            [.. Pointer.VisibleAreas().Where(shown => !shown.Area.Node.IsWithin(self) && IsButton(shown.Area))],
            [
                .. from shown in Renderer.VisibleWidgets()
                where shown.Widget is Label label && !label.Node.IsWithin(self) && !string.IsNullOrWhiteSpace(label.PlainText)
                select ((Label)shown.Widget, shown.Bounds),
            ],
            self);

        /// <summary>Whether the button at the spot would take taps from another button or hide a text.</summary>
        public bool Hides(Vector2 spot)
        {
            var footprint = Footprint(spot);
            foreach (var (area, bounds) in Areas)
            {
                if (Overlap(footprint, bounds) is { } shared && IsReachable(area, shared, Self))
                    return true;
            }
            foreach (var (label, bounds) in Texts)
            {
                if (Overlap(footprint, bounds) is { } shown && PrintsIn(label, shown))
                    return true;
            }
            return false;
        }
    }

    private static bool IsButton(TouchArea area) =>
        !area.IsBlocker
        && area.GlobalRect.Height < Screen.Height * BackdropShare
        && area.Node.Components.Any(static component =>
            component is { IsRunning: true } and (IClickHandler or (IPressHandler and not IDragHandler)));

    /// <summary>Nothing but the button itself lies over the area there, as a dialog's cover would.</summary>
    private static bool IsReachable(TouchArea area, Rect shared, Node self) =>
        ReferenceEquals(Pointer.AreasAt(shared.Center).FirstOrDefault(other => !other.Node.IsWithin(self)), area);

    private static bool PrintsIn(Label label, Rect shown)
    {
        var matrix = label.Node.GlobalMatrix;
        return label.GetGlyphBoxes().Any(glyph => Overlap(shown, glyph.Box.Transform(matrix)) is not null);
    }

    private static Rect? Overlap(Rect a, Rect b)
    {
        var shared = a.Intersect(b);
        return shared.IsEmpty ? null : shared;
    }

    private static Vector2[] MakeSpots()
    {
        const float Step = 0.05f, Preferred = 0.4f;
        var heights = Enumerable.Range(2, 15).Select(i => i * Step).OrderBy(share => MathF.Abs(share - Preferred)).ToList();
        return
        [
            .. from side in (float[])[1, -1]
               from share in heights
               select new Vector2(side * Screen.Width / 2f, Screen.Height * (0.5f - share)),
        ];
    }

    private static readonly NodeTemplate Face = new("DebugMenuButton", () =>
    {
        var icon = Kit.Icon(Icons.Sliders, Shown - 4).Tint(Theme.Lamp);
        var face = Kit.Shape("Face", new BoxArt(Theme.Glass, Theme.Pill) { Border = Theme.Lamp, BorderWidth = 3 }, 2 * Shown, Height)
            .With(icon.At(-Shown / 2, 0));
        var node = Kit.Area(2 * Shown, Height, face).Node;
        node.Alpha = RestingAlpha;
        node.Add(new TouchArea());
        node.Add(new ButtonWidget { Face = face });
        node.Position = Spots[0];
        return node;
    });
}
