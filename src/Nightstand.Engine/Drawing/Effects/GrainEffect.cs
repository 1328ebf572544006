/*
 * Paints what is below, then covers the viewport with copies of one shared tile of random black
 * and white specks. Update picks a new tile offset and invalidates the effect, while Render only
 * reads that offset, so regions drawn between two updates line up.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Film grain that shifts every frame.</summary>
public class GrainEffect : CameraEffect
{
    private const int TileSize = 256;
    private const float StrongestAlpha = 0.4f;

    private static readonly Lazy<SKImage> Tile = new(CreateTile);

    private SKPointI shift;

    public float Intensity { get; set; } = 0.5f;

    protected override void Update()
    {
        shift = new SKPointI(Dice.Range(0, TileSize), Dice.Range(0, TileSize));
        Invalidate();
    }

    protected internal override void Render(SKCanvas canvas, SKRectI viewport, Painter below)
    {
        below.Paint(canvas, viewport);
        using var paint = new SKPaint { Color = Color.White.WithAlpha(Intensity * StrongestAlpha).ToSkia() };
        // Starting before the viewport's edge leaves no gap: a shift of 100 puts tiles at -100,
        // 156, 412 and so on.
        for (var y = viewport.Top - shift.Y; y < viewport.Bottom; y += TileSize)
        {
            for (var x = viewport.Left - shift.X; x < viewport.Right; x += TileSize)
                canvas.DrawImage(Tile.Value, x, y, SKSamplingOptions.Default, paint);
        }
    }

    private static SKImage CreateTile()
    {
        // The fixed seed makes the same tile on every run.
        var random = new Random(1);
        using var bitmap = new SKBitmap(TileSize, TileSize);
        bitmap.Pixels = [.. Enumerable.Range(0, TileSize * TileSize).Select(_ => Speck())];
        return SKImage.FromBitmap(bitmap);

        SKColor Speck() => (random.Next(2) == 0 ? SKColors.Black : SKColors.White).WithAlpha((byte)random.Next(256));
    }
}
