namespace GameEngine;

/// <summary>Loads assets by reference: files of the content folder, and assets that code has registered.</summary>
public static class Assets
{
    static readonly Dictionary<Type, Func<string, object>> decoders = new()
    {
        [typeof(Sprite)] = SpriteFiles.Decode,
        [typeof(FigureData)] = FigureData.Decode,
        [typeof(AudioClip)] = key => WaveFile.Open(key, PathOf($"sound/{key}.wav")),
    };

    static readonly Dictionary<AssetReference, CachedAsset> registered = [];
    static readonly Dictionary<(AssetReference, Type), CachedAsset> files = [];

    [ThreadStatic]
    static bool isReadingAhead;

    /// <summary>Whether what this thread decodes is read ahead in the background, where it holds up no frame.</summary>
    internal static bool IsReadingAhead
    {
        get => isReadingAhead;
        set => isReadingAhead = value;
    }

    /// <summary>Told of every failed asynchronous load. While nobody listens, failures go to the log.</summary>
    public static event Action<AssetHandle, Exception>? ExceptionHandler;

    /// <summary>The place of a file in the content folder. A path that leads out of the folder is refused.</summary>
    public static string PathOf(string relativePath)
    {
        var root = Path.GetFullPath(Application.ContentPath + Path.DirectorySeparatorChar);
        var path = Path.GetFullPath(relativePath, root);
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"'{relativePath}' is outside the content folder");
    }

    /// <summary>Teaches the loader a type of asset. The decoder gets the key and may run on any thread.</summary>
    public static void RegisterDecoder<T>(Func<string, T> decode)
        where T : class => decoders[typeof(T)] = decode;

    /// <summary>Makes a reference resolve to an asset built by code, on the main thread, when it is loaded.</summary>
    public static AssetReference Register<T>(AssetReference reference, Func<T> create)
        where T : class
    {
        registered[reference] = new(reference, create, offMainThread: false);
        return reference;
    }

    /// <summary>Starts a load. A cached asset is there when this returns; any other arrives on a later frame.</summary>
    public static AssetHandle<T> LoadAsync<T>(AssetReference reference)
        where T : class
    {
        var cached = Find<T>(reference);
        var handle = new AssetHandle<T>(cached);
        if (cached.IsLoaded)
            handle.Finish();
        else
            BackgroundWork.Await(cached.Prepare(), handle.Finish);
        return handle;
    }

    /// <summary>Starts to read assets side by side, so that a <see cref="Load"/> of each has less to wait for.</summary>
    public static void Prefetch<T>(params IEnumerable<AssetReference> references)
        where T : class
    {
        foreach (var cached in references.Select(Find<T>).Where(cached => !cached.IsLoaded))
            _ = cached.Prepare();
    }

    /// <summary>
    /// Blocks until the asset is there, and keeps it cached while the shared <see cref="MemoryBudget"/> has room;
    /// whatever shows or plays it keeps it beyond that.
    /// </summary>
    /// <exception cref="AssetException">It cannot be loaded.</exception>
    public static T Load<T>(AssetReference reference)
        where T : class => Find<T>(reference).Keep<T>();

    /// <summary>Forgets every asset that was read from a file; those in use stay whole.</summary>
    public static void ClearCache()
    {
        files.Clear();
        SpriteFiles.Forget();
        FigureData.Forget();
    }

    internal static void Report(AssetHandle handle, Exception exception)
    {
        if (ExceptionHandler is { } handler)
            handler(handle, exception);
        else
            Log.Exception(exception);
    }

    static CachedAsset Find<T>(AssetReference reference)
    {
        if (registered.TryGetValue(reference, out var cached) || files.TryGetValue((reference, typeof(T)), out cached))
            return cached;

        return files[(reference, typeof(T))] = CreateFileEntry(reference, typeof(T));
    }

    static CachedAsset CreateFileEntry(AssetReference reference, Type type)
    {
        var decode = decoders.GetValueOrDefault(type, _ => throw new KeyNotFoundException("It is not registered."));
        return new(reference, () => decode(reference.Key), offMainThread: true);
    }
}
