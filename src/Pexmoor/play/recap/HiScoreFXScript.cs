namespace Pexmoor;

/// <summary>What the animation of a new high score can do: sound, and complete the score step when it ends.</summary>
public sealed class HiScoreFXScript(ScoreStep _scoreStep) : Component
{
    public void _OnComplete() => _scoreStep.OnComplete();

    public void PlaySound(SoundIDEnum soundId) => AudioManagerScript.Instance.Play(soundId);
}
