using System.Globalization;
using Nightstand.Reader;

namespace Nightstand.Drive;

/// <summary>How a <see cref="Driver"/> starts the app.</summary>
public sealed record DriverOptions
{
    /// <summary>
    /// The longest side of a picture, in pixels, and so of a <see cref="ParseSize"/>: beyond it the drawing surface may not be had.
    /// </summary>
    public const int MostPixels = 8192;

    /// <summary>The bounds of <see cref="Scale"/>: some pixels each way, and a height within <see cref="MostPixels"/>.</summary>
    public const float LeastScale = 0.01f, MostScale = 6;

    /// <summary>Loads no scene, leaving an empty world in which to try one screen or service.</summary>
    public bool IsBare { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Pixels to one design unit in the pictures taken.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The window's size in pixels, in place of <see cref="Scale"/>; the app is letterboxed in it as in the real window.</summary>
    public (int Width, int Height)? Size { get; init; }

    public LaunchArguments Arguments { get; init; } = new();

    /// <summary>The address named with --server; null for the server that keeps its database in the data folder.</summary>
    public Uri? Server { get; init; }

    /// <summary>The server was started for this data folder alone, as the app's embedded one is.</summary>
    public bool HasOwnServer { get; init; }

    /// <summary>Two positive whole numbers with an x between, as in 506x900; null for anything else.</summary>
    public static (int Width, int Height)? ParseSize(string? text) =>
        text?.Split('x') is [var width, var height]
        && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is > 0 and <= MostPixels
        && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is > 0 and <= MostPixels
            ? (w, h)
            : null;
}
