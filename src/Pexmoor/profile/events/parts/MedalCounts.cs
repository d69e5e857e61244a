/*
 * Draws three medals in a fixed row of gold, silver and bronze, with counts that stay empty until
 * Show copies in a faction's totals.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>A faction's gold, silver and bronze medals, each beside or above its count.</summary>
public sealed class MedalCounts : Node
{
    private readonly Label _gold = Count();
    private readonly Label _silver = Count();
    private readonly Label _bronze = Count();

    /// <summary>
    /// The flow given here turns each pair only: Flow.Row puts the count beside its medal and
    /// Flow.Column puts it below, while the three pairs stay in a row.
    /// </summary>
    public MedalCounts(Flow pairs)
    {
        (Flow, Gap) = (Flow.Row, 28);
        Add(Pair(Theme.Gold, _gold), Pair(EventArt.Silver, _silver), Pair(EventArt.Bronze, _bronze));

        Node Pair(SKColor metal, Label count) =>
            new(new Drawing((canvas, area) => EventArt.DrawMedal(canvas, area, metal)).Sized(52), count)
            {
                Flow = pairs,
                Align = Align.Center,
                Gap = 6,
            };
    }

    public void Show(LivePlaylistEventManager.FactionData faction) =>
        (_gold.Text, _silver.Text, _bronze.Text) = ($"{faction.totalGoldWon}", $"{faction.totalSilverWon}", $"{faction.totalBronezWon}");

    private static LocalizedText Count() => Kit.Caption().Colored(Theme.Text).Bold();
}
