using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class LivePlaylistEventManager
{
    /// <summary>The pictures of one faction.</summary>
    public sealed class FactionUIDetails(FactionArt art, bool isCoachLeft)
    {
        /// <summary>The coaches stand left and right by turns.</summary>
        public static IReadOnlyList<FactionUIDetails> All { get; } =
            [.. FactionArt.All.Select((art, index) => new FactionUIDetails(art, isCoachLeft: index % 2 == 0))];

        /// <summary>For a faction that the app does not know.</summary>
        public static FactionUIDetails Neutral { get; } = new(FactionArt.Neutral, isCoachLeft: false);

        public string factionName => art.Name;

        public bool isCoachLeft { get; } = isCoachLeft;

        /// <summary>The coach alone, in the faction's colour, for a dark background.</summary>
        public Action<SKCanvas, SKRect> coachImage => art.DrawLitCoach;

        /// <summary>A wide card with the coach at one end.</summary>
        public Action<SKCanvas, SKRect> cardImage => (canvas, area) => art.DrawBanner(canvas, area, isCoachLeft);

        public Action<SKCanvas, SKRect> factionSelectionCoachImage => art.DrawPortrait;

        public Action<SKCanvas, SKRect> emblemImage => art.DrawEmblem;
    }
}
