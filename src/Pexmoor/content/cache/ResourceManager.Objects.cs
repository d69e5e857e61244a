namespace Pexmoor;

// Further groups, built-in resources and pools of scene objects. A template is the code that builds an object.
public sealed partial class ResourceManager
{
    private readonly HashSet<ResourceGroup> _groups = [];
    private readonly Dictionary<Node, ResourcePool> _spawnedObjectsToPool = [];

    /// <summary>A strict group reports the release of a path that it does not hold.</summary>
    public ResourceGroupID CreateGroup(string name, bool strict)
    {
        var group = new ResourceGroup(name, strict, this);
        _groups.Add(group);
        return group.CreateGroupID();
    }

    /// <summary>Takes a reference to a picture or text that ships with the app.</summary>
    public object? LoadResource(ResourceGroupID group, string path, Type? type = null)
    {
        if (group.Group.GetCachedObject(path) is { } cached)
            return cached;

        object?[] candidates = [Resources.Picture(path), Resources.Text(path)];
        if (Array.Find(candidates, (type ?? typeof(object)).IsInstanceOfType) is { } found)
            return group.Group.AddResource(found, ResourceGroup.ResourceType.Resource, path);

        Log.Error($"Resource {path} not found");
        return null;
    }

    public object? LoadResource(string path, Type? type = null) => LoadResource(_globalGroupID, path, type);

    /// <summary>A new object that no group counts or keeps.</summary>
    public Node InstantiateObject(Func<Node> template, Vector2 position = default, float rotation = 0) =>
        Place(template(), position, rotation);

    public Node SpawnObject(ResourceGroupID group, Func<Node> template, Vector2 position = default, float rotation = 0)
    {
        var pool = group.Group.GetPool(template);
        var instance = Place(pool.Spawn(template), position, rotation);
        _spawnedObjectsToPool.Add(instance, pool);
        return instance;
    }

    public Node SpawnObject(Func<Node> template, Vector2 position = default, float rotation = 0) =>
        SpawnObject(_globalGroupID, template, position, rotation);

    public void UnspawnObject(Node instance)
    {
        if (_spawnedObjectsToPool.Remove(instance, out var pool))
            pool.Unspawn(instance);
        else
            Log.Error($"Object {instance.Name}can't be unspawned");
    }

    /// <summary>Frees everything in the group, referred to or not.</summary>
    public void ClearGroup(ResourceGroupID group) => group.Group.DestroyAllResources(_spawnedObjectsToPool);

    public void ClearGlobalGroup() => ClearGroup(_globalGroupID);

    public void DestroyGroup(ResourceGroupID group)
    {
        ClearGroup(group);
        _groups.Remove(group.Group);
        group.ClearReference();
    }

    /// <summary>Clears and forgets every group but the four standard ones.</summary>
    public void DestroyAllGroups()
    {
        foreach (var group in _groups)
            group.DestroyAllResources(_spawnedObjectsToPool);
        if (_spawnedObjectsToPool.Count > 0)
            Log.Error("_SpawnedObjectsToPool should be empty");
        _groups.Clear();
    }

    private static Node Place(Node instance, Vector2 position, float rotation)
    {
        instance.Offset = position;
        instance.Rotation = rotation;
        return instance;
    }
}
