using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;
using Tavo.Engine.Drawing;
using Tavo.Engine.Storage;

namespace Tavo.Rendering;

/// <summary>Parses each SVG file once, into drawing commands that fill the sprite's own size from the origin.</summary>
internal sealed class PictureLibrary : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<SKPicture?>> pictures = [];
    private Task preloading = Task.CompletedTask;
    private volatile bool closing;

    /// <summary>The picture now: parsed on this thread if the background has not come to it yet.</summary>
    public SKPicture this[Sprite sprite] =>
        EntryOf(sprite).Value ?? throw new ContentException($"art/{sprite.Name}.svg", "the picture cannot be drawn");

    public void Preload(IEnumerable<Sprite> sprites)
    {
        var waiting = sprites.Select(EntryOf).Where(entry => !entry.IsValueCreated).ToList();
        preloading = preloading.ContinueWith(_ => ParseAll(waiting), TaskScheduler.Default);
    }

    public void Dispose()
    {
        closing = true;
        preloading.Wait();
        foreach (var entry in pictures.Values.Where(entry => entry.IsValueCreated))
            entry.Value?.Dispose();
        pictures.Clear();
    }

    // The commands are recorded afresh so that the parser's document, many times their size, can be let go.
    private static SKPicture? Parse(Sprite sprite)
    {
        using var svg = new SKSvg();
        if (Load(svg, sprite.File) is not { CullRect.IsEmpty: false } parsed)
            return null;

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y));
        canvas.Scale(sprite.Size.X / parsed.CullRect.Width, sprite.Size.Y / parsed.CullRect.Height);
        canvas.DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private static SKPicture? Load(SKSvg svg, string file)
    {
        try
        {
            return svg.Load(file);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The parser has no exception type of its own. The failure is reported when the picture is first shown.
            return null;
        }
    }

    private void ParseAll(List<Lazy<SKPicture?>> entries)
    {
        for (int i = 0; i < entries.Count && !closing; i++)
            _ = entries[i].Value;
    }

    private Lazy<SKPicture?> EntryOf(Sprite sprite) => pictures.GetOrAdd(sprite.File, _ => new(() => Parse(sprite)));
}
