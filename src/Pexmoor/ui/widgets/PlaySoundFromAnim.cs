namespace Pexmoor;

/// <summary>Lets the events of an animation play sounds by number.</summary>
public sealed class PlaySoundFromAnim : Component
{
    public void PlaySound(int soundID) => AudioManagerScript.Instance.Play((SoundIDEnum)soundID);
}
