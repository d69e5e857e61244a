namespace Pexmoor.Art;

/// <summary>The synthesiser's instruments.</summary>
public enum Instrument
{
    /// <summary>A pure tone that dies away; gliding down from a low note it is a drum.</summary>
    Drop,

    /// <summary>A plucked string.</summary>
    Pluck,

    /// <summary>A small bell.</summary>
    Bell,

    /// <summary>A warm tone that swells and fades.</summary>
    Pad,

    /// <summary>A burst of noise around the note: a click, a clap, a cymbal.</summary>
    Tap,

    /// <summary>Noise around the note that swells and fades: a swish, a crowd.</summary>
    Breath,
}

/// <summary>One note. Notes count semitones, with 60 as middle C; times are in seconds.</summary>
public readonly record struct Tone(Instrument Instrument, float Note, float Length)
{
    public float Start { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>How many semitones the pitch moves by the tone's end.</summary>
    public float Glide { get; init; }

    public float End => Start + Length;
}
