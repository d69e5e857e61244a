using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Uncovers the puzzle's next piece after a song of the puzzle event.</summary>
public sealed class PlaylistRewardPuzzlePopup() : EventPopupBase(ControllerViewID.PlaylistRewardPuzzlePopup)
{
    private readonly PuzzleReveal _puzzleReveal = new();
    private readonly Fireworks _victory = new();
    private readonly LocalizedText _title = EventKit.Headline();
    private readonly LocalizedText _pieceCount = Kit.Strong().Fitting();
    private readonly LocalizedText _hint = Kit.Message();
    private readonly Bar _bar = Kit.Bar(Theme.Accent);
    private bool _isBackAllowed;
    private Action? _onPrehideAction;

    public int puzzleRevealNumber { get; private set; } = PuzzleReveal.NoPiece;

    public void SetupSpecialRewardPopup(Action? onPrehide) => _onPrehideAction = onPrehide;

    protected override Node BuildLayout() => Kit.Popup(
        _title,
        _puzzleReveal,
        Kit.Row(Kit.Icon(Icons.Puzzle, Theme.Accent), _bar.Growing(), _pieceCount).Gapped(20),
        _hint,
        Kit.PrimaryButton(TextId.Continue, _Close),
        _victory);

    protected override void _OnInitialize() => _puzzleReveal.OnRevealAnimComplete = isComplete =>
    {
        _isBackAllowed = true;
        if (isComplete)
            _victory.Play();
    };

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        ForceFullScreen();
        _isBackAllowed = false;
        var (played, total) = Events.SinglePlaylistEventInfo is { } puzzle
            ? (puzzle.songsPlayed.Count, puzzle.songs.Count)
            : (0, PuzzleArt.Pieces);
        puzzleRevealNumber = played > 0 ? played : PuzzleReveal.NoPiece;
        (_puzzleReveal.puzzleRevealNumber, _puzzleReveal.maxPuzzleRevealNumber) = (puzzleRevealNumber, total);
        Store.PreviousPlaylistRewardSongsPlayed = played;

        (_bar.Max, _bar.Value) = (total, played);
        _pieceCount.SetLocId(TextId.PuzzlePieces, played, total);
        _title.SetLocId(played == total ? TextId.PuzzleSolved : TextId.PuzzleNewPiece);
        _hint.SetLocId(played == total ? TextId.PuzzleSolvedHint : TextId.PuzzleHint);
        _ReportOpened($"{Id}{puzzleRevealNumber}");
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _FollowUp(ref _onPrehideAction);
        _ReportClosed($"{Id}{puzzleRevealNumber}");
    }

    protected override bool _OnBack(bool fromKey) => !_isBackAllowed;
}
