/*
 * Presents frames by having Skia draw into the memory of SDL's window surface. Each Present
 * fetches that surface, wraps it anew through Attach if it has changed, draws, and tells SDL which
 * rectangles to send. Attach also gives the engine its size, so it has to come before the drawing.
 */
using Nightstand.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nightstand.Desktop;

/// <summary>Draws straight into the window's own pixels, and sends on only the part that changed.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    /// <summary>
    /// The memory and size that surface was made for; a difference means the wrapper is out of
    /// date.
    /// </summary>
    private (nint Pixels, int Width, int Height) target;

    public CpuPresenter(SDL_Window* window)
    {
        this.window = window;

        // Left to itself SDL sends the pixels through OpenGL, which without a GPU costs several times the drawing.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public void Present(bool isExposed)
    {
        // Asked before SDL_GetWindowSurface, which creates a missing surface and would make the
        // answer true. A new surface could have the old address and size, which target alone would
        // not reveal.
        var isNew = !SDL_WindowHasSurface(window);
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
            return;
        if (isNew || surface is null || target != (pixels->pixels, pixels->w, pixels->h))
            surface = Attach(pixels);

        var damage = Renderer.Draw(surface.Canvas);
        var areas = stackalloc SDL_Rect[damage.Count];
        for (var i = 0; i < damage.Count; i++)
            areas[i] = new SDL_Rect { x = damage[i].Left, y = damage[i].Top, w = damage[i].Width, h = damage[i].Height };
        // Lost content may lie outside the damage, so an exposed window is sent whole.
        if (isExposed)
            SDL_UpdateWindowSurface(window);
        else if (damage.Count > 0)
            SDL_UpdateWindowSurfaceRects(window, areas, damage.Count);
    }

    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// SDL names the channels from the highest bits down, Skia in memory order: on a little-endian
    /// machine ARGB8888 lies as B, G, R, A.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartupException($"this display's pixel format is not supported ({format}); try --renderer gpu."),
    };

    private SKSurface Attach(SDL_Surface* pixels)
    {
        surface?.Dispose();
        target = (pixels->pixels, pixels->w, pixels->h);
        Screen.Resize(pixels->w, pixels->h);
        var info = new SKImageInfo(pixels->w, pixels->h, ColorTypeOf(pixels->format), SKAlphaType.Premul);
        // The pitch is passed along because a row may take more bytes than its pixels need.
        return SKSurface.Create(info, pixels->pixels, pixels->pitch);
    }
}
