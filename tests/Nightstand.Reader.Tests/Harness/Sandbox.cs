/*
 * Loads its own copies of the listed assemblies from the test's output folder and leaves all
 * others to the default context. To run something inside, a caller finds the copy of a type or
 * method with Twin, converts the arguments with Carry, and invokes the result by reflection. Types
 * of the two copies are different to the runtime even when their names match, which is why values
 * need converting.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Nightstand.Reader.Tests;

/// <summary>
/// A private copy of the engine, the reader, the driver and the tests, and so of their statics. The server and all libraries are shared.
/// </summary>
internal sealed class Sandbox : AssemblyLoadContext
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] PrivateAssemblies =
        ["Nightstand.Engine", "Nightstand.Reader", "Nightstand.Developer", "Nightstand.Reader.Tests", "Drive"];

    public static bool IsInside => GetLoadContext(typeof(Sandbox).Assembly) != Default;

    public Type Twin(Type type) =>
        type.IsArray ? Twin(type.GetElementType()!).MakeArrayType()
        : IsPrivate(type.Assembly.GetName()) ? LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
        : type;

    /// <summary>
    /// A metadata token marks a method's place in its module. Both copies come from the same file,
    /// so the token finds the twin, even of a private method, a lambda or an overload.
    /// </summary>
    public MethodBase Twin(MethodInfo method) => Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>A value as this sandbox sees it. The app's own objects cannot cross, and become null.</summary>
    public object? Carry(object? value) => value switch
    {
        null => null,
        Enum => Enum.ToObject(Twin(value.GetType()), Convert.ToInt64(value)),
        Type type => Twin(type),
        Array array when array.GetType().GetElementType()!.IsEnum => CarryItems(array),
        _ when value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) => CarryClosure(value),
        _ => IsPrivate(value.GetType()) ? null : value,
    };

    /// <summary>
    /// Null hands the name on to the default context, and that is what makes a library shared.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        IsPrivate(name) ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static bool IsPrivate(AssemblyName name) => PrivateAssemblies.Contains(name.Name);

    /// <summary>
    /// Type arguments count as well: a list of Fault is private, although the list type itself
    /// belongs to a library.
    /// </summary>
    private static bool IsPrivate(Type type) => IsPrivate(type.Assembly.GetName()) || type.GenericTypeArguments.Any(IsPrivate);

    private Array CarryItems(Array items)
    {
        var twin = Array.CreateInstanceFromArrayType(Twin(items.GetType()), items.Length);
        for (var i = 0; i < items.Length; i++)
            twin.SetValue(Carry(items.GetValue(i)), i);
        return twin;
    }

    /// <summary>
    /// Captured variables are fields of a compiler-generated class. They are copied by name into a
    /// twin made without running its constructor, and nested closures go the same way through
    /// Carry. A captured 42 arrives as 42, a captured TestApp as null, and later assignments stay
    /// in the twin.
    /// </summary>
    private object CarryClosure(object closure)
    {
        var twin = RuntimeHelpers.GetUninitializedObject(Twin(closure.GetType()));
        foreach (var field in closure.GetType().GetFields(InstanceFields))
            twin.GetType().GetField(field.Name, InstanceFields)!.SetValue(twin, Carry(field.GetValue(closure)));
        return twin;
    }
}
