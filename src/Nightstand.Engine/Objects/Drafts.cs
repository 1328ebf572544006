namespace Nightstand.Engine;

/// <summary>Holds back the hooks of nodes made by a layout until the outermost layout is whole.</summary>
internal static class Drafts
{
    private static List<Node>? open;

    public static bool AreOpen => open is not null;

    public static void Add(Node node) => open?.Add(node);

    public static Node Build(Func<Node> layout, Node? parent)
    {
        var isOutermost = open is null;
        var made = open ??= [];
        Node root;
        try
        {
            root = layout();
            root.SetParent(parent);
        }
        finally
        {
            if (isOutermost)
                open = null;
        }

        if (!isOutermost)
            return root;
        root.Publish();

        // A service first used by the layout may have made nodes of its own, outside the layout's tree.
        foreach (var stray in made)
        {
            if (stray is { IsDraft: true, Parent.IsDraft: false } or { IsDraft: true, Parent: null })
                stray.Publish();
        }
        return root;
    }
}
