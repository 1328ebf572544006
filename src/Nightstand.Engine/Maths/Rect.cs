/*
 * Stores one corner and a size, and derives the other edges from them. Union, Intersect and
 * Transform work on corners or on the centre and build a new rectangle through the factories,
 * which do not check that the size is positive.
 */
namespace Nightstand.Engine;

/// <summary>A rectangle in a space whose y runs up: (X, Y) is its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Centered(Vector2 center, Vector2 size) => FromCorners(center - size / 2, center + size / 2);

    /// <summary>
    /// Edges count as inside, so a point on a shared edge is in both rectangles.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Rectangles that do not meet give a negative size: spans 0 to 1 and 3 to 4 give a width of
    /// -2, which IsEmpty reports.
    /// </summary>
    public Rect Intersect(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Absolute values give the farthest any corner reaches, even when mirrored. A 4 by 2
        // rectangle turned a quarter has a reach of (1, 2), so it becomes 2 by 4.
        var reach = new Vector2(
            Math.Abs(matrix.M11 * half.X) + Math.Abs(matrix.M21 * half.Y),
            Math.Abs(matrix.M12 * half.X) + Math.Abs(matrix.M22 * half.Y));
        return Centered(Vector2.Transform(Center, matrix), reach * 2);
    }
}
