using System.Runtime.CompilerServices;

namespace Nightstand.Engine;

/// <summary>A node or a component. Once destroyed it compares equal to null with == and !=, through every reference.</summary>
/// <remarks>"?.", "??" and "is null" cannot be overloaded, so use <see cref="EntityExtensions.OrNull"/> before them.</remarks>
public abstract class Entity
{
    [field: NotCloned]
    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(Entity? a, Entity? b) => ReferenceEquals(a, b) || (a.OrNull() is null && b.OrNull() is null);

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

public static class EntityExtensions
{
    /// <summary>The entity, or a true null once it is destroyed.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity is { IsDestroyed: false } ? entity : null;
}
