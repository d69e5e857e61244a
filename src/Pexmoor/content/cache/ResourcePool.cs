namespace Pexmoor;

/// <summary>A node or component that wants to know when its pool hands it out.</summary>
public interface ISpawnListener
{
    void OnSpawned();
}

/// <summary>A node or component that wants to know when it goes back to its pool.</summary>
public interface IUnspawnListener
{
    void OnUnspawned();
}

/// <summary>Keeps the instances of one template for reuse.</summary>
internal sealed class ResourcePool
{
    private readonly HashSet<Node> _spawned = [];
    private readonly HashSet<Node> _unspawned = [];
    private Flags? _flag;

    [Flags]
    private enum Flags
    {
        callOnSpawn = 1,
        callOnUnspawn = 2,
    }

    public int SpawnedCount => _spawned.Count;

    public int UnspawnedCount => _unspawned.Count;

    public Node Spawn(Func<Node> template)
    {
        var instance = _unspawned.FirstOrDefault() ?? template();
        if (_unspawned.Remove(instance))
            instance.Active = true;
        _spawned.Add(instance);

        // The first listener of the template decides which notices all of them get.
        _flag ??= instance.FindAll<Actor>().Select(FlagsOf).FirstOrDefault(flags => flags != 0);
        if (Has(Flags.callOnSpawn))
            instance.FindAll<ISpawnListener>().ForEach(listener => listener.OnSpawned());
        return instance;
    }

    public void Unspawn(Node instance)
    {
        if (!_spawned.Remove(instance))
        {
            var reason = _unspawned.Contains(instance) ? "was already unspawned" : "was not spawned from this pool";
            Log.Error($"ResourcePool: {instance.Name} {reason}");
            return;
        }

        if (Has(Flags.callOnUnspawn))
            instance.FindAll<IUnspawnListener>().ForEach(listener => listener.OnUnspawned());
        instance.Active = false;
        instance.Detach();
        _unspawned.Add(instance);
    }

    public void Clear(Dictionary<Node, ResourcePool> spawnedObjectsToPool)
    {
        foreach (var instance in _spawned.Concat(_unspawned))
        {
            spawnedObjectsToPool.Remove(instance);
            instance.Destroy();
        }

        _spawned.Clear();
        _unspawned.Clear();
    }

    private static Flags FlagsOf(Actor actor) =>
        (actor is ISpawnListener ? Flags.callOnSpawn : 0) | (actor is IUnspawnListener ? Flags.callOnUnspawn : 0);

    private bool Has(Flags flag) => (_flag & flag) == flag;
}
