namespace Nightstand.Reader.Adv.Select.Image;

/// <summary>The places of a choice's options, for one number of them.</summary>
public sealed class ChoiseRoot : UIBase
{
    public Node[] goAnchors = [];

    /// <summary>For layouts: centred rows of places, of which the last may be short.</summary>
    public static ChoiseRoot Rows(int count, int columns, Vector2 pitch)
    {
        var rows = (count + columns - 1) / columns;
        Node[] anchors = [.. Enumerable.Range(0, count).Chunk(columns).SelectMany((row, y) => row.Select((_, x) =>
            new Node("Anchor") { Position = pitch * new Vector2(x - (row.Length - 1) / 2f, (rows - 1) / 2f - y) }))];
        return Kit.Group($"Choise{count}", anchors).Hidden().Add(new ChoiseRoot { goAnchors = anchors });
    }

    /// <summary>Shows only the layout for so many options, and has an item made on each of its anchors.</summary>
    public static void Fill(IEnumerable<ChoiseRoot> layouts, List<SelectData> options, Action<int, SelectData, Node> makeItem)
    {
        foreach (var (index, layout) in layouts.Index())
        {
            layout.Node.IsActive = index + 1 == options.Count;
            foreach (var (place, anchor) in layout.goAnchors.Take(layout.Node.IsActive ? options.Count : 0).Index())
                makeItem(place, options[place], anchor);
        }
    }
}
