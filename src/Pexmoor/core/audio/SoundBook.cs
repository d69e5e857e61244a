/*
 * Describes the sound effects as lists of tones instead of recordings. ClipsOf offers an id to the
 * tables from Control to Recap, each of which answers null for an id it doesn't list, and Fanfare
 * comes last and throws. VolumeOf asks Control and Movement again, so moving an id into or out of
 * those two also changes its level. The small builders at the end make the shapes that the tables
 * share.
 */
using Pexmoor.Art;
using static Pexmoor.Art.Instrument;
using static Pexmoor.Art.Synth;
using static Pexmoor.SoundIDEnum;

namespace Pexmoor;

/// <summary>
/// How each sound goes. All are in C major, so that any two may overlap: what opens or succeeds rises, what closes or
/// fails falls, and what merely moves is a swish.
/// </summary>
internal static class SoundBook
{
    /// <summary>
    /// Notes are counted in semitones, as in MIDI, where middle C is 60. Adding Octave to a note
    /// therefore gives the same note one octave higher.
    /// </summary>
    private const int C4 = 60, E4 = 64, G4 = 67, A4 = 69;
    private const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83;
    private const int C6 = 84, D6 = 86, E6 = 88, G6 = 91, C7 = 96;
    private const int Octave = 12;

    /// <summary>
    /// Rising steps for numbered sounds: the six players use all of them, the five stars the first
    /// five. A further player or star beyond the sixth step would index past the end.
    /// </summary>
    private static readonly int[] s_ladder = [C5, D5, E5, G5, A5, C6];

    /// <summary>The tones of each of the sound's clips; none for an id that has no sound.</summary>
    public static Tone[][] ClipsOf(SoundIDEnum id) => id switch
    {
        None or Vibrate => [],

        // Keys are struck in quick succession; a little variety keeps them from rattling.
        KeyboardType => [Key(C6), Key(D6), Key(E6)],
        MechaKeyboardPairing => [Key(E5), Key(G5), Key(A5)],
        _ => [Control(id) ?? Movement(id) ?? Room(id) ?? Dance(id) ?? Recap(id) ?? Fanfare(id)],
    };

    /// <summary>The sound's level in decibels: those heard all the time are the softest.</summary>
    public static float VolumeOf(SoundIDEnum id) => Control(id) is null && Movement(id) is null ? -6 : -10;

    /// <summary>
    /// The names matter, because AudioClipScript finds the mixer group by them. An id that isn't
    /// listed goes to UI.
    /// </summary>
    public static AudioManagerScript.AudioBUSEnum BusOf(SoundIDEnum id) => id switch
    {
        Jingle_TitleScreen or Jingle_VorkastLogo => AudioManagerScript.AudioBUSEnum.MUSIC,
        Crowds or CrowdsWow or CrowdsOoh => AudioManagerScript.AudioBUSEnum.VOICE,
        _ => AudioManagerScript.AudioBUSEnum.UI,
    };

    /// <summary>
    /// Glide is in semitones from the starting note: Snap climbs from G5 (79) by 5 to C6 (84),
    /// while SnapBack drops from E5 (76) by 7 to A4 (69).
    /// </summary>
    private static Tone[]? Control(SoundIDEnum id) => id switch
    {
        Snap => [new(Drop, G5, 0.08f) { Glide = 5 }],
        SnapBack => [new(Drop, E5, 0.1f) { Glide = -7 }],
        CVF_ClickDown => Key(C5),
        CVF_ClickUp => [new(Drop, C6, 0.06f) { Glide = 2 }],
        CVF_ClickCancel => Run(Drop, 0.05f, 0.08f, E5, C5),
        KeyboardDel => Key(G4),
        KeyboardLimit => Run(Pluck, 0.08f, 0.07f, C4, C4),
        Checkbox_On => Run(Drop, 0.04f, 0.07f, G5, C6),
        Checkbox_Off => Run(Drop, 0.04f, 0.07f, C6, G5),
        Favorite => Run(Bell, 0.06f, 0.3f, E5, A5, E6),
        Unfavorite => Run(Bell, 0.07f, 0.2f, A5, E5),
        Search => [new(Drop, C5, 0.16f) { Glide = Octave }],
        UI_Tab_Right => [new(Pluck, A5, 0.08f)],
        UI_Tab_Left => [new(Pluck, G5, 0.08f)],
        PopUp => Run(Bell, 0.07f, 0.25f, G5, D6),
        PopUpError => Run(Pluck, 0.13f, 0.28f, E4, C4),
        PopUpHowTo => Run(Bell, 0.09f, 0.3f, E5, D5, G5),
        ContinueEnabled => Run(Pluck, 0.06f, 0.2f, D5, G5),
        ContinueDance => Run(Pluck, 0.05f, 0.22f, C5, G5, C6),
        FTUE_Seq_Continue_Ready => Run(Bell, 0.1f, 0.25f, A5, A5),
        FTUE_Seq_Validation => Run(Bell, 0.08f, 0.35f, G5, B5, D6),
        _ => null,
    };

