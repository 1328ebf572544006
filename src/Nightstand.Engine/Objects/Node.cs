using System.Reflection;

namespace Nightstand.Engine;

/// <summary>A named object in the scene tree: a placement, components and children.</summary>
public sealed partial class Node : Entity
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isActive = true;

    /// <summary>A new root of the current scene. Inside a layout it stays a draft, without hooks, until the layout is whole.</summary>
    public Node(string name, params ReadOnlySpan<Node?> children) : this(name, Drafts.AreOpen)
    {
        With(children);
    }

    private Node(string name, bool isDraft)
    {
        Name = name;
        IsDraft = isDraft;
        IsActiveInTree = !isDraft;
        if (isDraft)
            Drafts.Add(this);
        else
            World.AddRoot(this);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>A persistent root outlives scene loads.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The node's own switch; see <see cref="IsActiveInTree"/>.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;
            isActive = value;
            RefreshActive();
        }
    }

    public bool IsActiveInTree { get; private set; }

    /// <summary>The place among the parent's children. Later siblings draw over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            RedrawTree();
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsDraft { get; private set; }

    /// <summary>A root that outlives scene loads and is live at once, even when asked for in the middle of a layout.</summary>
    public static Node CreatePersistent(string name) => new(name, isDraft: false) { IsPersistent = true };

    public Node AddChild(string name)
    {
        var child = new Node(name, IsDraft) { Layer = Layer };
        child.SetParent(this);
        return child;
    }

    /// <summary>Adopts the nodes, in order, keeping their local placement; nulls are skipped.</summary>
    public Node With(params ReadOnlySpan<Node?> nodes)
    {
        foreach (var node in nodes)
            node?.SetParent(this);
        return this;
    }

    /// <param name="keepGlobal">Keep the place on screen instead of the local placement.</param>
    public void SetParent(Node? parent, bool keepGlobal = false)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var global = (GlobalPosition, GlobalScale, GlobalRotation);
        Detach();
        Parent = parent;
        if (parent is not null)
            parent.children.Add(this);
        else if (!IsDraft)
            World.AddRoot(this);
        if (keepGlobal)
            PlaceAt(global);
        RedrawTree();
        RefreshActive();
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (!IsDraft)
        {
            component.Create();
            component.RefreshRunning();
        }
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of the type on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found && !component.IsDestroyed)
                return found;
        }
        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. components.Where(component => !component.IsDestroyed).OfType<T>()];

    /// <summary>Searches this node and those below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        Tree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(node => node.GetAll<T>())];

    /// <summary>Searches this node and those above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first node of that name below this one, depth first, active or not.</summary>
    public Node? Find(string name) => Tree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and those below it, depth first. The tree may be changed while the list is walked.</summary>
    public List<Node> Tree(bool includeInactive = true)
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
            {
                if (includeInactive || child.isActive)
                    Collect(child);
            }
        }
    }

    /// <summary>Calls the parameterless method of that name on each component that has one.</summary>
    public void Send(string method)
    {
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var component in GetAll<Component>())
            component.GetType().GetMethod(method, AnyInstance, [])?.Invoke(component, null);
    }

    /// <summary>Destroys the node and all below it at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0) => World.DestroyLater(this, delay);

    public void DestroyChildren() => children.ForEach(static child => child.Destroy());

    /// <summary>A copy whose references into the original point into the copy. Callbacks and running steps are not copied.</summary>
    public Node Clone(Node? parent = null) => Drafts.Build(() => Cloner.Clone(this), parent);

    public override string ToString() => Path;

    /// <summary>Brings a finished draft to life: creation hooks first, then enable hooks.</summary>
    internal void Publish()
    {
        var nodes = Tree();
        foreach (var node in nodes)
            node.IsDraft = false;
        if (Parent is null)
            World.AddRoot(this);
        foreach (var node in nodes)
            node.IsActiveInTree = node.ShouldBeActive;
        CreateComponents();
        foreach (var node in nodes)
        {
            for (var i = 0; i < node.components.Count; i++)
                node.components[i].RefreshRunning();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var nodes = Tree();
        foreach (var component in nodes.SelectMany(node => node.components).ToList())
            component.Destroy();
        foreach (var node in nodes)
        {
            node.IsDestroyed = true;
            node.IsActiveInTree = false;
        }
        Detach();
        Parent = null;
    }

    internal void Forget(Component component) => components.Remove(component);

    private bool ShouldBeActive => isActive && !IsDraft && !IsDestroyed && (Parent?.IsActiveInTree ?? true);

    private void CreateComponents()
    {
        foreach (var child in children.ToArray())
            child.CreateComponents();
        for (var i = 0; i < components.Count; i++)
            components[i].Create();
    }

    private void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else if (!IsDraft)
            World.RemoveRoot(this);
    }

    private void RefreshActive()
    {
        if (IsActiveInTree == ShouldBeActive)
            return;

        // Every flag changes before any hook runs, so a hook sees the whole tree in its new state.
        var changed = Tree(includeInactive: false);
        foreach (var node in changed)
            node.IsActiveInTree = node.ShouldBeActive;
        foreach (var node in changed)
        {
            for (var i = 0; i < node.components.Count; i++)
            {
                if (!node.IsActiveInTree)
                    node.components[i].StopAllSteps();
                node.components[i].RefreshRunning();
            }
        }
    }

    private void RedrawTree()
    {
        if (!IsActiveInTree)
            return;
        DisplayList.MarkStale();
        foreach (var widget in GetAllInChildren<Widget>())
            widget.Invalidate();
    }
}
