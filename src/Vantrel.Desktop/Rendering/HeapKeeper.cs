namespace Vantrel.Desktop;

/// <summary>
/// Keeps the process's memory flat over hours of play. The game allocates little (a few kilobytes a second), so
/// the runtime's young-generation budget (tens of megabytes on a machine with a large cache) can take most of an
/// hour to fill: until then every dead object keeps fresh pages resident and the memory seems to creep. After
/// <see cref="YoungBytes"/> of allocation the youngest generation is collected (well under a millisecond with the
/// game's small heap). After <see cref="FullBytes"/> of allocation, or <see cref="FullUploadBytes"/> of new
/// pictures uploaded (a scene or dialog was built, so an older one was likely dropped, and its pictures with it: they
/// sit in the old generation, which nothing else would collect for hours), a background full collection runs and,
/// once it has ended, the GPU copies of dropped pictures are freed and the C heap is trimmed. The C heap is also
/// trimmed after each young collection and once a new window size has held for a few frames: the renderer's freed
/// buffers (window-sized ones after a resize among them) otherwise stay resident in the heap's holes.
/// </summary>
public sealed class HeapKeeper
{
    public const long DefaultYoungBytes = 4L << 20;
    public const long DefaultFullBytes = 64L << 20;
    public const long DefaultFullUploadBytes = 4L << 20;
    public const int TrimFramesAfterResize = 10;

    readonly Func<long> _allocated;
    readonly Func<long> _uploaded;
    readonly Action<int> _collect;
    readonly Func<int> _fullCollections;
    readonly Action _afterFull;
    readonly Action _trim;
    long _youngFrom, _fullFrom, _uploadFrom;
    int _waitingFor = -1, _framesAtSize;
    (int, int) _size;
    bool _started;

    /// <summary>
    /// The runtime's own counters and collections; <paramref name="afterFull"/> runs once each full collection has
    /// ended; <paramref name="trim"/> (the C heap) after each young one and once a new window size has held.
    /// </summary>
    public HeapKeeper(Action afterFull, Action trim)
        : this(() => GC.GetTotalAllocatedBytes(false), () => TextureCache.UploadedBytes, Collect, () => GC.CollectionCount(2), afterFull, trim) { }

    public HeapKeeper(Func<long> allocated, Func<long> uploaded, Action<int> collect, Func<int> fullCollections, Action afterFull, Action trim)
    {
        _trim = trim;
        _allocated = allocated;
        _uploaded = uploaded;
        _collect = collect;
        _fullCollections = fullCollections;
        _afterFull = afterFull;
    }

    public long YoungBytes { get; init; } = DefaultYoungBytes;
    public long FullBytes { get; init; } = DefaultFullBytes;
    public long FullUploadBytes { get; init; } = DefaultFullUploadBytes;

    /// <summary>Collections asked for so far, youngest generation and full.</summary>
    public int YoungCollections { get; private set; }
    public int FullCollections { get; private set; }

    /// <summary>Call once a drawn frame with the window's size: the C heap is trimmed once a new size has held.</summary>
    public void Frame(int width, int height)
    {
        if ((width, height) != _size)
        {
            // The first size is the opening one, nothing to give back yet.
            _framesAtSize = _size == default ? TrimFramesAfterResize : 0;
            _size = (width, height);
        }
        else if (_framesAtSize < TrimFramesAfterResize && ++_framesAtSize == TrimFramesAfterResize) _trim();
        Tick();
    }

    /// <summary>
    /// Call when the screen goes still: a new size that has not yet held for its frames has held now (a still screen
    /// draws no frames to count), so its trim comes at once, in time nobody waits on.
    /// </summary>
    public void Idle()
    {
        if (_size == default || _framesAtSize >= TrimFramesAfterResize) return;
        _framesAtSize = TrimFramesAfterResize;
        _trim();
    }

    /// <summary>Call once a frame: cheap unless a threshold has been passed.</summary>
    public void Tick()
    {
        if (!_started)
        {
            // What start-up allocated before the first frame is the first still screen's to collect.
            _started = true;
            _youngFrom = _fullFrom = _allocated();
            _uploadFrom = _uploaded();
            return;
        }
        if (_waitingFor >= 0 && _fullCollections() >= _waitingFor)
        {
            _waitingFor = -1;
            _afterFull();
        }
        long now = _allocated(), uploaded = _uploaded();
        if ((now - _fullFrom >= FullBytes || uploaded - _uploadFrom >= FullUploadBytes) && _waitingFor < 0)
        {
            _fullFrom = _youngFrom = now;
            _uploadFrom = uploaded;
            _waitingFor = _fullCollections() + 1;
            FullCollections++;
            _collect(2);
            return;
        }
        if (now - _youngFrom < YoungBytes) return;
        _youngFrom = now;
        YoungCollections++;
        _collect(0);
        _trim();
    }

    static void Collect(int generation)
    {
        // The full collection runs in the background (no long pause in a frame); the young one is short anyway.
        if (generation == 0) GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        else GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }
}
