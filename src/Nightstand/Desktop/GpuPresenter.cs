using System.Runtime.InteropServices;
using Nightstand.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nightstand.Desktop;

/// <summary>Draws with OpenGL into a picture that it keeps, because a back buffer forgets its content at every swap.</summary>
internal sealed unsafe class GpuPresenter : IPresenter
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "gdi generic", "basic render"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private SKSurface? picture;
    private SKSurface? backBuffer;
    private SKSizeI size;

    private GpuPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
    }

    /// <summary>False where it is plain that there is no GPU, so that a software driver is never loaded just to ask.</summary>
    public static bool MayHaveHardware =>
        !OperatingSystem.IsLinux()
        || File.Exists("/dev/nvidiactl")
        || File.Exists("/dev/dxg")
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any());

    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GpuPresenter? TryCreate(SDL_Window* window, bool acceptSoftware)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        if ((acceptSoftware || !IsSoftware()) && GRGlInterface.Create(FindFunction) is { } gl && GRContext.CreateGl(gl) is { } gpu)
        {
            // Adaptive: a late frame is shown at once, and does not hold up the next.
            SDL_GL_SetSwapInterval(-1);
            return new GpuPresenter(window, context, gpu);
        }
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(bool isExposed)
    {
        if (AppWindow.PixelSize(window) != size)
            Resize(AppWindow.PixelSize(window));
        if (Renderer.Draw(picture!.Canvas).Count == 0 && !isExposed)
            return;
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        picture.Draw(backBuffer!.Canvas, 0, 0, copy);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        picture?.Dispose();
        backBuffer?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX claims to have any function it is asked for, and Skia would call the EGL ones.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var renderer = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    private void Resize(SKSizeI newSize)
    {
        size = newSize;
        picture?.Dispose();
        backBuffer?.Dispose();
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, 0, new GRGlFramebufferInfo(0, GlRgba8));
        backBuffer = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        picture = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        Screen.Resize(size.Width, size.Height);
    }
}
