namespace Pexmoor;

/// <summary>A heart that is hollow or full, and jumps when the player flips it.</summary>
public sealed class HeartMark : Node
{
    private const float FlipSeconds = 0.3f;

    private readonly Icon _heart = Kit.Icon(Icons.Heart, Theme.Coral);

    public HeartMark() => Add(_heart);

    public bool IsOn
    {
        get => _heart.IsFilled;
        set => _heart.IsFilled = value;
    }

    public void FlipTo(bool isOn)
    {
        IsOn = isOn;
        Tweens.Cancel(this);
        Scale = isOn ? 1.5f : 0.6f;
        Tweens.Scale(this, 1, FlipSeconds);
    }
}