    /// <summary>
    /// The two swipes mirror each other: left falls from C7 to C6, right rises from C6 to C7. Where
    /// bells follow a swish, they start before it ends, so the two join: FTUE_Seq_Show has its bell
    /// at 0.15 s within a swish of 0.25 s.
    /// </summary>
    private static Tone[]? Movement(SoundIDEnum id) => id switch
    {
        CVF_Swipe_Left => [Swish(C7, -Octave, 0.18f)],
        CVF_Swipe_Right => [Swish(C6, Octave, 0.18f)],
        CVF_ClickSwipe => [new(Tap, G6, 0.03f)],
        SwishSmall => [Swish(G6, 5, 0.12f)],
        CVF_Expand => [Swish(G5, Octave, 0.22f), new(Drop, C5, 0.2f) { Glide = 7, Gain = 0.5f }],
        UI_CoverFlow_Enter => [Swish(C5, 2 * Octave, 0.35f), .. Run(Pad, 0, 0.45f, C5, G5)],
        FTUE_Seq_Show => [Swish(E5, Octave, 0.25f), new(Bell, E6, 0.3f) { Start = 0.15f }],
        FTUE_Seq_ShowTV => [Swish(C5, Octave, 0.3f), .. After(0.18f, Run(Bell, 0.08f, 0.3f, C6, G6))],
        FTUE_Seq_Vertical_Swipe => [Swish(G4, 2 * Octave, 0.3f)],
        RecapDiagonalPanel => [Swish(G6, -2 * Octave, 0.35f)],
        RecapPlayerPanel => [Swish(E6, -Octave, 0.2f), Drum(0.14f)],
        RecapGaugeShow => [Swish(A5, 7, 0.2f), new(Pluck, G4, 0.2f) { Start = 0.1f }],
        _ => null,
    };

    /// <summary>
    /// A player's step is the distance from Player1 divided by the spacing of the ids, so Player3
    /// gives 2 and E5. This holds only while the six ids are evenly spaced.
    /// </summary>
    private static Tone[]? Room(SoundIDEnum id) => id switch
    {
        Connection => Run(Drop, 0.11f, 0.16f, C5, C5, G5),
        EnterRoom => [.. Run(Bell, 0.08f, 0.5f, C5, E5, G5, C6), new(Pad, C4, 0.7f)],
        Crowds => [new(Breath, C6, 1.4f), .. Applause(1.2f)],
        CrowdsWow => [.. Chorus(glide: 5), .. Applause(0.8f)],
        CrowdsOoh => Chorus(glide: -4),
        Player1 or Player2 or Player3 or Player4 or Player5 or Player6 =>
            Run(Pluck, 0.07f, 0.22f, G4, s_ladder[(id - Player1) / (Player2 - Player1)]),
        _ => null,
    };

    /// <summary>
    /// Star ids are turned into 0 to 4 by the same division as the players, so they too must be
    /// evenly spaced.
    /// </summary>
    private static Tone[]? Dance(SoundIDEnum id) => id switch
    {
        Star01 or Star02 or Star03 or Star04 or Star05 => Star((id - Star01) / (Star02 - Star01)),
        GoldMoveIntro => [Swish(C5, 2 * Octave, 0.8f), new(Pad, G4, 0.8f) { Glide = Octave }],
        GoldMoveExplo => [Drum(0), new(Tap, C7, 0.5f), .. Run(Bell, 0.03f, 0.6f, C6, E6, G6)],
        UI_Firework_Small => [Drum(0), .. After(0.08f, Run(Tap, 0.05f, 0.05f, C7, G6, C7, E6, G6))],
        _ => null,
    };

    /// <summary>
    /// RecapStar ids are subtracted without a division, so they must be consecutive. The three
    /// gauge steps join up: C5 plus 4 leads to E5, plus 3 to G5, plus 5 to C6. Count stops just
    /// short of its rise, with the last of 8 ticks at 7/8 of it, so the next step's first tick
    /// lands on the goal.
    /// </summary>
    private static Tone[]? Recap(SoundIDEnum id) => id switch
    {
        RecapStar1 or RecapStar2 or RecapStar3 or RecapStar4 or RecapStar5 => [Drum(0), .. Star(id - RecapStar1)],
        RecapScoreIncrement => Count(C5, ticks: 24, rise: Octave),
        UI_MapCountLoop => Count(C6, ticks: 16, rise: 0),
        RecapBigGaugeIncreaseStep1 => Count(C5, ticks: 8, rise: 4),
        RecapBigGaugeIncreaseStep2 => Count(E5, ticks: 8, rise: 3),
        RecapBigGaugeIncreaseStep3 => Count(G5, ticks: 8, rise: 5),
        RecapGaugeFinished => Run(Bell, 0, 0.45f, G5, C6),
        RecapSongLevelUpShow => Run(Pad, 0.08f, 0.45f, G4, D5),
        PlayerProgression_Fill => Count(G4, ticks: 20, rise: 7),
        PlayerProgression_FillLvlUp => Count(G4, ticks: 20, rise: Octave + 5),
        PlayerProgression_Continue => Count(C5, ticks: 20, rise: 7),
        PlayerProgression_Stop => [new(Pluck, C5, 0.2f)],
        _ => null,
    };

