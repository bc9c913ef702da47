using SkiaSharp;

namespace Tavo.Desktop.Display;

/// <summary>One way of getting Skia's drawing into a window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Name { get; }

    /// <summary>What has been drawn is still there in the next frame.</summary>
    bool KeepsPixels { get; }

    /// <summary>The canvas of the next frame and its size in pixels, or null when there is nothing to draw on just now.</summary>
    SKCanvas? BeginFrame(out SKSizeI size);

    void Present();
}
