/*
 * Builds a fixed cast of made-up players by arithmetic on a place number, so their names, totals
 * and public ids repeat from run to run. The list is filled once, for place 0 upward, when the
 * class is initialised. Private ids differ, because each invented player draws a new random one.
 */
namespace Pexmoor.LocalServer;

/// <summary>The invented players who fill the leaderboards and dance as ghosts.</summary>
internal static class Rivals
{
    /// <summary>
    /// Both word lists must stay above the list of players, since static initialisers run in
    /// textual order and that one reads them.
    /// </summary>
    private static readonly string[] Firsts =
    [
        "Jazzy", "Turbo", "Mellow", "Pixel", "Sunny", "Velvet", "Zippy", "Cosmic", "Funky", "Lucky", "Neon", "Swift", "Disco",
        "Breezy", "Mighty", "Wobbly", "Snappy",
    ];

    private static readonly string[] Seconds =
    [
        "Fox", "Otter", "Comet", "Mango", "Panda", "Heron", "Pepper", "Gecko", "Maple", "Koala", "Tiger", "Waffle", "Moth",
        "Yeti",
    ];

    /// <summary>Best first. The two lists' lengths share no factor, so every name is different.</summary>
    public static IReadOnlyList<Player> All { get; } = [.. Enumerable.Range(0, Count).Select(Invent)];

    /// <summary>
    /// 17 × 14 = 238; from place 238 on, names would repeat.
    /// </summary>
    private static int Count => Firsts.Length * Seconds.Length;

    public static Player Invent(int place)
    {
        // Place 0 gets 24,000, place 1 gets 23,088 and place 237 only 2.
        var stars = (int)(24_000 * Math.Pow(0.962, place));
        return new Player
        {
            PublicId = $"rival{place}",
            Name = $"{Firsts[place % Firsts.Length]} {Seconds[place % Seconds.Length]}",
            Alias = place % 3 == 0 ? Cosmetics.Aliases[place / 3 % Cosmetics.Aliases.Count].Value : "",
            Avatar = Catalogue.Avatars[place * 7 % Catalogue.Avatars.Count],
            Country = Catalogue.Flags[place * 5 % Catalogue.Flags.Count],
            Xp = stars * 4,
            Tally = { Stars = stars, Dances = stars / 4 + 1, WeekStars = (int)(600 * Math.Pow(0.97, place * 11 % Count)) },
        };
    }
}
