using System.Diagnostics;
using SDL;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using static SDL.SDL3;

namespace Nightstand.Bench.Floor;

/// <summary>A window of the app's size that is drawn once on the CPU, as the app draws when it has no GPU.</summary>
internal sealed unsafe class BareWindow : IDisposable
{
    private const float Aspect = 750f / 1334;
    private const int PreferredHeight = 900;
    private const float MostOfTheDisplay = 0.92f;

    private const string Latin = "The solicitor was late again.";

    private static readonly (string File, string Text)[] Lines =
    [
        ("Inter-Regular.otf", Latin), ("Inter-SemiBold.otf", Latin), ("Inter-Bold.otf", Latin), ("Vollkorn-Regular.ttf", Latin),
        ("Vollkorn-SemiBold.ttf", Latin), ("Vollkorn-Italic.ttf", Latin), ("Mplus1-Regular.otf", "夜のフェリーは待ってくれない。"),
    ];

    private readonly SDL_Window* handle;

    private BareWindow(SDL_Window* handle) => this.handle = handle;

    public static BareWindow Open()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No display: {SDL_GetError()}");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);

        var display = SDL_GetPrimaryDisplay();
        var height = PreferredHeight * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Min(height, usable.h * MostOfTheDisplay);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow("Floor", (int)MathF.Round(height * Aspect), (int)height, flags);
        return window is null ? throw new InvalidOperationException($"No window: {SDL_GetError()}") : new BareWindow(window);
    }

    /// <summary>A backdrop, a card and a line of text in each of the app's fonts, shaped as the app shapes text.</summary>
    public void Draw()
    {
        var pixels = SDL_GetWindowSurface(handle);
        var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        var canvas = surface.Canvas;
        using var backdrop = new SKPaint();
        backdrop.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, info.Height), [new SKColor(0xFF14122B), new SKColor(0xFF2A2450)], SKShaderTileMode.Clamp);
        canvas.DrawRect(info.Rect, backdrop);
        using var card = new SKPaint { Color = new SKColor(0xFFFBF4E6), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(24, 24, info.Width - 24, info.Height - 24), 18, 18, card);

        using var ink = new SKPaint { Color = new SKColor(0xFF14122B), IsAntialias = true };
        var y = 80f;
        foreach (var (file, text) in Lines)
        {
            using var typeface = SKTypeface.FromFile(Path.Join(AppContext.BaseDirectory, "fonts", file))
                ?? throw new FileNotFoundException("A font is missing.", file);
            using var shaper = new SKShaper(typeface);
            using var font = new SKFont(typeface, 20);
            canvas.DrawShapedText(shaper, text, 48, y, SKTextAlign.Left, font, ink);
            y += 44;
        }
        canvas.Flush();
        SDL_UpdateWindowSurface(handle);
    }

    /// <summary>Sleeps on the window's events, as an app at rest does.</summary>
    public void Rest(TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        var isReleased = false;
        SDL_Event next;
        for (var left = length; left > TimeSpan.Zero; left = length - watch.Elapsed)
        {
            // As the app does once its picture stands still; always, so that the floor is the least a window can hold.
            var untilRelease = isReleased ? left : StillHeap.Stillness - watch.Elapsed;
            if (!isReleased && untilRelease <= TimeSpan.Zero)
            {
                new StillHeap().Release();
                isReleased = true;
                continue;
            }

            var wait = untilRelease < left ? untilRelease : left;
            if (SDL_WaitEventTimeout(&next, (int)Math.Ceiling(wait.TotalMilliseconds)) && next.Type == SDL_EventType.SDL_EVENT_QUIT)
                return;
        }
    }

    public void Dispose()
    {
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }
}
