/*
 * Shows one faction as a card, for a view that owns it and fills it through SetDataSearch. The
 * layout is built once, with the coach's side fixed by the constructor, and each call then swaps
 * in the pictures and figures or hides the card. Whether the faction is the player's own comes
 * from the LivePlaylistEventManager at that moment, so the card must be filled again after the
 * leaderboard changes.
 */
using static Pexmoor.LivePlaylistEventManager;

namespace Pexmoor;

/// <summary>A faction's stars and medals beside its coach; the player's own is outlined and shows their share.</summary>
public sealed class FactionCard : Node
{
    private const float CoachShare = 0.36f;
    private const float Rim = 20;

    private readonly Drawing _cardImage = new() { Radius = Theme.CardRadius, Anchor = Anchor.Fill };
    private readonly Drawing _emblem = new Drawing().Sized(72);
    private readonly Label _name = Kit.Title().Fitting();
    private readonly Label _totalStarsText = Kit.Display().Fitting();
    private readonly MedalCounts _medals = new(Flow.Row);
    private readonly Label _yourContribution = Kit.Tag().Fitting().Aligned(Align.Start).Spaced(new Insets(Top: Theme.SmallGap));
    private readonly Node _border = new Node { Radius = Theme.CardRadius, Anchor = Anchor.Fill }.Outlined(Theme.Accent, 8);
    private FactionData? _factionData;

    public FactionCard(bool isCoachLeft)
    {
        // An empty space, not a picture: the card's image fills the whole card, and its coach
        // shows through here. The figures take the other 0.64 of the width.
        var coach = Kit.Spacer(CoachShare);
        var figures = Kit.Lines(
                Kit.Row(_emblem, _name.Growing()).Gapped(20),
                Kit.Row(new StarMark(64) { Color = Theme.Gold }.Spaced(4), _totalStarsText.Growing()).Gapped(20),
                _medals,
                _yourContribution)
            .Growing(1 - CoachShare).Padded(Insets.Of(Theme.Gap, 28)).Filled(Theme.Scrim, Theme.CardRadius - Rim);

        (Flow, Padding) = (Flow.Row, Rim);
        // The image goes in first, to lie behind the figures, and the outline last, to lie over
        // both.
        Add(_cardImage, isCoachLeft ? coach : figures, isCoachLeft ? figures : coach, _border);
    }

    public FactionId FactionId => _factionData?.factionId ?? FactionId.none;

    public bool isCurrentUserFaction { get; private set; }

    /// <summary>
    /// Null hides the card and turns FactionId to none. The early return leaves
    /// isCurrentUserFaction as it was, so it only means something while a faction is set.
    /// </summary>
    public void SetDataSearch(FactionData? faction, FactionUIDetails? look)
    {
        _factionData = faction;
        Active = faction is not null;
        if (faction is null)
            return;

        isCurrentUserFaction = Instance.GetCurrentUserFactionId() == faction.factionId;
        _border.Active = _yourContribution.Active = isCurrentUserFaction;
        _yourContribution.Text =
            $"{LocalizationManager.Instance.GetLocalizedString(TextId.YourContribution)} {Instance.GetFormattedPlayerStarsCount()}";

        // A faction without a look of its own gets the neutral pictures, so pictures from an
        // earlier faction never stay behind.
        look ??= FactionUIDetails.Neutral;
        (_cardImage.Art, _emblem.Art) = (look.cardImage, look.emblemImage);
        _name.Text = faction.factionName.ToUpperInvariant();
        _totalStarsText.Text = GetFormattedTotalStarsCount(faction.totalStarsWon);
        _medals.Show(faction);
    }
}
