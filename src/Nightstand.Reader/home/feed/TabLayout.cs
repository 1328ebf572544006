namespace Nightstand.Reader.Home_Anime;

/// <summary>The room that the home's header and footer leave for a tab, and the list that fills it.</summary>
internal static class TabLayout
{
    public const float Height = Screen.Height - Theme.HeaderHeight - Theme.FooterHeight;
    public const float Top = Screen.Height / 2 - Theme.HeaderHeight;
    public const float CenterY = Top - Height / 2;

    /// <summary>Between two tiles.</summary>
    public const float TileGap = 18;

    /// <summary>Makes a scroll view that runs down the whole tab.</summary>
    public static T List<T>(T view, params ReadOnlySpan<Node?> content) where T : ScrollView
    {
        (view.ContentPivot, view.Padding) = (Pivot.Top, new Vector2(0, Theme.Margin));
        var node = new Node("List", content).At(0, CenterY);
        node.Add(new Panel { Clip = Rect.Centered(default, new Vector2(Screen.Width, Height)) });
        return node.Add(view);
    }

    /// <summary>Stacks rows from the top of a <see cref="List{T}"/>, and tells them when they come near the view.</summary>
    public static Table Rows(float gap, params ReadOnlySpan<Node?> rows)
    {
        var node = new Node("Rows", rows).At(0, Height / 2 - Theme.Margin);
        node.Add<NearViewWatcher>();
        return node.Add(new Table { Spacing = new Vector2(0, gap), Pivot = Pivot.Top, CellAlignment = Pivot.Top });
    }

    /// <summary>Lays the children out again, after some were added or removed.</summary>
    public static void Relayout(this ChildLayout layout)
    {
        layout.Reposition();
        layout.Node.Get<NearViewWatcher>()?.Invalidate();
    }

    /// <summary>Takes an item out at once, so that the next layout no longer counts it.</summary>
    public static void Discard(this Component item)
    {
        item.Node.IsActive = false;
        item.Node.SetParent(null);
        item.Node.Destroy();
    }

    public static void DiscardAll<T>(this List<T> items) where T : Component
    {
        foreach (var item in items.Where(item => !item.IsDestroyed))
            item.Discard();
        items.Clear();
    }
}
