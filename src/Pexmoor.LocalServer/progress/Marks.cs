namespace Pexmoor.LocalServer;

/// <summary>The moves at which a dance reached superstar and megastar, if it did.</summary>
public readonly record struct Marks(int? SuperstarMove, int? MegastarMove)
{
    internal Marks After(int move, int score) => new(
        SuperstarMove ?? (score >= Stars.Superstar ? move : null),
        MegastarMove ?? (score >= Stars.Megastar ? move : null));

    /// <summary>Null when neither was reached: the app takes any object here for a superstar.</summary>
    internal object? ToWire() => SuperstarMove is null ? null : new
    {
        superstar = new { moveNr = SuperstarMove },
        megastar = MegastarMove is null ? null : new { moveNr = MegastarMove },
    };
}
