/*
 * Clones in two passes. CopyTree first builds the nodes with fresh components and records each
 * source beside its copy; then the fields of each component are carried over, with Remap swapping
 * recorded entities for their copies. The map must be complete before the second pass, because a
 * field may point anywhere in the tree. Node.Clone runs this inside a draft, so creation hooks
 * wait until the fields are set.
 */
using System.Collections;
using System.Reflection;

namespace Nightstand.Engine;

/// <summary>Marks a component's field as run-time state, such as a cache, that a clone starts without.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>Copies a tree of nodes, pointing the references within it at the copies.</summary>
internal static class Cloner
{
    /// <summary>
    /// Reflection is done once per component type; later clones reuse the list.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    public static Node Clone(Node original)
    {
        Dictionary<Entity, Entity> copies = [];
        var root = CopyTree(original, copies);
        foreach (var (source, copy) in copies)
        {
            if (source is not Component)
                continue;
            foreach (var field in Fields(source.GetType()))
            {
                // A skipped field keeps what the constructor gave it. Null is not skipped, so it
                // overwrites a default.
                if (field.GetValue(source) is var value and not (Delegate or StepHandle))
                    field.SetValue(copy, Remap(value, copies));
            }
        }
        return root;
    }

    private static Node CopyTree(Node source, Dictionary<Entity, Entity> copies)
    {
        var copy = new Node(source.Name)
        {
            IsActive = source.IsActive,
            Position = source.Position,
            Scale = source.Scale,
            Rotation = source.Rotation,
            Alpha = source.Alpha,
            Layer = source.Layer,
        };
        copies[source] = copy;
        // A component type needs a parameterless constructor, though it may be private.
        foreach (var component in source.GetAll<Component>())
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        foreach (var child in source.Children)
            CopyTree(child, copies).SetParent(copy);
        return copy;
    }

    private static object? Remap(object? value, Dictionary<Entity, Entity> copies)
    {
        switch (value)
        {
            case Entity entity:
                // An entity outside the cloned tree is not in the map, so the copy refers to the
                // same one.
                return copies.GetValueOrDefault(entity, entity);
            case Array { Rank: 1 } array:
                // The array's own copy is shallow, so each element is remapped in turn, nested
                // collections included.
                var arrayCopy = (IList)array.Clone();
                for (var i = 0; i < arrayCopy.Count; i++)
                    arrayCopy[i] = Remap(arrayCopy[i], copies);
                return arrayCopy;
            case IList list when Is(list, typeof(List<>)):
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    // Callbacks are left out, so a copied list can be shorter than its source.
                    if (item is not Delegate)
                        listCopy.Add(Remap(item, copies));
                }
                return listCopy;
            case IDictionary map when Is(map, typeof(Dictionary<,>)):
                var mapCopy = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map)
                    mapCopy[Remap(entry.Key, copies)!] = Remap(entry.Value, copies);
                return mapCopy;
            default:
                // Any other object is shared by original and copy, not duplicated.
                return value;
        }
    }

    private static bool Is(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    private static FieldInfo[] Fields(Type type)
    {
        // Reflection on a derived type does not return the private fields of its bases, so each
        // level lists only its own and the recursion below gathers the rest.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            var inherited = type.BaseType is { } baseType ? Fields(baseType) : [];
            FieldsByType[type] = fields =
                [.. inherited, .. type.GetFields(Own).Where(field => !field.IsDefined(typeof(NotClonedAttribute)))];
        }
        return fields;
    }
}
