namespace Nightstand.Reader;

/// <summary>Base of the components whose fields an authoring tool may fill.</summary>
public abstract class ObjectSetBase : Component;

/// <summary>Tells an authoring tool which child belongs in a field. Nothing reads it while the app runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ObjectSetAttribute(params string[] paths) : Attribute
{
    public string Path => PathArry[0];

    public IReadOnlyList<string> PathArry { get; } = paths;
}

/// <summary>Tells an authoring tool the limits of a field. Nothing reads it while the app runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public readonly float minLimit = minLimit;
    public readonly float maxLimit = maxLimit;
}
