namespace Pexmoor.Engine;

/// <summary>A moment in a clip at which something is told.</summary>
/// <param name="Time">Seconds from the clip's start.</param>
/// <param name="Fire">What is told.</param>
/// <param name="Name">Lets its owner find the event again.</param>
public sealed record ClipEvent(float Time, Action Fire, string Name = "");

/// <summary>One named animation of an <see cref="Animator"/>.</summary>
/// <param name="name">What it is found by.</param>
/// <param name="length">Seconds; a clip of length 0 is a plain state.</param>
/// <param name="pose">Sets the look for a progress from 0 to 1.</param>
public sealed class AnimationClip(string name, float length = 0, Action<float>? pose = null)
{
    public string Name => name;

    public float Length => length;

    public bool Loops { get; init; }

    /// <summary>A clip replaces the one playing on its own layer only.</summary>
    public int Layer { get; init; }

    /// <summary>The clip that follows when this one ends.</summary>
    public AnimationClip? Next { get; set; }

    public List<ClipEvent> Events { get; } = [];

    public AnimationClip At(float time, Action fire)
    {
        Events.Add(new ClipEvent(time, fire));
        return this;
    }

    public AnimationClip AtEnd(Action fire) => At(length, fire);

    internal void Pose(float progress) => pose?.Invoke(progress);
}
