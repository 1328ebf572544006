namespace Nightstand.Engine;

/// <summary>A record that keeps some of its data in a form that JSON does not hold, such as a dictionary.</summary>
public interface IRecordHooks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}

/// <summary>Includes a private field in its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>Leaves a public field out of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