    /// <summary>
    /// The end of the chain, so an id without an entry throws here instead of staying silent. In
    /// the title jingle the drums fall on notes: with steps of 0.14 s, 0, 0.42 and 0.84 are the
    /// first, fourth and seventh, the last being the one that rings out.
    /// </summary>
    private static Tone[] Fanfare(SoundIDEnum id) => id switch
    {
        RecapSongLevelUp => Flourish(0.07f, C5, D5, E5, G5, C6),
        PlayerProgression_Complete => Flourish(0.09f, G4, C5, E5, G5, E6),
        RecapAvatarWin => Flourish(0.1f, E5, G5, E5, C6),
        Seq_Trail_Unlock => [new(Tap, C6, 0.04f), .. After(0.08f, Flourish(0.06f, A4, D5, F5, A5))],
        Multiplayer_RankWinner => [.. Flourish(0.12f, G5, G5, G5, E5, G5, C6), .. Applause(1.2f)],
        Jingle_VorkastLogo => Flourish(0.2f, C5, G5, D6),
        Jingle_TitleScreen => [Drum(0), Drum(0.42f), Drum(0.84f), .. Flourish(0.14f, E5, G5, A5, G5, E5, D6, C6)],
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No sound is written for this id."),
    };

    /// <summary>
    /// The shorter, softer tap an octave above gives the key its click.
    /// </summary>
    private static Tone[] Key(int note) => [new(Drop, note, 0.05f), new(Tap, note + Octave, 0.02f) { Gain = 0.4f }];

    private static Tone Swish(int note, int glide, float length) => new(Breath, note, length) { Glide = glide };

    /// <summary>
    /// Falls an octave, from 48 to 36, which makes the drop sound like a thud.
    /// </summary>
    private static Tone Drum(float start) => new(Drop, C4 - Octave, 0.2f) { Start = start, Glide = -Octave };

    /// <summary>
    /// Takes a ladder index from 0, so the fifth star passes 4 and plays A5 with the A above.
    /// </summary>
    private static Tone[] Star(int index) => Run(Bell, 0.05f, 0.4f, s_ladder[index], s_ladder[index] + Octave);

    /// <summary>The ticking of a number or a bar that counts up.</summary>
    private static Tone[] Count(int note, int ticks, int rise) =>
    [
        .. Enumerable.Range(0, ticks)
            .Select(tick => new Tone(Drop, note + (float)rise * tick / ticks, 0.04f) { Start = tick * 0.055f, Gain = 0.5f }),
    ];

    /// <summary>A melody whose last note rings out over a chord.</summary>
    private static Tone[] Flourish(float step, params int[] notes) =>
    [
        .. Run(Pluck, step, 0.3f, notes[..^1]),
        .. After(step * (notes.Length - 1), [new(Bell, notes[^1], 0.8f), .. Run(Pad, 0, 0.8f, C4, G4)]),
    ];

    /// <summary>
    /// The offsets lie close to G3, C4 twice and E4, a C major chord. Being slightly off pitch
    /// keeps the voices from blending into one, and the shared glide moves them together.
    /// </summary>
    private static Tone[] Chorus(int glide) =>
    [
        Swish(E5, glide, 0.8f),
        .. new[] { -5.1f, -0.2f, 0.15f, 3.9f }.Select(offset => new Tone(Pad, C4 + offset, 0.8f) { Glide = glide, Gain = 0.4f }),
    ];

    private static IEnumerable<Tone> Applause(float seconds)
    {
        // Serves as both the number of claps and the seed, so changing it also rearranges the
        // pattern.
        const int claps = 30;
        // Seeded, and created anew on each enumeration, so a given length always yields the same
        // applause.
        var hands = new Random(claps);
        for (var clap = 0; clap < claps; clap++)
            yield return new Tone(Tap, C6 + hands.Next(Octave), 0.04f) { Start = seconds * hands.NextSingle(), Gain = 0.5f };
    }

    /// <summary>
    /// Adds to each tone's own start, so the spacing within the group is kept. A four-note Flourish
    /// with a step of 0.1 s delays its closing chord by 0.3 s.
    /// </summary>
    private static IEnumerable<Tone> After(float seconds, Tone[] tones) =>
        tones.Select(tone => tone with { Start = tone.Start + seconds });
}
