using System.Collections.Concurrent;

namespace Pexmoor;

/// <summary>
/// The cache of downloaded pictures, by their path in the content folder and counted by reference. Operations without
/// a group work on the global one. Views use <see cref="CachedPictures.Load"/>, which does the counting for them.
/// </summary>
public sealed partial class ResourceManager : Manager
{
    private const float UnloadDelaySeconds = 2;

    /// <summary>What the decoded pictures may take together, unless more than that are shown at once.</summary>
    internal const long DefaultBudgetBytes = 64L << 20;

    private readonly ResourceGroupID _globalGroupID;
    private readonly ResourceGroupID _coversGroupId;
    private readonly ResourceGroupID _bigCoversGroupId;
    private readonly ResourceGroupID _avatarGroupId;

    // Files that could not be shown, with the length and time they had then: they are not read again until they change.
    private readonly ConcurrentDictionary<string, (long Length, DateTime Written)> _unusable = new(StringComparer.Ordinal);
    private bool _defUnloadUnusedAsset;
    private long _uses;

    public ResourceManager()
    {
        _globalGroupID = CreateGroup("_global", strict: true);
        _coversGroupId = CreateGroup("covers", strict: false);
        _bigCoversGroupId = CreateGroup("bigCovers", strict: false);
        _avatarGroupId = CreateGroup("avatars", strict: false);

        // These four live as long as the app.
        _groups.Clear();
    }

    public static ResourceManager Instance => Instances.Of<ResourceManager>();

    /// <summary>Coach pictures.</summary>
    public static ResourceGroupID globalGroupId => Instance._globalGroupID;

    /// <summary>Song covers and the pictures of playlists and packs.</summary>
    public static ResourceGroupID coversGroupId => Instance._coversGroupId;

    public static ResourceGroupID bigCoversGroupId => Instance._bigCoversGroupId;

    /// <summary>Avatars and flags.</summary>
    public static ResourceGroupID avatarGroupId => Instance._avatarGroupId;

    /// <summary>The bytes of decoded pictures above which those that nothing shows are freed.</summary>
    internal long BudgetBytes { get; set; } = DefaultBudgetBytes;

    /// <summary>What the decoded pictures take, shown or kept for later.</summary>
    internal long PictureBytes => AllGroups().Sum(group => group.Bytes);

    public override void Init() => Instances.Claim(this);

    /// <summary>Shows the picture in the image, which holds the reference and gives it back by itself.</summary>
    public void LoadTextureAsync(ResourceGroupID group, string path, Picture image) => image.Load(group, path);

    public void LoadTextureAsync(string path, Picture image) => LoadTextureAsync(_globalGroupID, path, image);

    /// <summary>
    /// Hands the texture to the callback, at once when it is cached, with a reference that the caller gives back through
    /// <see cref="DestroyResource(ResourceGroupID, string?, bool)"/>. A failed load calls nobody.
    /// </summary>
    public void LoadTextureAsync(ResourceGroupID group, string path, Action<SKImage> callback)
    {
        var cache = group.Group;
        if (cache.GetCachedObject(path) is SKImage cached)
        {
            callback(cached);
            return;
        }

        var file = ContentFolder.Resolve(path);
        var drawnAt = PictureFiles.DrawnAt(path);
        Work.Run(() => Decode(file, drawnAt), Enter, failure => Log.Error($"Error loading texture: {path}: {failure.Message}"));

        void Enter(SKImage decoded)
        {
            var texture = (SKImage)cache.AddResource(decoded, ResourceGroup.ResourceType.Object, path);
            if (texture != decoded)
                Images.Dispose(decoded);
            else
                KeepWithinBudget();
            callback(texture);
        }
    }

    public void LoadTextureAsync(string path, Action<SKImage> callback) => LoadTextureAsync(_globalGroupID, path, callback);

    /// <summary>Gives a reference back. The last one frees the entry, unless it is deferred to the next purge.</summary>
    public void DestroyResource(ResourceGroupID group, string? path, bool deffered = false)
    {
        if (path is not null)
            group.Group.DestroyResource(path, deffered);
    }

    public void DestroyResource(string? path, bool deffered = false) => DestroyResource(_globalGroupID, path, deffered);

