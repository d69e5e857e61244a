namespace Pexmoor;

/// <summary>The handle by which callers name a group of the cache.</summary>
public sealed class ResourceGroupID
{
    private ResourceGroup? _group;

    public string Name => Group.name;

    /// <summary>Only an unbound handle takes a group; one whose group was destroyed cannot be used.</summary>
    internal ResourceGroup Group
    {
        get => _group ?? throw new InvalidOperationException("The resource group was destroyed.");
        set => _group ??= value;
    }

    internal void ClearReference() => _group = null;
}

/// <summary>One kind of cached things, counted by reference, that can be purged without touching the other kinds.</summary>
internal sealed class ResourceGroup(string name, bool strict, ResourceManager manager)
{
    public readonly string name = name;

    private readonly bool _strict = strict;
    private readonly Dictionary<string, ResourceInfos> _resources = [];
    private readonly Dictionary<Func<Node>, ResourcePool> _objectPools = [];

    public enum ResourceType
    {
        /// <summary>Ships with the app and is shared, so the group only lets go of it.</summary>
        Resource = 1,

        /// <summary>Made at run time and destroyed by the group.</summary>
        Object = 2,
    }

    public int ResourcesCount => _resources.Count;

    /// <summary>What its decoded pictures take in memory.</summary>
    public long Bytes { get; private set; }

    public int SpawnedCount => _objectPools.Values.Sum(pool => pool.SpawnedCount);

    public int UnspawnedCount => _objectPools.Values.Sum(pool => pool.UnspawnedCount);

    public ResourceGroupID CreateGroupID() => new() { Group = this };

    public int GetRefCount(string path) => _resources.GetValueOrDefault(path)?.refCount ?? -1;

    /// <summary>Whether the file of a cached entry has changed on the disk since it was read.</summary>
    public bool IsStale(string path) => _resources.GetValueOrDefault(path)?.isStale == true;

    public int CountResourcesNoRef() => _resources.Values.Count(entry => entry.refCount == 0);

    /// <summary>Takes a reference to the object, when it is cached.</summary>
    public object? GetCachedObject(string path)
    {
        var entry = _resources.GetValueOrDefault(path);
        entry?.refCount += 1;
        entry?.lastUse = manager.NextUse();
        return entry?.obj;
    }

    /// <summary>Takes a reference, and answers the earlier object when the path is cached already.</summary>
    public object AddResource(object obj, ResourceType type, string path)
    {
        if (!_resources.TryGetValue(path, out var entry))
        {
            _resources[path] = entry = new ResourceInfos(obj, type);
            Bytes += entry.bytes;
        }

        entry.refCount++;
        entry.lastUse = manager.NextUse();
        return entry.obj;
    }

    /// <summary>Counts the references that pictures hold, which nobody else can give back.</summary>
    public void CountShown(string path, int change)
    {
        if (_resources.TryGetValue(path, out var entry))
            entry.shownCount = Math.Max(entry.shownCount + change, 0);
    }

    public void DestroyResource(string path, bool deffered)
    {
        if (!_resources.TryGetValue(path, out var entry))
        {
            if (_strict)
                Log.Error($"ResourceManager: Can't destroy the object at path{path}");
            return;
        }

        entry.lastUse = manager.NextUse();
        if (entry.refCount <= entry.shownCount || --entry.refCount > 0 || (deffered && !entry.isStale))
            return;

        if (Free(path))
            manager.DeferedUnloadUnusedAssets();
    }

    public int DestroyAllResourcesNoRef()
    {
        var unused = _resources.Keys.Where(path => _resources[path].refCount == 0).ToList();
        if (unused.Count(Free) > 0)
            ResourceManager.UnloadUnusedAssets();
        return unused.Count;
    }

    /// <summary>Frees at most this many of the entries that nothing refers to, and answers how many it freed.</summary>
    public int DestroyResourcesNoRef(int most)
    {
        var unused = _resources.Where(pair => pair.Value.refCount == 0).Take(most).Select(pair => pair.Key).ToList();
        var freed = unused.Count(Free);
        if (freed > 0)
            manager.DeferedUnloadUnusedAssets();
        return freed;
    }

    /// <summary>
    /// Frees the entries of a file, or of the files under a folder, that changed on the disk; one that is referred to goes
    /// with its last reference, deferred or not.
    /// </summary>
    public int DestroyStaleAt(string path)
    {
        var folder = path + "/";
        var stale = _resources.Where(pair => pair.Key == path || pair.Key.StartsWith(folder, StringComparison.Ordinal)).ToList();
        stale.ForEach(pair => pair.Value.isStale = true);
        return stale.Where(pair => pair.Value.refCount == 0).Count(pair => Free(pair.Key));
    }

    public void DestroyAllResources(Dictionary<Node, ResourcePool> spawnedObjectsToPool)
    {
        foreach (var path in _resources.Keys.ToList())
            Free(path);
        foreach (var pool in _objectPools.Values)
            pool.Clear(spawnedObjectsToPool);
        _objectPools.Clear();
        ResourceManager.UnloadUnusedAssets();
    }

    public ResourcePool GetPool(Func<Node> template)
    {
        if (!_objectPools.TryGetValue(template, out var pool))
            _objectPools[template] = pool = new ResourcePool();
        return pool;
    }

    /// <summary>The decoded pictures that nothing refers to, with when they were last taken or given back.</summary>
    public IEnumerable<(string Path, long LastUse, long Bytes)> Unused() => _resources
        .Where(pair => pair.Value is { refCount: 0, type: ResourceType.Object })
        .Select(pair => (pair.Key, pair.Value.lastUse, pair.Value.bytes));

    /// <summary>Removes the entry; true when that destroyed its object.</summary>
    public bool Free(string path)
    {
        if (!_resources.Remove(path, out var entry))
            return false;

        Bytes -= entry.bytes;
        if (entry.type != ResourceType.Object)
            return false;

        if (entry.obj is SKImage image)
            Images.Dispose(image);
        else
            (entry.obj as IDisposable)?.Dispose();
        return true;
    }

    private sealed record ResourceInfos(object obj, ResourceType type)
    {
        /// <summary>What a decoded picture takes; other objects are not counted.</summary>
        public readonly long bytes = type == ResourceType.Object && obj is SKImage image ? Images.BytesOf(image) : 0;

        public long lastUse;
        public int refCount;
        public int shownCount;

        /// <summary>The file has changed since, so the entry is not kept for later.</summary>
        public bool isStale;
    }
}
