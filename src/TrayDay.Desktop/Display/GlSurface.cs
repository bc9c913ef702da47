/*
 * Draws Skia's frames through an OpenGL context on one window. RequestFormat has to come before
 * the window is created; TryCreate then makes the context and Skia's objects on it, and each frame
 * is a BeginFrame, the drawing and a Present. The instance owns the context and what was made on
 * it, but not the window, which must outlive it. NameRenderer and IsSoftware serve the probe that
 * decides whether OpenGL is worth taking.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavo.Desktop.Display;

/// <summary>Skia on the window's OpenGL context.</summary>
internal sealed unsafe class GlSurface : ISurface
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1f01;

    /// <summary>
    /// Matched as case-sensitive parts of the name, so "llvmpipe (LLVM 15)" counts as software.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render", "GDI Generic"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private SKSizeI surfaceSize;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;
        Name = $"OpenGL ({RendererName()})";
        // The swap then waits for the display's refresh. Where the driver does not hold frames
        // back, FramePacer notices the early frame and sleeps instead.
        SDL_GL_SetSwapInterval(1);
    }

    public string Name { get; }

    /// <summary>Asks for the frame buffer that Skia needs. To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        var functions = GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
            return new GlSurface(window, context, functions, gpu);

        // On failure the context goes but the window stays with the caller, which replaces it with
        // a plain one.
        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>The name of the renderer behind an OpenGL context in the window, or null where none can be had.</summary>
    public static string? NameRenderer(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        string name = RendererName();
        SDL_GL_DestroyContext(context);
        return name;
    }

    /// <summary>The renderer draws in software, with no graphics card behind it.</summary>
    public static bool IsSoftware(string renderer) => SoftwareRenderers.Any(renderer.Contains);

    /// <summary>
    /// Buffers trade places in a swap, so what the next frame starts on is undefined and has to be
    /// drawn whole.
    /// </summary>
    public bool KeepsPixels => false;

    public SKCanvas? BeginFrame(out SKSizeI size)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        size = new SKSizeI(width, height);
        // The size starts at 0 by 0, so the first frame of a real size makes the surface, and
        // later ones reuse it until the window is resized.
        if (size != surfaceSize)
        {
            surface?.Dispose();
            var frameBuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, frameBuffer);
            // OpenGL counts rows from the bottom of the window's frame buffer; with a top-left
            // origin the picture would stand on its head.
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            (canvas, surfaceSize) = (surface?.Canvas, size);
        }

        return canvas;
    }

    public void Present()
    {
        // Skia holds back its commands until flushed, and a swap before that would show an
        // unfinished frame.
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        // Skia frees its textures and buffers through the context, so that is destroyed last.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX answers any name with a stub, and Skia would call the EGL functions that it was given that way.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
    }
}
