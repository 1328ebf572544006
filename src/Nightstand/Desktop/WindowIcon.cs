/*
 * Draws the window's icon from vector outlines and gives it to SDL as a surface that shares the
 * bitmap's memory.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nightstand.Desktop;

/// <summary>The window's icon: a lit lamp standing on a book.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;

    /// <summary>
    /// Painted in this order, later shapes over earlier ones. Alpha comes first in each colour, so
    /// 0x38 makes the second about 22% opaque (56 of 255). Coordinates are pixels of a 128 square,
    /// and a change of Size alone would not scale them.
    /// </summary>
    private static readonly (uint Color, string Outline)[] Shapes =
    [
        (0xFF14122B, "M32 4H96Q124 4 124 32V96Q124 124 96 124H32Q4 124 4 96V32Q4 4 32 4Z"),
        (0x38F5B85A, "M36 62H92L108 94H20Z"),
        (0xFFFBF4E6, "M61 60H67V86Q78 87 78 94H50Q50 87 61 86Z"),
        (0xFFF5B85A, "M50 22H78Q81 22 82 25L95 59Q96 63 92 63H36Q32 63 33 59L46 25Q47 22 50 22Z"),
        (0xFFEE7B93, "M30 94H102V110H30Q22 110 22 102Q22 94 30 94Z"),
        (0xFFFBF4E6, "M33 98H102V106H33Q29 106 29 102Q29 98 33 98Z"),
    ];

    public static void Apply(SDL_Window* window)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        foreach (var (color, outline) in Shapes)
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            using var path = SKPath.ParseSvgPathData(outline);
            canvas.DrawPath(path, paint);
        }
        // The surface borrows the bitmap's pixels, so it has to be destroyed before the bitmap is
        // disposed at the end of the method.
        var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
