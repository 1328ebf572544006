namespace Nightstand.Engine;

/// <summary>A recipe for a tree of nodes.</summary>
public interface ITemplate
{
    string Name { get; }

    Node InstantiateNode(Node? parent = null);
}

/// <summary>A recipe for a tree of nodes with a <typeparamref name="T"/> on its root.</summary>
public interface ITemplate<out T> : ITemplate where T : Component
{
    T Instantiate(Node? parent = null);
}

/// <summary>A template whose layout is handed the new component, to wire its fields, and returns the root for it.</summary>
public sealed class Template<T>(string name, Func<T, Node> layout) : ITemplate<T> where T : Component, new()
{
    public string Name => name;

    public T Instantiate(Node? parent = null)
    {
        var self = new T();
        Drafts.Build(() =>
        {
            var root = layout(self);
            root.Name = name;
            if (self.Node is null)
                root.Add(self);
            return root;
        }, parent);
        return self;
    }

    public Node InstantiateNode(Node? parent = null) => Instantiate(parent).Node;

    /// <summary>A variant that is altered after its layout and before any hook runs.</summary>
    public Template<T> With(Action<T> alter) => new(name, self =>
    {
        var root = layout(self);
        if (self.Node is null)
            root.Add(self);
        alter(self);
        return root;
    });
}

/// <summary>A template that needs no component of its own.</summary>
public sealed class NodeTemplate(string name, Func<Node> layout) : ITemplate
{
    public string Name => name;

    public Node InstantiateNode(Node? parent = null) => Drafts.Build(() =>
    {
        var root = layout();
        root.Name = name;
        return root;
    }, parent);
}
