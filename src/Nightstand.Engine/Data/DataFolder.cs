namespace Nightstand.Engine;

/// <summary>The folder that holds everything the app stores.</summary>
public static class DataFolder
{
    private static string? root;

    /// <summary>A full path, set by the host before the first frame.</summary>
    public static string Root
    {
        get => root ?? throw new InvalidOperationException("The host has not chosen a data folder.");
        set => root = Directory.CreateDirectory(value).FullName;
    }

    /// <summary>For names of our own. One that came from outside goes through <see cref="Formats.ConfinedPath"/>.</summary>
    public static string PathOf(params ReadOnlySpan<string> names) => Path.Join([Root, .. names]);
}
