using System.Diagnostics.CodeAnalysis;

namespace Nightstand.Formats;

/// <summary>Joins a name that came from outside to a folder, refusing any that could lead out of it.</summary>
public static class ConfinedPath
{
    public static bool TryJoin(string root, string? relative, [NotNullWhen(true)] out string? path)
    {
        path = IsConfined(relative) ? Path.Join(root, relative) : null;
        return path is not null;
    }

    /// <summary>Judges by the rules of every platform, so that a name is good or bad everywhere.</summary>
    public static bool IsConfined([NotNullWhen(true)] string? relative) =>
        !string.IsNullOrWhiteSpace(relative)
        && relative[0] is not ('/' or '\\')
        && !relative.AsSpan().ContainsAny(':', '\0')
        && !relative.Split('/', '\\').Any(segment => segment.TrimEnd(' ') == "..");
}
