using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The pieces that the views of events and rewards share.</summary>
internal static class EventKit
{
    /// <summary>A close button for the top right corner of a popup's card.</summary>
    public static IconButton CornerClose(Action onClick) =>
        Kit.IconButton(Icons.Close, onClick).Named("Close").At(Anchor.TopRight, -Theme.Gutter);

    /// <summary>An event's name, or the cheer over a reward.</summary>
    public static LocalizedText Headline(int textId = LocalizedText.NoId) => Kit.Display(textId).Centered().Fitting(2);

    /// <summary>How the faction event is played, in three pictures.</summary>
    public static Node FactionSteps() => Steps(
        Step(Icons.People, Theme.Teal, TextId.EventStepJoin),
        Step(Icons.Star, Theme.Gold, TextId.EventStepDance),
        Step(Icons.Gift, Theme.Pink, TextId.EventStepWin));

    /// <summary>How the trail is played.</summary>
    public static Node TrailSteps() => Steps(
        Step(Icons.Music, Theme.Teal, TextId.TrailStepDance),
        Step(Icons.Flag, Theme.Gold, TextId.TrailStepExplore),
        Step(Icons.Gift, Theme.Pink, TextId.EventStepWin));

    /// <summary>The signs of all the factions.</summary>
    public static Node[] FactionEmblems(float size) => [.. FactionArt.All.Select(art => new Drawing(art.DrawEmblem).Sized(size))];

    private static Node Steps(params ReadOnlySpan<Node> steps) => Kit.Row(steps).Gapped(Theme.SmallGap).Aligning(Align.Start);

    private static Node Step(IconShape icon, SKColor color, int textId) =>
        Kit.Column(Kit.Emblem(icon, color, 132), Kit.Caption(textId).Colored(Theme.Text).Centered().Fitting(2))
            .Gapped(Theme.SmallGap).Growing();
}
