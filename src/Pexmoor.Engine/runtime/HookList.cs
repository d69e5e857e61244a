namespace Pexmoor.Engine;

/// <summary>The actors that want one kind of hook. They may come and go while the list is being walked.</summary>
internal sealed class HookList(Action<Actor> hook)
{
    private readonly List<Actor?> _actors = [];
    private bool _hasGaps;

    public void Add(Actor actor) => _actors.Add(actor);

    public void Remove(Actor actor)
    {
        var index = _actors.IndexOf(actor);
        if (index < 0)
            return;

        _actors[index] = null;
        _hasGaps = true;
    }

    public void Run()
    {
        for (int i = 0, count = _actors.Count; i < count; i++)
        {
            if (_actors[i] is { HasStarted: true } actor)
                Guard.Run(actor, hook);
        }

        if (_hasGaps)
            _actors.RemoveAll(static actor => actor is null);
        _hasGaps = false;
    }
}
