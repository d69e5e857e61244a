/*
 * Creates, ages and draws dots, but leaves their position, size and alpha to whoever reads
 * Particles. Play restarts the emission clock without clearing living dots. Stop, or the end of
 * Duration, only prevents new ones, and those already out live on until their lifetime is spent.
 */
namespace Pexmoor;

/// <summary>Gives off dots at a steady rate for a while. A component places them.</summary>
public sealed class ParticleEmitter : Node
{
    public const int MaxParticles = 100;

    private float _elapsed;
    private int _emitted;

    public List<Particle> Particles { get; } = [];

    public float Duration { get; set; } = 1;

    /// <summary>Dots a second.</summary>
    public float Rate { get; set; } = 10;

    public float StartLifetime { get; set; } = 1;

    public SKColor Color { get; init; } = Theme.Gold;

    public bool IsPlaying { get; private set; }

    public void Play() => (IsPlaying, _elapsed, _emitted) = (true, 0, 0);

    public void Stop() => IsPlaying = false;

    protected override void OnFrame()
    {
        // Asked before the removal, so that the frame in which the last dot dies is still redrawn
        // without it.
        if (Particles.Count > 0)
            Invalidate();
        Particles.RemoveAll(static particle => (particle.RemainingLifetime -= Clock.Delta) <= 0);

        // At a rate of 10, dots fall due at 0, 0.1 and 0.2 seconds, and a long frame catches up on
        // several. Dots skipped at the cap still count, so no backlog bursts out later.
        for (; IsPlaying && _elapsed < Duration && _emitted <= _elapsed * Rate; _emitted++)
        {
            if (Particles.Count < MaxParticles)
                Particles.Add(new Particle { Seed = Random.Shared.Next(), RemainingLifetime = StartLifetime });
        }

        _elapsed += Clock.Delta;
    }

    protected override void Draw(Painter painter)
    {
        foreach (var particle in Particles)
            painter.Fill(Shape.Circle(particle.Position, particle.Size / 2), Color.Faded(particle.Alpha));
    }

    /// <summary>One dot, in the emitter's coordinates.</summary>
    public sealed class Particle
    {
        public int Seed { get; init; }

        public float RemainingLifetime { get; set; }

        public Vector2 Position { get; set; }

        public float Size { get; set; } = 20;

        public float Alpha { get; set; } = 1;
    }
}
