namespace Nightstand.Reader.Developer;

/// <summary>
/// The small button at the right edge of every scene that opens the debug menu, once start-up has logged in. It keeps off the top row,
/// where the home's header and the story's menu have buttons of their own, and sits above the middle, clear of choices and footers.
/// </summary>
public sealed class DebugMenuButton : BehaviourSingleton<DebugMenuButton>
{
    private const float Size = 56;
    private const float RestingAlpha = 0.75f;
    private const float Inset = 12;

    // Of the screen's height, from the top.
    private const float Height = 0.4f;

    private Node? button;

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

    // Logged in, with the menu closed.
    protected override void Update() =>
        button!.IsActive = Network.Manager.PlayerId != 0 && DebugMenu.Instance is not { Node.IsActive: true };

    private static readonly NodeTemplate Face = new("DebugMenuButton", () =>
    {
        var face = Kit.Shape("Face", new BoxArt(Theme.Glass, Theme.Pill) { Border = Theme.Lamp, BorderWidth = 3 }, Size, Size)
            .With(Kit.Icon(Icons.Sliders, Size * 0.55f).Tint(Theme.Lamp));
        var node = Kit.Area(Size, Size, face).Node;
        node.Alpha = RestingAlpha;
        node.Add(new TouchArea { Padding = 8 });
        node.Add(new ButtonWidget { Face = face });
        node.Position = new Vector2(Screen.Width / 2f - Inset - Size / 2, Screen.Height * (0.5f - Height));
        return node;
    });
}
