namespace Nightstand.Drive;

/// <summary>How a <see cref="Driver"/> starts the app.</summary>
public sealed record DriverOptions
{
    /// <summary>Loads no scene, leaving an empty world in which to try one screen or service.</summary>
    public bool IsBare { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Pixels to one design unit in the pictures taken.</summary>
    public float Scale { get; init; } = 1;

    public string? Link { get; init; }

    public string? PushId { get; init; }
}
