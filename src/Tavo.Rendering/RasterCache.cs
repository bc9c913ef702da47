using System.Collections.Concurrent;
using SkiaSharp;
using Tavo.Rendering.Artwork;

namespace Tavo.Rendering;

/// <summary>
/// Keeps rasters by artwork and size, and lets go of those that were shown longest ago. A hit allocates nothing.
/// <para>
/// Rasters that are expected to be shown soon may also be painted ahead, on a thread of their own, and are taken in by a
/// later frame. They are kept apart, within a budget of their own, until they are shown or no longer expected, so that
/// what the frames show and what they are about to show never push each other out. The cache itself is only ever touched
/// by the thread that draws.
/// </para>
/// </summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>One dictionary for each type of artwork, so that no key is boxed.</summary>
    private readonly Dictionary<Type, object> indexes = [];
    private readonly LinkedList<Entry> oldestFirst = [];
    private readonly LinkedList<Entry> expected = [];
    private readonly List<Wanted> wanted = [];
    private readonly List<Wanted> ahead = [];

    /// <summary>What the look ahead under way has noted for the painter, so that nothing is noted twice.</summary>
    private readonly HashSet<(IArtwork Artwork, SKSizeI Pixels)> notedAhead = [];
    private readonly ConcurrentQueue<(Wanted Want, int Generation, Raster? Raster)> paintedAhead = [];
    private Task painting = Task.CompletedTask;
    private long expectedBytes;
    private long roomAhead;
    private bool lookingAhead;
    private volatile int generation;
    private long frame;
    private long looks;

    /// <summary>The memory that all rasters take, those painted ahead included.</summary>
    public long Bytes { get; private set; }

    /// <summary>The memory of the rasters that have been shown, which on a GPU may have textures as well.</summary>
    public long ShownBytes => Bytes - expectedBytes;

    /// <summary>Finishes when the rasters handed to the painter have all been painted, though not yet taken in.</summary>
    public Task PaintingAhead => painting;

    public Raster Get<T>(in T artwork, SKSizeI pixels)
        where T : struct, IArtwork
    {
        var index = IndexOf<T>();
        var key = new Key<T>(artwork, pixels);
        if (!index.TryGetValue(key, out var link))
            link = Add(index, key, new Raster(artwork, pixels));
        else
            Unlink(link);

        Touch(link);
        return link.Value.Raster;
    }

    /// <summary>
    /// Notes a raster that is about to be asked for. Those that are missing are painted side by side by
    /// <see cref="PaintWanted"/>, so that a scene shown for the first time does not wait for each of its pictures in turn.
    /// Between <see cref="LookAhead"/> and <see cref="PaintAhead"/>, the raster is expected instead: kept if it is there,
    /// and otherwise noted for the painter, as far as there is room.
    /// </summary>
    public void Want<T>(in T artwork, SKSizeI pixels)
        where T : struct, IArtwork
    {
        var index = IndexOf<T>();
        var key = new Key<T>(artwork, pixels);
        if (!index.TryGetValue(key, out var link))
            AddWanted(index, key);
        else if (lookingAhead)
            Expect(link);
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

    /// <summary>Takes in what the painter has finished, and drops what it painted for a size that is gone.</summary>
    public void TakeInPainted()
    {
        while (paintedAhead.TryDequeue(out var painted))
        {
            if (painted.Generation != generation)
            {
                painted.Raster?.Dispose();
                continue;
            }

            if (painted.Raster is not null)
                painted.Want.Keep(painted.Raster);
        }
    }

    /// <summary>
    /// Starts to expect rasters, up to <paramref name="budgetBytes"/> of them, first come first served, unless the painter
    /// is still at work or its rasters are still to be taken in.
    /// </summary>
    public bool LookAhead(long budgetBytes)
    {
        if (!painting.IsCompleted || !paintedAhead.IsEmpty)
            return false;
        (roomAhead, lookingAhead) = (budgetBytes, true);
        looks++;
        return true;
    }

    /// <summary>
    /// Lets go of what was expected before <see cref="LookAhead"/> but no longer, and hands the painter what is expected and
    /// missing. It paints on a thread of its own.
    /// </summary>
    public void PaintAhead()
    {
        lookingAhead = false;
        while (expected.First is { Value.LastShown: var look } first && look < looks)
            Evict(first);

        if (ahead.Count == 0)
            return;
        Wanted[] batch = [.. ahead];
        ahead.Clear();
        notedAhead.Clear();
        int painter = generation;
        painting = Task.Run(() =>
        {
            foreach (var want in batch)
            {
                if (painter != generation)
                    return;
                paintedAhead.Enqueue((want, painter, TryPaint(want)));
            }
        });
    }

    /// <summary>Lets go of every raster that is expected, and forgets what the painter was given, such as before a resize.</summary>
    public void ForgetAhead()
    {
        generation++;
        ahead.Clear();
        while (expected.First is { } first)
            Evict(first);
    }

    /// <summary>
    /// Shrinks the cache of what has been shown to a budget. What this frame showed always stays, or every frame would
    /// paint it anew.
    /// </summary>
    public void EndFrame(long budgetBytes)
    {
        while (ShownBytes > budgetBytes && oldestFirst.First is { Value.LastShown: var shown } oldest && shown < frame)
            Evict(oldest);

        frame++;
    }

    public void Dispose()
    {
        ForgetAhead();
        painting.Wait();
        TakeInPainted();
        frame++;
        EndFrame(budgetBytes: 0);
    }

    // A picture that cannot be drawn is left to the frame that shows it, which reports it.
    private static Raster? TryPaint(Wanted want)
    {
        try
        {
            return new Raster(want.Artwork, want.Pixels, inBands: false);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
    }

    private void AddWanted<T>(Dictionary<Key<T>, LinkedListNode<Entry>> index, Key<T> key)
        where T : struct, IArtwork
    {
        long bytes = Raster.BytesFor(key.Pixels);
        if (lookingAhead && bytes > roomAhead)
            return;

        IArtwork artwork = key.Artwork;
        if (lookingAhead ? !notedAhead.Add((artwork, key.Pixels)) : IsWanted(artwork, key.Pixels))
            return;

        var want = new Wanted(artwork, key.Pixels, Keeper(index, key, lookingAhead));
        if (lookingAhead)
        {
            ahead.Add(want);
            roomAhead -= bytes;
        }
        else
        {
            wanted.Add(want);
        }
    }

    // No lambda here: one would be allocated on every call, even on those that find the raster noted already.
    private bool IsWanted(IArtwork artwork, SKSizeI pixels)
    {
        foreach (var want in wanted)
        {
            if (want.Pixels == pixels && want.Artwork.Equals(artwork))
                return true;
        }

        return false;
    }

    private Action<Raster> Keeper<T>(Dictionary<Key<T>, LinkedListNode<Entry>> index, Key<T> key, bool expecting)
        where T : struct, IArtwork => raster =>
    {
        // The frame may have painted it itself while the painter was at it.
        if (index.ContainsKey(key))
        {
            raster.Dispose();
            return;
        }

        var link = Add(index, key, raster);
        if (expecting)
            KeepExpected(link);
        else
            Touch(link);
    };

    private void Touch(LinkedListNode<Entry> link)
    {
        oldestFirst.AddLast(link);
        link.ValueRef.LastShown = frame;
    }

    /// <summary>Keeps a raster apart as expected, unless this frame shows it or there is no room for it.</summary>
    private void Expect(LinkedListNode<Entry> link)
    {
        if (link.List != expected && (link.Value.LastShown == frame || link.Value.Raster.Bytes > roomAhead))
            return;

        roomAhead -= link.Value.Raster.Bytes;
        Unlink(link);
        KeepExpected(link);
    }

    private void KeepExpected(LinkedListNode<Entry> link)
    {
        expectedBytes += link.Value.Raster.Bytes;
        expected.AddLast(link);
        link.ValueRef.LastShown = looks;
    }

    /// <summary>Takes a raster off whichever of the two lists holds it.</summary>
    private void Unlink(LinkedListNode<Entry> link)
    {
        if (link.List == expected)
        {
            expected.Remove(link);
            expectedBytes -= link.Value.Raster.Bytes;
        }
        else
        {
            oldestFirst.Remove(link);
        }
    }

    private void Evict(LinkedListNode<Entry> link)
    {
        Unlink(link);
        link.Value.LeaveIndex();
        Bytes -= link.Value.Raster.Bytes;
        link.Value.Raster.Dispose();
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

    private readonly record struct Wanted(IArtwork Artwork, SKSizeI Pixels, Action<Raster> Keep);

    /// <param name="LastShown">The frame that showed it last or, for an expected raster, the look ahead that expected it.</param>
    private record struct Entry(Raster Raster, Action LeaveIndex, long LastShown);
}
