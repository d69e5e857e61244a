namespace Pexmoor;

/// <summary>The clatter of keys that goes with a typing animation.</summary>
public sealed class SoundTypeSFX : Component
{
    public void SoundToPlay() => AudioManagerScript.Instance.Play(SoundIDEnum.MechaKeyboardPairing);
}
