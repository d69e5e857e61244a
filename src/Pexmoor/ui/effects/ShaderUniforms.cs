namespace Pexmoor;

/// <summary>Two sets of values that pulse with time, for effects to read.</summary>
public sealed class ShaderUniforms : Component
{
    /// <summary>Three pulses that decay, 8, 3 and 4.6 times a second.</summary>
    public Vector4 spectrumPulse { get; private set; }

    /// <summary>Three angles that change with each of the fastest pulses.</summary>
    public Vector4 spectrumRand { get; private set; }

    protected override void OnFrame()
    {
        var time = Clock.Time;
        float Pulse(float rate, float decay) => MathF.Exp(-decay * (rate * time % 1));
        float Angle(float step) => 6.28f * (step * MathF.Floor(8 * time) % 1);

        spectrumPulse = new Vector4(Pulse(8, 1.5f), Pulse(3, 2.4f), Pulse(4.6f, 1.2f), 0);
        spectrumRand = new Vector4(Angle(3.74684f), Angle(3.14792f), Angle(3.94512f), 0);
    }
}
