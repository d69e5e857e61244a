/*
 * Builds the info panel as a single card at the bottom edge and fills the fields that the show and
 * event code later switches on and off or writes into. The event figures and the timer are
 * separate rows, so each can be hidden without the other.
 */
namespace Pexmoor;

public sealed partial class PlaylistInfoView
{
    private Node _panel = null!;
    private PlaylistSongsInfoTab _playlistSongsInfoTab = null!;
    private Node _timerContainer = null!;
    private LocalizedText _timerText = null!;
    private Node _liveEventPlayerInfo = null!;
    private LocalizedText _totalStarsWon = null!;
    private LocalizedText _playerStarsContribution = null!;
    private Button _eventButton = null!;
    private Button _danceButton = null!;

    /// <summary>
    /// Each assignment takes the result of its whole call chain, so _panel is the outlined and
    /// anchored card. The bottom inset adds the footer's height to the gap, which keeps the card
    /// above that strip.
    /// </summary>
    protected override Node BuildLayout() => _panel = Kit.Card(
        _playlistSongsInfoTab = new PlaylistSongsInfoTab(),
        _liveEventPlayerInfo = Kit.Row(
            Kit.Emblem(Icons.Star, Theme.Gold, 132),
            Kit.Lines(
                Kit.Caption(TextId.FactionStarsWon).Fitting(),
                _totalStarsWon = Kit.Text(Theme.Figure).Fitting(),
                _playerStarsContribution = Kit.Caption().Colored(Theme.Gold).Fitting()).Growing(),
            _eventButton = Kit.IconButton(Icons.Next).Named("LiveEvent"))
            .Padded(Theme.Gap).Filled(Theme.Ink.Faded(0.5f), Theme.PictureRadius),
        _timerContainer = Kit.Row(
            Kit.Icon(Icons.Clock, Theme.Muted, 48),
            Kit.Body(TextId.EndsIn).Colored(Theme.Muted),
            _timerText = Kit.Strong()).Gapped(16).Justifying(Justify.Center),
        _danceButton = Kit.PrimaryButton(TextId.DanceThisPlaylist, icon: Icons.Play))
        .Outlined(Theme.Track, 3)
        .At(Anchor.BottomEdge, new Insets(Theme.Gap, 0, Theme.Gap, Theme.FooterHeight + Theme.Gap))
        .With(static panel => panel.BlocksPointer = true);
}
