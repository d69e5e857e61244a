namespace Pexmoor;

/// <summary>Switches its node off a second after it has started.</summary>
public sealed class DeactivateRenderCamera : Component
{
    protected override void OnStart() => After(1, () => Node.Active = false);
}
