/*
 * Steers the dots of a ParticleEmitter along cubic curves between two nodes. Emits picks a
 * setting, builds the curves, derives the dots' lifetime and starts the emitter. From then on
 * OnLateFrame places the living dots through _Place, until none is left and the callback runs. The
 * state goes from Stop to WaitFirstParticules to Play and back to Stop. The node must be a
 * ParticleEmitter, since Emitter casts it.
 */
namespace Pexmoor;

/// <summary>Sends the dots of the emitter it is attached to from one node to another, along curves that wander a little.</summary>
public sealed class ParticulesCurve(params ParticulesCurve.ParticulesCurveValues[] values) : Component
{
    private const int NoisyCurves = 5;

    private readonly List<Curve> _bezierPaths = [];
    private ParticulesCurveValues _values = new();
    private float _time;
    private State _state;
    private Action? _callbackFinishedParticle;

    private enum State
    {
        Stop,
        WaitFirstParticules,
        Play,
    }

    private ParticleEmitter Emitter => (ParticleEmitter)Node;

    /// <summary>Starts an emission unless one is under way. A missing node stands for the emitter itself.</summary>
    public void Emits(int settingIndex, Node? t1, Node? t2, Action? onComplete)
    {
        // A call that is turned away here never runs its onComplete. Otherwise settingIndex must
        // lie within the values given to the constructor.
        if (_state != State.Stop || values.Length == 0)
            return;

        (_callbackFinishedParticle, _values) = (onComplete, values[settingIndex]);
        // The ends are fixed here in the emitter's coordinates; nodes that move later do not bend
        // the curves.
        _BuildCurves(_CentreOf(t1 ?? Node), _CentreOf(t2 ?? Node));
        // Needs the curves built first: with useSpeed, an average length of 600 at a speed of 300
        // gives each dot 2 seconds.
        _time = _values.useSpeed ? _bezierPaths.Average(curve => curve.Length()) / _values.speed : _values.time;
        (Emitter.Duration, Emitter.Rate, Emitter.StartLifetime) = (_values.duration, _values.rate, _time);
        Emitter.Play();
        // The emitter has no new dot until its next frame. Without this waiting state an empty
        // list would look like a finished emission.
        _state = State.WaitFirstParticules;
    }

    protected override void OnLateFrame()
    {
        if (_state != State.Stop && Emitter.Particles.Count > 0)
        {
            _state = State.Play;
            Emitter.Particles.ForEach(_Place);
        }
        else if (_state == State.Play)
        {
            // Reached once dots have been seen and none is left alive, which need not be when the
            // emission's duration ends.
            _callbackFinishedParticle?.Invoke();
            Emitter.Stop();
            _state = State.Stop;
        }
    }

