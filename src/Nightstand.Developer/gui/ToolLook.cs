namespace Nightstand.Reader.Developer;

/// <summary>What the developer tools are drawn with. Their texts are fixed, mostly Japanese, so the Japanese face sets them.</summary>
internal static class ToolLook
{
    public const float FontSize = 28;

    /// <summary>Puts the node on the tools' tier, at one of their depths in <see cref="Stacking.Tools"/>.</summary>
    public static Node OnToolTier(this Node node, int depth) => node.Set(_ =>
    {
        var panel = node.GetOrAdd<Panel>();
        (panel.Tier, panel.Depth) = (Stacking.DeveloperTools, depth);
    });

    public static Label Text(float width, string text = "", float size = FontSize) => new Node("Label").Add(new Label
    {
        // The sans face, behind which the Japanese one draws the kana and kanji: the Japanese face has no Greek, as in "β".
        Font = Fonts.UiSans,
        FontSize = size,
        Color = Theme.Paper,
        Size = new Vector2(width, size * 1.5f),
        Overflow = Overflow.Shrink,
        MaxLines = 1,
        IsMarkupEnabled = false,
        Text = text,
    });

    /// <summary>A pressable row that shows its content on a raised face.</summary>
    public static ButtonWidget Row(string name, float width, float height, params ReadOnlySpan<Node?> content)
    {
        var face = Kit.Shape("Face", new BoxArt(Theme.Raised, 16) { Border = Theme.Line, BorderWidth = Theme.Hairline }, width, height)
            .With(content);
        var node = Kit.Area(width, height, face).Named(name).Node;
        node.Add(new TouchArea());
        return node.Add(new ButtonWidget { Face = face });
    }

    /// <summary>A box that takes whole numbers only, selected by a tap.</summary>
    public static TextInput NumberInput(string name, float width, float height)
    {
        var label = Text(width - 24);
        var node = Kit.Shape(name, new BoxArt(Theme.Ink, 12) { Border = Theme.Muted, BorderWidth = Theme.Hairline }, width, height)
            .Solid().With(label).Node;
        return node.Add(new TextInput { Label = label, IntegersOnly = true });
    }
}
