namespace Pexmoor;

/// <summary>Restarts the emitter it is attached to with a lifetime that suits the screen.</summary>
public sealed class ParticlesLifeTimeFromScreen(float _ratio, float screenWidthFactor = 1) : Component
{
    protected override void OnCreate()
    {
        if (Node is not ParticleEmitter particles)
            return;

        particles.Particles.Clear();
        Log.Error($"RATIO {_ratio}");
        particles.StartLifetime = _ratio * screenWidthFactor;
        particles.Play();
    }
}
