using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Nightstand.Packer.Art;

/// <summary>How a drawing is stored.</summary>
internal enum PictureForm
{
    Png,
    Jpeg,

    /// <summary>JPEG when nothing shows through, since it is a tenth of the size; otherwise PNG.</summary>
    Smallest,

    /// <summary>PNG without its transparent border.</summary>
    Trimmed,

    /// <summary>JPEG that keeps line work and lettering clean when a reader zooms in.</summary>
    ComicPage,
}

/// <summary>An encoded picture, and where its centre lay from the centre of its canvas (y up).</summary>
internal sealed record Picture(byte[] Bytes, int X = 0, int Y = 0)
{
    public string Extension => Bytes is [0xFF, 0xD8, ..] ? ".jpg" : ".png";
}

/// <summary>Turns SVG text into an encoded picture, one pixel to a unit.</summary>
internal static class SvgRenderer
{
    private const int JpegQuality = 92;

    // Measured on a page of panels and balloons: 139 KB, against 164 KB at 92, with no ringing around the letters that shows.
    private const int ComicPageQuality = 88;
    private const int PngCompression = 3;
    private const uint FaintestPixel = 0x01000000;

    // Lets Skia use the widest vector instructions that this processor has.
    static SvgRenderer() => SKGraphics.Init();

    public static Picture Render(string text, PictureForm form)
    {
        using var bitmap = Draw(text);
        if (form == PictureForm.Trimmed)
            return Trim(bitmap);

        using var pixels = bitmap.PeekPixels();
        if (form == PictureForm.ComicPage)
            return new Picture(EncodeJpeg(pixels, ComicPageQuality));
        var isJpeg = form == PictureForm.Jpeg || (form == PictureForm.Smallest && pixels.ComputeIsOpaque());
        return new Picture(isJpeg ? EncodeJpeg(pixels, JpegQuality) : EncodePng(pixels));
    }

    /// <summary>A JPEG as it is; a picture of another kind encoded as a comic page.</summary>
    public static Picture AsComicPage(byte[] encoded)
    {
        if (encoded is [0xFF, 0xD8, ..])
            return new Picture(encoded);
        using var bitmap = SKBitmap.Decode(encoded) ?? throw new InvalidDataException("this is neither a JPEG nor a PNG");
        using var pixels = bitmap.PeekPixels();
        return new Picture(EncodeJpeg(pixels, ComicPageQuality));
    }

    private static SKBitmap Draw(string text)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new ShippedFonts()];
        if (svg.FromSvg(text) is not { CullRect: { Width: >= 1, Height: >= 1 } bounds } drawing)
            throw new InvalidDataException("the picture has no size");

        var size = SKRectI.Round(bounds).Size;
        var bitmap = new SKBitmap(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    private static Picture Trim(SKBitmap bitmap)
    {
        var drawn = DrawnBounds(bitmap);

        // Even edges put the centre on a whole unit, and one clear pixel keeps the edge smooth when scaled.
        var box = new SKRectI((drawn.Left - 1) & ~1, (drawn.Top - 1) & ~1, (drawn.Right + 2) & ~1, (drawn.Bottom + 2) & ~1);
        box.Intersect(SKRectI.Create(bitmap.Width, bitmap.Height));

        using var pixels = bitmap.PeekPixels();
        using var trimmed = pixels.ExtractSubset(box)!;
        return new Picture(EncodePng(trimmed), box.MidX - bitmap.Width / 2, bitmap.Height / 2 - box.MidY);
    }

    /// <summary>A blank picture counts as drawn at its centre, so that it adds nothing to a figure's size.</summary>
    private static SKRectI DrawnBounds(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        SKRectI? bounds = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            var first = row.IndexOfAnyInRange(FaintestPixel, uint.MaxValue);
            if (first < 0)
                continue;
            var run = new SKRectI(first, y, row.LastIndexOfAnyInRange(FaintestPixel, uint.MaxValue) + 1, y + 1);
            bounds = SKRectI.Union(bounds ?? run, run);
        }
        return bounds ?? SKRectI.Create(bitmap.Width / 2, bitmap.Height / 2, 0, 0);
    }

    private static byte[] EncodePng(SKPixmap pixels)
    {
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, PngCompression))!;
        return data.ToArray();
    }

    private static byte[] EncodeJpeg(SKPixmap pixels, int quality)
    {
        var options = new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);
        using var data = pixels.Encode(options)!;
        return data.ToArray();
    }
}
