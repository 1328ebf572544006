using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>One outline of a <see cref="PathArt"/>, in SVG path notation: filled, or stroked when it has a width.</summary>
public sealed class PathShape(string data, Color color, float strokeWidth = 0)
{
    internal SKPath Path => field ??= SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not a path: {data}");

    internal Color Color => color;

    internal float StrokeWidth => strokeWidth;
}

/// <summary>A vector drawing in a box of its own (y down), scaled to fit the frame.</summary>
public sealed record PathArt(float Width, float Height, params PathShape[] Shapes) : Art
{
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Fill the frame even if that changes the drawing's shape.</summary>
    public bool Stretches { get; init; }

    public override void Draw(SKCanvas canvas, SKRect frame, DrawState state)
    {
        var box = Stretches ? frame : frame.AspectFit(new SKSize(Width, Height));
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Width, box.Height / Height);
        foreach (var shape in Shapes)
        {
            (Paint.Color, Paint.IsStroke, Paint.StrokeWidth) =
                ((shape.Color * state.Tint).ToSkia(), shape.StrokeWidth > 0, shape.StrokeWidth);
            canvas.DrawPath(shape.Path, Paint);
        }
        canvas.Restore();
    }
}
