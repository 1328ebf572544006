using Nightstand.Reader;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nightstand.Desktop;

/// <summary>The native window, with the presenter that suits this machine.</summary>
internal sealed unsafe class AppWindow : IDisposable
{
    private const string Title = "Nightstand";
    private const float Aspect = 750f / 1334;
    private const int PreferredHeight = 900;
    private const int MinimumHeight = 400;
    private const float MostOfTheDisplay = 0.92f;

    private AppWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        Presenter = presenter;
        SDL_SetWindowMinimumSize(handle, (int)(MinimumHeight * Aspect), MinimumHeight);
        WindowIcon.Apply(handle);
        SDL_ShowWindow(handle);
    }

    public SDL_Window* Handle { get; }

    public IPresenter Presenter { get; }

    /// <summary>Pixels to one unit of the system's window coordinates.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>
    /// Starts the system's video, or tells that there is no display to open a window on. Comes before anything that touches the
    /// data folder, so that a run with no display leaves it as it was.
    /// </summary>
    public static IDisposable StartVideo()
    {
        SDL_SetAppMetadata(Title, AppSettings.BundleVersion, "nightstand");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);

        // The display libraries print their own reasons for a display they cannot use; the one line below is ours.
        // With no display SDL falls back on a driver that shows nothing.
        if (!StandardError.Muted(() => (bool)SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("there is no display to open a window on. Use --serve PORT to run only the server.");
        return new Video();
    }

    /// <summary>Opens the window; <see cref="StartVideo"/> comes first.</summary>
    public static AppWindow Open(RendererKind renderer)
    {
        if (renderer == RendererKind.Gpu || (renderer == RendererKind.Auto && GpuPresenter.MayHaveHardware))
        {
            GpuPresenter.RequestPixelFormat();
            var window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window is not null && GpuPresenter.TryCreate(window, acceptSoftware: renderer == RendererKind.Gpu) is { } gpu)
                return new AppWindow(window, gpu);
            if (renderer == RendererKind.Gpu)
                throw new StartupException($"OpenGL is not available; try --renderer cpu. {SDL_GetError()}");
            SDL_DestroyWindow(window);
        }
        var plain = Create(0);
        return plain is null
            ? throw new StartupException($"cannot open a window. {SDL_GetError()}")
            : new AppWindow(plain, new CpuPresenter(plain));
    }

    public static SKSizeI PixelSize(SDL_Window* window)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
    }

    public void Dispose()
    {
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var height = PreferredHeight * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Min(height, usable.h * MostOfTheDisplay);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)MathF.Round(height * Aspect), (int)height, flags);
    }

    private sealed class Video : IDisposable
    {
        public void Dispose() => SDL_Quit();
    }
}