    // Angles turn against the clock, and y points down.
    private static Vector2 _RotatePointAroundVector(Vector2 point, Vector2 center, float angle) =>
        Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(-angle), center));

    /// <summary>Smooth gradient noise from 0 to 1.</summary>
    private static float _Noise(float x, float y)
    {
        var (left, top) = (MathF.Floor(x), MathF.Floor(y));
        float Corner(float cornerX, float cornerY)
        {
            // The hash gives a grid corner the same direction at each call, so neighbouring cells
            // join without a seam. Its seed differs from one run of the program to the next, and
            // so does the pattern.
            var (sin, cos) = float.SinCos(HashCode.Combine(cornerX, cornerY) % 1024);
            return cos * (x - cornerX) + sin * (y - cornerY);
        }

        float Edge(float edgeY) => float.Lerp(Corner(left, edgeY), Corner(left + 1, edgeY), TextScroller.SmoothStep(0, 1, x - left));
        // The blend of unit slopes stays within about 0.707 either way, and 0.7 times that is
        // 0.495, which keeps the result between 0 and 1.
        return 0.5f + 0.7f * float.Lerp(Edge(top), Edge(top + 1), TextScroller.SmoothStep(0, 1, y - top));
    }

    private Vector2 _CentreOf(Node node) => Node.ToLocal(node.ToCanvas(node.Size / 2));

    private void _BuildCurves(Vector2 start, Vector2 end)
    {
        // Control points about a third of the way in from both ends give a straight, nearly even
        // path when the angles and the noise are 0.
        var reach = (end - start) * 0.33f;
        var first = _RotatePointAroundVector(start + reach, start, _values.startAngle);
        var second = _RotatePointAroundVector(end - reach, end, _values.endAngle);
        var noise = Math.Max(0, _values.bezierCurveNoise);
        _bezierPaths.Clear();
        for (var i = 0; i < (noise > 0 ? NoisyCurves : 1); i++)
        {
            // Each pass turns the points left by the one before, by at most half of the noise in
            // degrees either way, so the curves drift apart step by step.
            first = _RotatePointAroundVector(first, start, (Random.Shared.NextSingle() - 0.5f) * noise);
            second = _RotatePointAroundVector(second, end, (Random.Shared.NextSingle() - 0.5f) * noise);
            _bezierPaths.Add(new Curve(start, first, second, end));
        }
    }

    private void _Place(ParticleEmitter.Particle particle)
    {
        // The seed stays with the dot, so it keeps its curve and its grain for life. Seed 257
        // gives 57, which on five curves picks the one at index 2.
        var number = particle.Seed % ParticleEmitter.MaxParticles;
        var age = _time > 0 ? 1 - particle.RemainingLifetime / _time : 1;
        var point = _bezierPaths[number % _bezierPaths.Count].At(_values.useTeleport ? _ManageRatioTeleportation(particle, age) : age);
        var grain = (_values.noiseVariFactor == 0 ? 0.1f : _values.noiseVariFactor) * number / ParticleEmitter.MaxParticles;
        var strength = _values.noiseFactor == 0 ? 1 : _values.noiseFactor;
        // Both comparisons are strict, so a smoothing of 0 skips its branch and never divides by
        // zero.
        if (age < _values.noiseStartSmooth)
            strength *= age / _values.noiseStartSmooth;
        if (age > 1 - _values.noiseEndSmooth)
            strength *= (1 - age) / _values.noiseEndSmooth;

        var wander = new Vector2(_Noise(point.X * grain, point.Y * grain), _Noise(point.Y * grain, point.X * grain));
        particle.Position = point + strength * (wander - new Vector2(0.5f));
        particle.Size = _values.sizeOverLifeTime(age);
    }

    /// <summary>Skips the teleported stretch of the curve, fading the dot out before it and in after it.</summary>
    private float _ManageRatioTeleportation(ParticleEmitter.Particle particle, float age)
    {
        var (start, end) = (_values.teleportStart, _values.teleportEnd);
        // With a jump from 0.4 to 0.7 a dot covers only 0.7 of the curve. At age 0.5 it is at
        // 0.35; at age 0.8 the ratio is 0.56, past the jump, and the result is 0.7 + 0.16 = 0.86.
        var ratio = (start - end + 1) * age;
        var hasJumped = ratio > start;
        // The fade takes a share of the stretch on its own side: with 0.2 and the jump above, 0.08
        // before it and 0.06 after it. An empty band leaves the dot opaque.
        var band = (hasJumped ? 1 - end : start) * _values.teleportAlphaFxPos;
        particle.Alpha = band > 0 ? Math.Min(1, Math.Abs(ratio - start) / band) : 1;
        return hasJumped ? end + ratio - start : ratio;
    }

    /// <summary>The settings of one emission. Times are seconds, angles degrees.</summary>
    public sealed record ParticulesCurveValues
    {
        public float duration { get; init; } = 1;
        public float rate { get; init; } = 3;
        public bool useSpeed { get; init; }
        public float speed { get; init; } = 1;
        public float time { get; init; } = 1;
        public Func<float, float> sizeOverLifeTime { get; init; } = static age => 24 * (1 - age / 2);
        public float startAngle { get; init; }
        public float endAngle { get; init; }
        public float noiseVariFactor { get; init; } = 0.1f;
        public float noiseFactor { get; init; } = 1;
        public float bezierCurveNoise { get; init; } = 1;
        public float noiseStartSmooth { get; init; }
        public float noiseEndSmooth { get; init; }
        public bool useTeleport { get; init; }
        public float teleportStart { get; init; }
        public float teleportEnd { get; init; }
        public float teleportAlphaFxPos { get; init; } = 0.2f;
    }

    private readonly record struct Curve(Vector2 Start, Vector2 First, Vector2 Second, Vector2 End)
    {
        public Vector2 At(float t)
        {
            var rest = 1 - t;
            return rest * rest * (rest * Start + 3 * t * First) + t * t * (3 * rest * Second + t * End);
        }

        public float Length()
        {
            // A float, so that i / Steps is not a whole-number division. The chords add up to
            // slightly less than the true length of a bent curve.
            const float Steps = 32;
            var length = 0f;
            for (var i = 0; i < Steps; i++)
                length += Vector2.Distance(At(i / Steps), At((i + 1) / Steps));
            return length;
        }
    }
}
