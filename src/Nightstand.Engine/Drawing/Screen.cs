using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>The design space, and where it lies in the window: scaled to fit and centred.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;

    /// <summary>Design units in one world unit.</summary>
    public const float WorldUnit = Height / 2f;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Bounds = Rect.Centered(default, Size);

    public static SKSizeI WindowSize { get; private set; } = new(Width, Height);

    /// <summary>The window's pixels that show the app.</summary>
    public static SKRectI Viewport { get; private set; } = SKRectI.Create(Width, Height);

    public static int PixelWidth => Viewport.Width;

    public static int PixelHeight => Viewport.Height;

    /// <summary>What fills the window behind and around the app.</summary>
    public static Color Background { get; set; } = Color.Black;

    /// <summary>Asks the host to keep the display from sleeping.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>From design units to window pixels.</summary>
    public static Matrix3x2 ToPixels => View(Bounds, Viewport);

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        var scale = Math.Min(pixelWidth / (float)Width, pixelHeight / (float)Height);
        var (width, height) = (Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));
        WindowSize = new SKSizeI(pixelWidth, pixelHeight);
        Viewport = SKRectI.Create((pixelWidth - width) / 2, (pixelHeight - height) / 2, width, height);
        Renderer.InvalidateAll();
    }

    public static Vector2 ToUnits(Vector2 pixel)
    {
        Matrix3x2.Invert(ToPixels, out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    internal static Matrix3x2 View(Rect units, SKRectI pixels) =>
        Matrix3x2.CreateTranslation(-units.Left, -units.Top)
        * Matrix3x2.CreateScale(pixels.Width / units.Width, -pixels.Height / units.Height)
        * Matrix3x2.CreateTranslation(pixels.Left, pixels.Top);
}
