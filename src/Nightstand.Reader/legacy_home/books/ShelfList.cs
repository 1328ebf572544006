namespace Nightstand.Reader.Home.Controller;

/// <summary>The vertical list that each view of the bookshelf home scrolls, fitted between the header and the footer.</summary>
internal static class ShelfList
{
    // The anchors sit so that these room-keeping distances leave exactly the header and footer uncovered.
    private const float BelowTop = 87;
    private const float AboveBottom = 147;

    public static (Anchor TopLeft, Anchor BottomRight) Anchors() => (
        new Node("AnchorTopLeft").Add(new Anchor { Side = Pivot.TopLeft, Offset = new Vector2(0, BelowTop - Theme.HeaderHeight) }),
        new Node("AnchorBottomRight")
            .Add(new Anchor { Side = Pivot.BottomRight, Offset = new Vector2(0, Theme.FooterHeight - AboveBottom) }));

    /// <summary>A list as wide as the screen, whose content hangs from the top of the view.</summary>
    public static ScrollView List(params ReadOnlySpan<Node?> content)
    {
        var node = new Node("List", content);
        node.Add(new Panel { Clip = Rect.Centered(default, Screen.Size) });
        var padding = new Vector2(0, Theme.Margin);
        return node.Add(new ScrollView { Movement = ScrollMovement.Vertical, ContentPivot = Pivot.Top, Padding = padding });
    }

    /// <summary>Waits for both anchors to have placed themselves, then fits the clip between them.</summary>
    public static Step FitBetween(Panel? clip, Anchor? topLeft, Anchor? bottomRight, float width)
    {
        if (clip is null || topLeft is null || bottomRight is null)
            yield break;
        yield return Wait.While(() => topLeft.Enabled);
        yield return Wait.While(() => bottomRight.Enabled);
        var (top, bottom) = (topLeft.Node.Position.Y - BelowTop, bottomRight.Node.Position.Y + AboveBottom);
        var old = clip.Clip ?? Screen.Bounds;
        clip.Clip = Rect.Centered(new Vector2(old.Center.X, (top + bottom) / 2), new Vector2(width, top - bottom));
    }

    public static void SetWidth(Panel clip, float width)
    {
        var old = clip.Clip ?? Screen.Bounds;
        clip.Clip = Rect.Centered(old.Center, new Vector2(width, old.Height));
    }
}
