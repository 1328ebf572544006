using System.Text;

namespace Nightstand.Reader;

/// <summary>Base of the app's components: a lookup of children by name, and null-safe helpers for nodes.</summary>
public class BehaviourBase : ObjectSetBase
{
    [NotCloned] private OrderedDictionary<Type, OrderedDictionary<string, Component>>? cachedObjects;

    /// <summary>Takes a component too, for its node.</summary>
    public static void SetActive(Node? node, bool active) => node.OrNull()?.IsActive = active;

    public static void SetEnable(Component? component, bool enabled) => component.OrNull()?.Enabled = enabled;

    public static void Fit(Node node, int src, int dest) => node.Scale = new Vector2(dest / (float)src);

    public static void FitToNearest(Node node, int srcW, int srcH, int destW, int destH) =>
        node.Scale = new Vector2(Math.Min(destW / (float)srcW, destH / (float)srcH));

    public static void FitToFar(Node node, int srcW, int srcH, int destW, int destH) =>
        node.Scale = new Vector2(Math.Max(destW / (float)srcW, destH / (float)srcH));

    public static T Instantiate<T>(ITemplate<T> template, Node? parent) where T : Component => template.Instantiate(parent);

    public static Node Instantiate(ITemplate template, Node? parent) => template.InstantiateNode(parent);

    /// <summary>A copy of a live node, with its name and local scale.</summary>
    public static Node? Instantiate(Node? original, Node? parent) => original.OrNull()?.Clone(parent);

    public static T? Instantiate<T>(Node? original, Node? parent) where T : Component => Instantiate(original, parent)?.Get<T>();

    public static T? AddComponent<T>(Node? node) where T : Component, new() => node.OrNull()?.Add<T>();

    /// <summary>Those on the node itself, whether it is active or not.</summary>
    public static List<T> GetComponents<T>(Node? node, bool includeInactive = false) where T : Component =>
        node.OrNull()?.GetAll<T>() ?? [];

    public void SetEnable(string key, bool enabled) => SetEnable(Get<Component>(key), enabled);

    /// <summary>Builds the lookup anew. Lookups never do, so children added since the first one need this.</summary>
    public void UpdateObjects<T>() where T : Component
    {
        OrderedDictionary<string, Component> byKey = [];
        foreach (var component in Node.GetAllInChildren<T>(includeInactive: true))
        {
            var node = component.Node;
            byKey[node.Name] = component;
            if (node.Parent is { } parent)
                byKey[$"{parent.Name}/{node.Name}"] = component;
        }
        (cachedObjects ??= [])[typeof(T)] = byKey;
    }

    /// <param name="key">The name of a node at or below this one, or "parent/child".</param>
    public T? Get<T>(string key) where T : Component => Lookup<T>().GetValueOrDefault(key) as T;

    public T? Get<T>() where T : Component => Gets<T>().FirstOrDefault();

    /// <summary>One entry for each key, so a component whose node has a parent comes twice.</summary>
    public List<T> Gets<T>() where T : Component => [.. Lookup<T>().Values.Cast<T>()];

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (type, byKey) in cachedObjects ?? [])
        {
            text.Append("TYPE:").AppendLine(type.FullName);
            foreach (var key in byKey.Keys)
                text.Append("    ").AppendLine(key);
        }
        return text.ToString();
    }

    protected override void OnDestroy() => cachedObjects = null;

    private OrderedDictionary<string, Component> Lookup<T>() where T : Component
    {
        if (cachedObjects?.ContainsKey(typeof(T)) != true)
            UpdateObjects<T>();
        return cachedObjects![typeof(T)];
    }
}
