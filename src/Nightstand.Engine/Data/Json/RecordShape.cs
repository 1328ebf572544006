/*
 * Works out by reflection how a type goes to and from JSON: its kind, its items' shape and its
 * saved fields. Of makes a shape on first use and keeps it in a table that all threads share; the
 * constructor calls Of again for an item type, and SavedFields does so for each field it may save.
 * RecordJson then goes by Kind, walks Fields, and gets new values from Create, Copy and BoxWhole.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Nightstand.Engine;

internal enum RecordKind { Unsupported, Text, Flag, Whole, Real, Sequence, Record }

/// <summary>
/// Name is in UTF-8, so that FindField can compare it with the reader's text without making a
/// string.
/// </summary>
internal sealed record RecordField(FieldInfo Info, byte[] Name, RecordShape Shape);

/// <summary>What <see cref="RecordJson"/> needs to know of a type, worked out once.</summary>
internal sealed class RecordShape
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private const int SharedBoxes = 1024;

    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    private static readonly object[] SmallInts = [.. Enumerable.Range(0, SharedBoxes).Select(value => (object)value)];

    private readonly bool hasConstructor;
    private readonly TypeCode code;
    private RecordField[]? fields;
    private object? emptyArray;

    private RecordShape(Type type)
    {
        Type = type;
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        // A type that is no sequence is its own element, which is what the choice of Kind goes by.
        // int[,] is not an SZ array, so it goes to KindOf and is refused there as an IEnumerable.
        Element = type.IsSZArray ? Of(type.GetElementType()!) : isList ? Of(type.GenericTypeArguments[0]) : this;
        Kind = Element == this ? KindOf(type) : Element.Kind == RecordKind.Unsupported ? RecordKind.Unsupported : RecordKind.Sequence;
        hasConstructor = type.GetConstructor(Instance, Type.EmptyTypes) is not null;
        code = Type.GetTypeCode(type);
    }

    public Type Type { get; }

    public RecordKind Kind { get; }

    /// <summary>The shape of a sequence's items.</summary>
    public RecordShape Element { get; }

    /// <summary>
    /// Left until asked for: a record can hold its own type, and going through its fields in the
    /// constructor would call Of for a shape not yet in the table, without end.
    /// </summary>
    public RecordField[] Fields => fields ??= [.. SavedFields(Type)];

    public static RecordShape Of(Type type) => Shapes.GetOrAdd(type, static type => new RecordShape(type));

    /// <summary>
    /// The copy is shallow: lists and nested records are shared with the source until a field is
    /// set anew.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    public static extern object Copy(object record);

    /// <summary>A new value of this shape; an empty array is shared, since nothing can change it.</summary>
    public object Create() =>
        Kind == RecordKind.Text ? ""
        : Type.IsArray ? emptyArray ??= Array.CreateInstanceFromArrayType(Type, 0)
        : hasConstructor ? Activator.CreateInstance(Type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(Type);

    /// <summary>The number as this whole type, boxed once for all when it is small.</summary>
    /// <exception cref="OverflowException">The number does not fit the type.</exception>
    public object BoxWhole(long value) => code switch
    {
        TypeCode.Int32 when value is >= 0 and < SharedBoxes => SmallInts[value],
        TypeCode.Int32 => checked((int)value),
        TypeCode.Int64 => value,
        _ => Convert.ChangeType(value, Type, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// An enum has the type code of its underlying type and so counts as Whole. The range stops at
    /// Int64 because whole numbers pass through long, which cannot hold every ulong.
    /// </summary>
    private static RecordKind KindOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => RecordKind.Text,
        TypeCode.Boolean => RecordKind.Flag,
        >= TypeCode.Char and <= TypeCode.Int64 => RecordKind.Whole,
        TypeCode.Single or TypeCode.Double => RecordKind.Real,
        TypeCode.Object when IsPlainRecord(type) => RecordKind.Record,
        _ => RecordKind.Unsupported,
    };

    /// <summary>
    /// Types of the core library are refused unless they share Vector2's namespace, so an int?
    /// field, for one, is not saved.
    /// </summary>
    private static bool IsPlainRecord(Type type) =>
        !type.IsInterface
        && !type.IsAssignableTo(typeof(IEnumerable))
        && !type.IsAssignableTo(typeof(Delegate))
        && !type.IsAssignableTo(typeof(IDisposable))
        && (IsVector(type) || type.Assembly != typeof(object).Assembly);

    private static bool IsVector(Type type) => type.Namespace == typeof(Vector2).Namespace;

    /// <summary>
    /// The recursion puts the base's fields first. The sort by metadata token gives the declared
    /// order, which GetFields does not promise.
    /// </summary>
    private static IEnumerable<RecordField> SavedFields(Type? type) => type is null ? [] : SavedFields(type.BaseType).Concat(
        from info in type.GetFields(Instance | BindingFlags.DeclaredOnly)
        where type == typeof(Color) || (info.IsPublic ? !info.IsDefined(typeof(NotSavedAttribute)) : info.IsDefined(typeof(SavedAttribute)))
        let shape = Of(info.FieldType)
        where shape.Kind != RecordKind.Unsupported
        orderby info.MetadataToken
        select new RecordField(info, Encoding.UTF8.GetBytes(NameOf(type, info)), shape));

    // Vectors and colours go by their axes and channels in lower case; a colour keeps its channels behind properties ("<R>k__...").
    private static string NameOf(Type type, FieldInfo field) =>
        type == typeof(Color) ? field.Name[1..2].ToLowerInvariant() : IsVector(type) ? field.Name.ToLowerInvariant() : field.Name;
}
