using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>The changed parts of the viewport, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    // Each region walks the display list again, so many small ones cost more than one large one.
    private const int MostRegions = 6;

    // Smoothed edges and pictures snapped to the pixel grid reach past their bounds.
    private const int Margin = 2;

    private readonly List<SKRectI> regions = [];

    public IReadOnlyList<SKRectI> Regions => regions;

    public void Clear() => regions.Clear();

    public void Add(Rect units)
    {
        var pixels = units.Transform(Screen.ToPixels);
        var region = new SKRectI(
            (int)MathF.Floor(pixels.Left) - Margin, (int)MathF.Floor(pixels.Bottom) - Margin,
            (int)MathF.Ceiling(pixels.Right) + Margin, (int)MathF.Ceiling(pixels.Top) + Margin);
        region.Intersect(Screen.Viewport);
        if (region.Width <= 0 || region.Height <= 0)
            return;

        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (!regions[i].IntersectsWith(region) && regions.Count < MostRegions)
                continue;
            region.Union(regions[i]);
            regions.RemoveAt(i);
            i = regions.Count;
        }
        regions.Add(region);
    }
}
