using SkiaSharp;
using Tavo.Engine;
using Tavo.Rendering;

namespace Tavo.Desktop.Display;

/// <summary>The one window. It starts SDL, and ends it when it is disposed.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const float MostShareOfScreen = 0.9f;

    private static readonly Vector2 UsualSize = new(1280, 720);

    private SKCanvas? lastDrawnOn;

    /// <summary>Makes the window, hidden until <see cref="Show"/>.</summary>
    /// <exception cref="PlatformException">There is no display, or no window can be had on it.</exception>
    public Window(string title, SurfaceChoice choice)
    {
        using var quiet = new MutedErrorStream();
        StartVideo(title);
        Handle = choice.TakesOpenGl ? CreateForOpenGl(title) : null;
        if (Handle is not null && GlSurface.TryCreate(Handle) is { } gl)
        {
            Surface = gl;
            return;
        }

        SDL_DestroyWindow(Handle);
        Handle = Create(title, 0);
        Surface = Handle is null ? throw new PlatformException("No window can be opened") : new CpuSurface(Handle);
    }

    public SDL_Window* Handle { get; }

    public ISurface Surface { get; }

    /// <summary>The window is minimised, or the desktop says that none of it can be seen.</summary>
    public bool IsOutOfSight => (SDL_GetWindowFlags(Handle)
        & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Refreshes a second of the display that the window is on, or 0 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    /// <summary>The part of the canvas that no notch or system bar hides, in pixels from its lower left corner.</summary>
    public Rect SafeArea
    {
        get
        {
            var whole = new Rect(Vector2.Zero, Camera.CanvasSize);
            SDL_Rect safe;
            if (!SDL_GetWindowSafeArea(Handle, &safe))
                return whole;
            var lowerLeft = Vector2.Round(ToCanvas(safe.x, safe.y + safe.h) + whole.Centre);
            var upperRight = Vector2.Round(ToCanvas(safe.x + safe.w, safe.y) + whole.Centre);
            return whole.Intersect(new Rect(lowerLeft, upperRight));
        }
    }

    public void Show(SKBitmap icon)
    {
        const SDL_PixelFormat Rgba = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var pixels = SDL_CreateSurfaceFrom(icon.Width, icon.Height, Rgba, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
        SDL_SetWindowMinimumSize(Handle, 320, 180);
        SDL_ShowWindow(Handle);
    }

    /// <summary>The place on the canvas under a point of the window. On a HiDPI display a point is more than one pixel.</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        return new Letterbox(width, height).ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));
    }

    public void Draw(SceneRenderer renderer, Node root)
    {
        if (Surface.BeginFrame(out var size) is not { } canvas)
            return;
        renderer.Draw(root, canvas, size.Width, size.Height, holdsLastFrame: Surface.KeepsPixels && canvas == lastDrawnOn);
        lastDrawnOn = canvas;
        Surface.Present();
    }

    /// <summary>Whatever the system does to the window may cost it its pixels, so the next frame is drawn whole.</summary>
    public void ForgetPixels() => lastDrawnOn = null;

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>The name of the renderer behind an OpenGL context on the display, or null where none can be had.</summary>
    public static string? NameOpenGlRenderer()
    {
        try
        {
            StartVideo(Program.Title);
        }
        catch (PlatformException)
        {
            return null;
        }

        var window = CreateForOpenGl(Program.Title);
        string? name = window is null ? null : GlSurface.NameRenderer(window);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return name;
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Through XInput2 a very quick click, such as a tap on a touchpad, arrives twice under click-to-focus window managers.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // With no display SDL settles for a driver that shows nothing, and the game would run unseen.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_ClearError();
            throw new PlatformException("There is no display to open a window on");
        }
    }

    private static SDL_Window* CreateForOpenGl(string title)
    {
        GlSurface.RequestFormat();
        return Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect screen;
        if (SDL_GetDisplayUsableBounds(display, &screen) && new Vector2(screen.w, screen.h) / UsualSize is var room
            && Math.Min(room.X, room.Y) is var fit && fit < scale)
        {
            scale = fit * MostShareOfScreen;
        }

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var size = Vector2.Round(UsualSize * scale);
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
    }
}