    /// <summary>Frees every entry of the group that nothing refers to.</summary>
    public void DestroyAllResourcesNoRef(ResourceGroupID? group = null)
    {
        var freed = GroupOf(group).DestroyAllResourcesNoRef();
        Log.Info($"ResourceManager: destroy no ref {freed}");
    }

    /// <summary>Frees at most this many of the group's entries that nothing refers to.</summary>
    public int DestroyResourcesNoRef(ResourceGroupID group, int most) => group.Group.DestroyResourcesNoRef(most);

    public int CountResourcesNoRef(ResourceGroupID? group = null) => GroupOf(group).CountResourcesNoRef();

    public int ResourcesCount(ResourceGroupID? group = null) => GroupOf(group).ResourcesCount;

    /// <summary>-1 when the path is not cached.</summary>
    public int GetRefCount(ResourceGroupID group, string path) => group.Group.GetRefCount(path);

    public int GetRefCount(string path) => GetRefCount(_globalGroupID, path);

    /// <summary>
    /// Lets the next request of a file that was downloaded again read the new one. A picture that is on screen stays
    /// until it is given back or asked for again.
    /// </summary>
    internal void Forget(string path)
    {
        if (ContentFolder.Resolve(path) is { } file)
        {
            var folder = Path.TrimEndingDirectorySeparator(file) + Path.DirectorySeparatorChar;
            foreach (var known in _unusable.Keys.Where(known => known == file || known.StartsWith(folder, StringComparison.Ordinal)))
                _unusable.TryRemove(known, out _);
        }

        var freed = AllGroups().Sum(group => group.DestroyStaleAt(path));
        if (freed > 0)
            UnloadUnusedAssets();
    }

    /// <summary>Counts the takings and givings back of every group, so that the longest unused picture of any is found.</summary>
    internal long NextUse() => ++_uses;

    /// <summary>Many releases in a row cause one unload.</summary>
    internal void DeferedUnloadUnusedAssets()
    {
        if (_defUnloadUnusedAsset)
            return;

        _defUnloadUnusedAsset = true;
        StartRoutine(UnloadSoon());
    }

    /// <summary>Drops what the renderer derived from pictures, such as their scaled copies.</summary>
    internal static void UnloadUnusedAssets() => SKGraphics.PurgeResourceCache();

    private SKImage Decode(string? file, SKSizeI drawnAt)
    {
        if (file is null)
            throw new InvalidDataException("the path leaves its folder");

        var info = new FileInfo(file);
        if (!info.Exists)
            throw new FileNotFoundException("the file is missing", file);

        var stamp = (info.Length, info.LastWriteTimeUtc);
        if (_unusable.TryGetValue(file, out var known) && known == stamp)
            throw new InvalidDataException("the file is no usable picture, as before");

        try
        {
            // No more than a picture may hold is read, also of a file that grows meanwhile.
            return Images.Decode(FileManager.ReadAtMost(file, PictureFiles.MaxBytes), drawnAt, withHalf: true)
                ?? throw new InvalidDataException("the file is no usable picture");
        }
        catch (InvalidDataException)
        {
            _unusable[file] = stamp;
            throw;
        }
    }

    /// <summary>Frees the pictures that nothing shows, the longest unused first, until the rest fit the budget.</summary>
    private void KeepWithinBudget()
    {
        var groups = AllGroups().ToList();
        var held = groups.Sum(group => group.Bytes);
        if (held <= BudgetBytes)
            return;

        var unused = groups.SelectMany(group => group.Unused().Select(entry => (group, entry.Path, entry.LastUse, entry.Bytes)));
        var freed = 0;
        foreach (var (group, path, _, bytes) in unused.OrderBy(entry => entry.LastUse).ToList())
        {
            if (held <= BudgetBytes)
                break;
            if (group.Free(path))
                (held, freed) = (held - bytes, freed + 1);
        }

        if (freed > 0)
            DeferedUnloadUnusedAssets();
    }

    private IEnumerable<ResourceGroup> AllGroups() =>
        new[] { _globalGroupID, _coversGroupId, _bigCoversGroupId, _avatarGroupId }.Select(group => group.Group).Concat(_groups);

    private IEnumerable<Wait> UnloadSoon()
    {
        yield return Wait.Seconds(UnloadDelaySeconds);
        _defUnloadUnusedAsset = false;
        UnloadUnusedAssets();
    }

    private ResourceGroup GroupOf(ResourceGroupID? group) => (group ?? _globalGroupID).Group;
}
