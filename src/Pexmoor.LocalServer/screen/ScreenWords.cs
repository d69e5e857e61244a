using System.Globalization;

namespace Pexmoor.LocalServer;

/// <summary>
/// The words that the big screen writes. A screen of its own speaks English; one beside a phone takes the phone's
/// language.
/// </summary>
public sealed record ScreenWords
{
    public static ScreenWords English { get; } = new();

    /// <summary>How numbers are written.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;

    public string NoRoom { get; init; } = "No room is open";
    public string Room { get; init; } = "ROOM";
    public string Next { get; init; } = "NEXT";
    public string GoldMove { get; init; } = "GOLD MOVE";
    public string GetReady { get; init; } = "Get ready";
    public string PickASong { get; init; } = "Pick a song";

    /// <summary>{0} is the room master's name.</summary>
    public string MasterChooses { get; init; } = "{0} chooses on the phone.";

    public string LetsDance { get; init; } = "Let's dance!";
    public string JoinOnPhone { get; init; } = "Join this room on your phone.";
    public string PickYourCoach { get; init; } = "Pick your coach on the phone, then press Start.";
    public string ThatsAWrap { get; init; } = "That's a wrap! Carry on from your phone.";

    /// <summary>{0} is the code.</summary>
    public string MasterCode { get; init; } = "Master code {0}";

    public string TypeOrScan { get; init; } = "Type the number or scan";
    public string NobodyHere { get; init; } = "Nobody is here yet.";
    public string HowToDance { get; init; } = "To dance, follow the coach's glowing hand with your mouse";

    /// <summary>Easy to extreme.</summary>
    public IReadOnlyList<string> Difficulties { get; init; } = ["Easy", "Medium", "Hard", "Extreme"];

    public string Yeah { get; init; } = "YEAH!";
    public string Perfect { get; init; } = "PERFECT";
    public string Good { get; init; } = "GOOD";
    public string Ok { get; init; } = "OK";
    public string Miss { get; init; } = "MISS";

    public string Points(int score) => score.ToString("N0", Culture);

    /// <summary>A text with its placeholders filled; one that cannot take them shows as it is.</summary>
    public string Fill(string text, params object[] values)
    {
        try
        {
            return string.Format(Culture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
