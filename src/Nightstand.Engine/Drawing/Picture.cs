using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Decoded pixels. Once disposed it draws nothing, so releasing a cache can never crash a widget that still shows it.</summary>
public sealed class Picture : IDisposable
{
    private const int MostScaledCopies = 2;
    private const long LargestScaledCopy = 4 << 20;
    private const double IdleCopySeconds = 5;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKPaint Paint = new();

    /// <summary>Pictures with scaled copies, which the main thread alone draws and sweeps.</summary>
    private static readonly HashSet<Picture> HoldingCopies = [];
    private static double lastSweep;

    // A question mark, pixel by pixel.
    private static readonly (int X, int Y)[] UndecodableMark = [(3, 1), (4, 1), (2, 2), (5, 2), (5, 3), (4, 4), (3, 5), (3, 7)];

    private static readonly Lazy<byte[]> EncodedUndecodableMark = new(() =>
    {
        using var mark = Undecodable();
        return mark.EncodePng();
    });

    private readonly List<SKImage> scaledCopies = [];
    private double lastCopyUse;

    public Picture(SKImage image)
    {
        Image = image;
        (Width, Height) = (image.Width, image.Height);
        IsOpaque = image.AlphaType == SKAlphaType.Opaque;

        // The collector cannot see the pixels, and would let forgotten pictures pile up.
        GC.AddMemoryPressure(ByteCount);
    }

    ~Picture() => GC.RemoveMemoryPressure(ByteCount);

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public bool IsOpaque { get; }

    internal int ScaledCopyCount => scaledCopies.Count;

    /// <summary>Null once disposed.</summary>
    public SKImage? Image { get; private set; }

    private long ByteCount => 4L * Width * Height;

    /// <summary>Decodes PNG, JPEG or WebP in full, on any thread; null for anything else, or a damaged file.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> bytes)
    {
        const long MostPixels = 64 << 20;
        if (bytes.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        using var bitmap = new SKBitmap(Format(codec.Info.Width, codec.Info.Height, codec.Info.IsOpaque));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return new Picture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// The small fixed picture that <see cref="DecodeOrMark"/> gives for data that is no picture, so that something still shows; its PNG
    /// is <see cref="UndecodablePng"/>, by which a caller can tell it from a real picture.
    /// </summary>
    public static Picture Undecodable() => Create(8, 8, canvas =>
    {
        using var ink = new SKPaint { Color = new SKColor(0x60, 0x60, 0x60) };
        canvas.Clear(new SKColor(0xD8, 0xD8, 0xD8));
        foreach (var (x, y) in UndecodableMark)
            canvas.DrawRect(x, y, 1, 1, ink);
    });

    public static byte[] UndecodablePng => EncodedUndecodableMark.Value;

    /// <summary>Like <see cref="Decode"/>, but never null: undecodable data gives <see cref="Undecodable"/>.</summary>
    public static Picture DecodeOrMark(ReadOnlySpan<byte> bytes) => Decode(bytes) ?? Undecodable();

    /// <summary>A picture painted by code.</summary>
    public static Picture Create(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = CreateSurface(width, height, opaque: false);
        paint(surface.Canvas);
        return new Picture(surface.Snapshot());
    }

    public byte[] EncodePng()
    {
        ObjectDisposedException.ThrowIf(Image is null, this);
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Draws the source pixels over the frame.</summary>
    public void Draw(SKCanvas canvas, SKRect source, SKRect frame, DrawState state, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (Image is null || source.Width <= 0 || source.Height <= 0)
            return;
        var opaqueTint = state.Tint.WithAlpha(1);
        using var tint = opaqueTint == Color.White ? null : SKColorFilter.CreateBlendMode(opaqueTint.ToSkia(), SKBlendMode.Modulate);
        Paint.Color = Color.White.WithAlpha(state.Tint.A).ToSkia();
        Paint.ColorFilter = tint;
        Paint.BlendMode = blend;
        Paint.IsAntialias = canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 };
        if (state.IsScaling || !TryDrawScaledCopy(canvas, source, frame))
            canvas.DrawImage(Image, source, frame, Smooth, Paint);
        Paint.ColorFilter = null;
    }

    public void Dispose()
    {
        lock (scaledCopies)
            DropCopies();
        Image?.Dispose();
        Image = null;
    }

    /// <summary>
    /// Drops the copies of pictures that have not been drawn for a while. Many pictures that are held are off screen, hidden or
    /// waiting to be collected; a copy comes back at the next draw.
    /// </summary>
    internal static void DropIdleCopies()
    {
        if (Clock.RealTime - lastSweep < IdleCopySeconds)
            return;
        lastSweep = Clock.RealTime;
        HoldingCopies.RemoveWhere(static picture =>
        {
            lock (picture.scaledCopies)
            {
                if (picture.scaledCopies.Count > 0 && Clock.RealTime - picture.lastCopyUse < IdleCopySeconds)
                    return false;
                picture.DropCopies();
                return true;
            }
        });
    }

    internal static SKSurface CreateSurface(int width, int height, bool opaque) => SKSurface.Create(Format(width, height, opaque));

    private static SKImageInfo Format(int width, int height, bool opaque) =>
        new(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    /// <summary>Resampling is most of a frame's cost on the CPU, so a picture at a steady size is resampled once and then copied.</summary>
    private bool TryDrawScaledCopy(SKCanvas canvas, SKRect source, SKRect frame)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
            return false;
        var target = matrix.MapRect(frame);
        var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);

        // One pixel over, so that the copy covers the target wherever between two pixels that lies.
        var (width, height) = ((int)MathF.Round(Width * scaleX + 0.9f), (int)MathF.Round(Height * scaleY + 0.9f));
        if (width <= 1 || height <= 1 || (long)width * height > LargestScaledCopy)
            return false;

        SKImage copy;
        lock (scaledCopies)
        {
            if (Image is null)
                return true;
            copy = ScaledCopy(width, height);
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(target);
        var (left, top) = (target.Left - source.Left * scaleX, target.Top - source.Top * scaleY);
        canvas.DrawImage(copy, MathF.Round(left), MathF.Round(top), Exact, Paint);
        canvas.Restore();
        return true;
    }

    private void DropCopies()
    {
        scaledCopies.ForEach(static copy => copy.Dispose());
        scaledCopies.Clear();
    }

    private SKImage ScaledCopy(int width, int height)
    {
        lastCopyUse = Clock.RealTime;
        HoldingCopies.Add(this);
        foreach (var held in scaledCopies)
        {
            if (held.Width == width && held.Height == height)
                return held;
        }
        if (scaledCopies.Count == MostScaledCopies)
        {
            scaledCopies[0].Dispose();
            scaledCopies.RemoveAt(0);
        }
        var copy = Resample(Image!, width, height);
        scaledCopies.Add(copy);
        return copy;
    }

    /// <summary>Linear sampling skips pixels beyond half size, so larger reductions go by halves.</summary>
    private SKImage Resample(SKImage image, int width, int height)
    {
        var (stepWidth, stepHeight) = (Math.Max(width, image.Width / 2), Math.Max(height, image.Height / 2));
        using var surface = CreateSurface(stepWidth, stepHeight, IsOpaque);
        using var replace = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, SKRect.Create(stepWidth, stepHeight), Smooth, replace);
        var result = surface.Snapshot();
        if (stepWidth == width && stepHeight == height)
            return result;
        using (result)
            return Resample(result, width, height);
    }
}
