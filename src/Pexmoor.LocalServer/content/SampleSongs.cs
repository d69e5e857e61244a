/*
 * Builds the local server's song list from a count and a seed, the same list for the same pair.
 * Invent puts the hand-picked outlines before an endless stream of word-pair titles, cuts the row
 * at the count, and has Compose turn each outline into a full Song. One Dice runs through the
 * invented outlines in order, so a larger count adds songs without changing earlier ones. Position
 * in the list decides much of a song, so inserting a title also alters the songs after it.
 */
using System.Text;
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>Invents the songs: a few chosen by hand for their odd titles and casts, the rest put together from words.</summary>
internal static class SampleSongs
{
    private static readonly (string Title, int Coaches, int Difficulty, int Seconds)[] HandPicked =
    [
        ("Paper Comet", 2, 2, 36),
        ("Glass Tide", 1, 1, 32),
        ("Slow Orbit", 1, 1, 40),
        ("Lime Signal", 1, 3, 44),
        ("Velvet Static", 3, 2, 48),
        ("Sun Dial", 4, 4, 52),
        ("#Moonhop", 1, 2, 38),
        ("(Almost) Airborne", 2, 3, 42),
        ("7 Lanterns", 6, 2, 46),
        ("Électro Picnic", 1, 2, 34),
        ("The Night the Whole Street Came Out to Dance in the Rain (Rooftop Version)", 2, 1, 56),
        ("404 Heartbeats", 1, 4, 50),
    ];

    private static readonly string[] FirstWords =
    [
        "Amber", "Arcade", "Breezy", "Bubble", "Chrome", "Citrus", "Copper", "Dizzy", "Drifting", "Ember", "Fizzy", "Fuzzy",
        "Ginger", "Glitter", "Hasty", "Honey", "Indigo", "Jade", "Jelly", "Kinetic", "Kiwi", "Lunar", "Mango", "Marble", "Mint",
        "Nimble", "Nova", "Olive", "Opal", "Pepper", "Pocket", "Quartz", "Rubber", "Ruby", "Saffron", "Solar", "Tidal", "Turbo",
        "Ultra", "Violet", "Wobbly", "Woolly", "Xenon", "Yonder", "Zesty", "Zigzag",
    ];

    private static readonly string[] SecondWords =
    [
        "Antenna", "Avenue", "Balloon", "Beacon", "Bounce", "Canyon", "Carousel", "Cascade", "Circuit", "Compass", "Confetti",
        "Ferry", "Firefly", "Flamingo", "Gallop", "Gecko", "Glider", "Harbour", "Hiccup", "Jetpack", "Kite", "Lagoon", "Magnet",
        "Meadow", "Meteor", "Monsoon", "Mosaic", "Otter", "Parade", "Pinwheel", "Postcard", "Prism", "Radar", "Ripple", "Rodeo",
        "Scooter", "Shuffle", "Skyline", "Sneakers", "Sparrow", "Stomp", "Tango", "Tram", "Tumble", "Voltage", "Whistle",
    ];

    private static readonly string[] Artists =
    [
        "The Lumen Set", "Mira Quell", "Otto & the Orbiters", "Juno Parkway", "DJ Marmalune", "Kessa Vale", "Tin Flamingos",
        "Bo Zenner", "Nilo Fizz", "The Plum Pilots", "Yara Sundae", "Club Pomelo", "Wexley Twins", "Ines Voltaine",
        "Sofa Astronauts", "Rumi Okko", "Little Turbine", "Zadie Loop",
    ];

    private static readonly int[] CoachCounts = [1, 1, 1, 2, 1, 2, 1, 3, 1, 2, 4];
    private static readonly int[] Difficulties = [1, 2, 2, 3, 1, 2, 3, 4];
    /// <summary>
    /// Editions and filter values cycle by position with lengths five and seven, so the same
    /// pairing returns only after 35 songs.
    /// </summary>
    private static readonly int[] Editions = [2026, 2025, 0, 2026, 2024];
    private static readonly int[] FilterValues = [1, 1, 2, 1, 0, 1, 1];

    public static Song[] Invent(int count, int seed)
    {
        var dice = new Dice(seed);
        // Runs lazily: Titles shuffles its words when the first title is asked for, then each song
        // draws its difficulty and its length in turn. The i here starts at 0 after the
        // hand-picked songs, unlike the index given to Compose.
        var invented = Titles(dice).Select((title, i) =>
            (title, CoachCounts[i % CoachCounts.Length], dice.Pick(Difficulties), 32 + dice.Next(28)));
        return [.. HandPicked.Concat(invented).Take(count).Select((outline, index) => Compose(outline, index, seed))];
    }

    private static Song Compose((string Title, int Coaches, int Difficulty, int Seconds) outline, int index, int seed)
    {
        // Seeding by title keeps the tempo independent of the song's place in the list.
        var dice = new Dice(seed + Dice.SeedOf(outline.Title));
        var bpm = 88 + outline.Difficulty * 8 + dice.Next(10);
        var barMs = 4 * 60_000.0 / bpm;
        return new Song
        {
            Id = IdOf(outline.Title),
            Title = outline.Title,
            Artist = Artists[index * 7 % Artists.Length],
            Seed = seed + index,
            Bpm = bpm,
            DurationMs = (int)(Math.Round(outline.Seconds * 1000 / barMs - 0.25) * barMs),
            Coaches = outline.Coaches,
            Difficulty = outline.Difficulty,
            Edition = Editions[index % Editions.Length],
            FilterValue = FilterValues[index % FilterValues.Length],
            AvatarId = Catalogue.SongAvatars[index % Catalogue.SongAvatars.Count],
        };
    }

    /// <summary>Every pair of words once, spread evenly over the alphabet; then all of them again as numbered mixes.</summary>
    private static IEnumerable<string> Titles(Dice dice)
    {
        var (first, second) = (dice.Shuffled(FirstWords), dice.Shuffled(SecondWords));
        for (var i = 0; ; i++)
        {
            var (round, place) = Math.DivRem(i, first.Length);
            // Each round moves the second word one place on. With 46 words in both lists, pairs
            // last for 2116 titles; round 46 then starts "Mix 2".
            var title = $"{first[place]} {second[(place + round) % second.Length]}";
            yield return round < second.Length ? title : $"{title} Mix {round / second.Length + 1}";
        }
    }

    /// <summary>
    /// Decomposing first splits É into E and an accent, and the filter drops the accent: "Électro
    /// Picnic" becomes "ElectroPicnic". New titles must differ within their first 24 kept
    /// characters to get different ids.
    /// </summary>
    private static string IdOf(string title) =>
        string.Concat(title.Normalize(NormalizationForm.FormD).Where(char.IsAsciiLetterOrDigit).Take(24));
}
