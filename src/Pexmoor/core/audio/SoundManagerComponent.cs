namespace Pexmoor;

/// <summary>Warns when its node has fewer than two audio sources.</summary>
public sealed class SoundManagerComponent : Component
{
    protected override void OnStart()
    {
        if (Node.Components.OfType<AudioSource>().Count() < 2)
            Log.Warning("AudioSource is not enough!!");
    }
}
