using SkiaSharp;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>Keeps rasters by artwork and size, and lets go of those that were shown longest ago. A hit allocates nothing.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>One dictionary for each type of artwork, so that no key is boxed.</summary>
    private readonly Dictionary<Type, object> indexes = [];
    private readonly LinkedList<Entry> oldestFirst = [];
    private readonly List<(IArtwork Artwork, SKSizeI Pixels, Action<Raster> Keep)> wanted = [];
    private long frame;

    public long Bytes { get; private set; }

    public Raster Get<T>(in T artwork, SKSizeI pixels)
        where T : struct, IArtwork
    {
        var index = IndexOf<T>();
        var key = new Key<T>(artwork, pixels);
        if (index.TryGetValue(key, out var link))
            oldestFirst.Remove(link);
        else
            link = Add(index, key, new Raster(artwork, pixels));

        oldestFirst.AddLast(link);
        link.ValueRef.LastShown = frame;
        return link.Value.Raster;
    }

    /// <summary>
    /// Notes a raster that is about to be asked for. Those that are missing are painted side by side by
    /// <see cref="PaintWanted"/>, so that a scene shown for the first time does not wait for each of its pictures in turn.
    /// </summary>
    public void Want<T>(in T artwork, SKSizeI pixels)
        where T : struct, IArtwork
    {
        var index = IndexOf<T>();
        var key = new Key<T>(artwork, pixels);
        if (!index.ContainsKey(key))
            AddWanted(index, key);
    }

    public void PaintWanted()
    {
        if (wanted.Count == 0)
            return;

        var rasters = Raster.PaintAll([.. wanted.Select(want => (want.Artwork, want.Pixels))]);
        for (int i = 0; i < rasters.Length; i++)
            wanted[i].Keep(rasters[i]);
        wanted.Clear();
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

    private void AddWanted<T>(Dictionary<Key<T>, LinkedListNode<Entry>> index, Key<T> key)
        where T : struct, IArtwork
    {
        IArtwork artwork = key.Artwork;
        if (!wanted.Exists(other => other.Pixels == key.Pixels && other.Artwork.Equals(artwork)))
            wanted.Add((artwork, key.Pixels, raster => oldestFirst.AddLast(Add(index, key, raster))));
    }

    private Dictionary<Key<T>, LinkedListNode<Entry>> IndexOf<T>()
        where T : struct, IArtwork
    {
        if (!indexes.TryGetValue(typeof(T), out object? untyped))
            indexes[typeof(T)] = untyped = new Dictionary<Key<T>, LinkedListNode<Entry>>();
        return (Dictionary<Key<T>, LinkedListNode<Entry>>)untyped;
    }

    private LinkedListNode<Entry> Add<T>(Dictionary<Key<T>, LinkedListNode<Entry>> index, Key<T> key, Raster raster)
        where T : struct, IArtwork
    {
        Bytes += raster.Bytes;
        return index[key] = new LinkedListNode<Entry>(new Entry(raster, () => index.Remove(key), frame));
    }

    private readonly record struct Key<T>(T Artwork, SKSizeI Pixels);

    private record struct Entry(Raster Raster, Action LeaveIndex, long LastShown);
}
