/*
 * Holds the table of hand paths from which Choreography shuffles and picks eight for a dance. The
 * order is the difficulty scale, because For returns a prefix of the table, so a new path's place
 * decides who gets it. Names must stay unique: with a flip suffix they become move names, and
 * SongArchive packs one classifier for each name.
 */
namespace Pexmoor.LocalServer;

/// <summary>The moves that dances are made of, easiest first. Three points fall on the beats, seven on the half beats.</summary>
internal static class Repertoire
{
    private const int EasyMoves = 11;

    private static readonly HandPath[] Paths =
    [
        new("sway", 0, (1, 0.15f), (-1, 0.15f), (1, 0.15f)),
        new("pump", 0, (0.15f, 1), (0, -0.8f), (0.15f, 1)),
        new("point", 0, (0.8f, 0.9f), (-0.7f, -0.7f), (0.8f, 0.9f)),
        new("circle", 1.15f, (0.55f, -0.3f), (0.9f, 0.35f), (0.25f, 0.95f), (-0.65f, 0.7f), (-0.9f, -0.15f), (-0.3f, -0.8f),
            (0.15f, -0.45f)),
        new("rainbow", 1.2f, (-1, -0.2f), (0, 1), (1, -0.2f)),
        new("peak", 0, (-0.9f, -0.7f), (0, 1), (0.9f, -0.7f)),
        new("corner", 0, (1, 0), (0.9f, 0.9f), (-0.8f, 0.8f)),
        new("eight", 1.15f, (0.5f, 0.55f), (1, 0), (0.55f, -0.6f), (0, 0), (-0.55f, 0.6f), (-1, 0), (-0.5f, -0.55f)),
        new("cross", 0, (0, 1), (0, -0.9f), (1, 0.1f)),
        new("bolt", 0, (0.8f, 0.9f), (-0.9f, 0.1f), (0.8f, -0.8f)),
        new("ribbon", 1.15f, (0.55f, 0.5f), (0, 1), (-0.6f, 0.55f), (0, 0), (0.6f, -0.55f), (0, -1), (-0.55f, -0.5f)),
        new("hook", 1, (-0.9f, 0.6f), (0.9f, 0.7f), (0.2f, -0.9f)),
        new("lasso", 1.2f, (0.6f, 0.35f), (0, 0.95f), (-0.8f, 0.5f), (0, 0.05f), (0.8f, 0.5f), (0, 0.95f), (-0.6f, 0.4f)),
        new("wave", 1, (-0.6f, -0.4f), (-0.9f, 0.4f), (-0.35f, 0.7f), (0, -0.3f), (0.45f, -0.5f), (0.95f, 0.4f), (0.45f, 0.55f)),
    ];

    /// <summary>
    /// Difficulty 1 gives the first 11 paths and each level adds one, so 4 gives all 14, ending
    /// with hook, lasso and wave.
    /// </summary>
    public static IEnumerable<HandPath> For(int difficulty) => Paths.Take(EasyMoves + difficulty - 1);
}
