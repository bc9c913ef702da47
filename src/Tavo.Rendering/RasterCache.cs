using SkiaSharp;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>Keeps rasters by artwork and size, and lets go of those that were shown longest ago. A hit allocates nothing.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>One dictionary for each type of artwork, so that no key is boxed.</summary>
    private readonly Dictionary<Type, object> indexes = [];
    private readonly LinkedList<Entry> oldestFirst = [];
    private long frame;

    public long Bytes { get; private set; }

    public Raster Get<T>(in T artwork, SKSizeI pixels)
        where T : struct, IArtwork
    {
        if (!indexes.TryGetValue(typeof(T), out object? untyped))
            indexes[typeof(T)] = untyped = new Dictionary<Key<T>, LinkedListNode<Entry>>();
        var index = (Dictionary<Key<T>, LinkedListNode<Entry>>)untyped;

        var key = new Key<T>(artwork, pixels);
        if (index.TryGetValue(key, out var link))
            oldestFirst.Remove(link);
        else
            link = Add(index, key);

        oldestFirst.AddLast(link);
        link.ValueRef.LastShown = frame;
        return link.Value.Raster;
    }

    /// <summary>Shrinks the cache to a budget. What this frame showed always stays, or every frame would paint it anew.</summary>
    public void EndFrame(long budgetBytes)
    {
        while (Bytes > budgetBytes && oldestFirst.First is { Value: var oldest } && oldest.LastShown < frame)
        {
            oldestFirst.RemoveFirst();
            oldest.LeaveIndex();
            Bytes -= oldest.Raster.Bytes;
            oldest.Raster.Dispose();
        }

        frame++;
    }

    public void Dispose()
    {
        frame++;
        EndFrame(budgetBytes: 0);
    }

    private LinkedListNode<Entry> Add<T>(Dictionary<Key<T>, LinkedListNode<Entry>> index, Key<T> key)
        where T : struct, IArtwork
    {
        var raster = new Raster(key.Artwork, key.Pixels);
        Bytes += raster.Bytes;
        return index[key] = new LinkedListNode<Entry>(new Entry(raster, () => index.Remove(key), frame));
    }

    private readonly record struct Key<T>(T Artwork, SKSizeI Pixels);

    private record struct Entry(Raster Raster, Action LeaveIndex, long LastShown);
}
