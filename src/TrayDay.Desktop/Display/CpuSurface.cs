using SkiaSharp;

namespace Tavo.Desktop.Display;

/// <summary>Skia's own rasteriser, drawing straight into the window's pixels where their format allows it.</summary>
internal sealed unsafe class CpuSurface : ISurface
{
    private readonly SDL_Window* window;

    /// <summary>Takes the drawing for a window of an unusual pixel format, which SDL then converts it to.</summary>
    private SDL_Surface* staging;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private (nint Pixels, SKSizeI Size) wrapped;

    public CpuSurface(SDL_Window* window)
    {
        this.window = window;

        // Left to itself, SDL would show the pixels through the very OpenGL that is missing or slow.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (SDL_GetWindowSurface(window) is null)
            throw new PlatformException("Nothing can be drawn in the window");
    }

    public string Name => "the CPU";

    public bool KeepsPixels => true;

    public SKCanvas? BeginFrame(out SKSizeI size)
    {
        size = default;
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            return null;

        size = new SKSizeI(screen->w, screen->h);
        if (wrapped != (screen->pixels, size))
        {
            Release();
            if (screen->format != SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888)
                staging = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var target = staging is null ? screen : staging;
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), target->pixels, target->pitch);
            (canvas, wrapped) = (surface?.Canvas, (screen->pixels, size));
        }

        return canvas;
    }

    public void Present()
    {
        if (staging is not null)
            SDL_BlitSurface(staging, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => Release();

    private void Release()
    {
        surface?.Dispose();
        SDL_DestroySurface(staging);
        staging = null;
    }
}
