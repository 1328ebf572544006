using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Bridges the engine's y-up space and the canvas's y-down one.</summary>
public static class SkiaConversions
{
    public static SKRect ToCanvas(this Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    public static Rect FromCanvas(this SKRect rect) => new(rect.Left, -rect.Bottom, rect.Width, rect.Height);

    /// <summary>The matrix for drawing with y down in a y-up space.</summary>
    internal static SKMatrix ToCanvas(this Matrix3x2 matrix) =>
        new(matrix.M11, -matrix.M21, matrix.M31, matrix.M12, -matrix.M22, matrix.M32, 0, 0, 1);
}
