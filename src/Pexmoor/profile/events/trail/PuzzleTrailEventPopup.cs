/*
 * Shows how far the player is along the trail and, after a new song, animates the last step.
 * Shortly after each showing, _SetUpTrail sets the stops and the fill; with new progress, OnFrame
 * then moves the fill on for _trailDuration seconds, unlocking the stop just earned near the start
 * and highlighting the next at the end. Store holds the songs as last shown and as they are now,
 * and hiding the popup brings the first up to the second.
 */
namespace Pexmoor;

/// <summary>The trail's map: the stops that the player has reached, and the walk to the next one after a song.</summary>
public sealed partial class PuzzleTrailEventPopup() : PuzzleTrailPopupBase(ControllerViewID.PuzzleTrailEventPopup)
{
    private const int TrailLength = 9;
    private const float SetUpDelay = 0.1f;
    private const float UnlockDelay = 0.3f;
    private const float _trailDuration = 3;

    private List<string> _songPlayedInTrail = [];
    private Action? _onPrehideAction;
    /// <summary>
    /// True while OnFrame has a walk to do. It stays false during SetUpDelay, so no frame acts on
    /// stops that are not yet set.
    /// </summary>
    private bool _trailProgressTranstion;
    private bool _playPuzzleUnlockedSFX;
    /// <summary>
    /// Set once the last stop unlocks and not cleared by any method here, so this view walks no
    /// more after that.
    /// </summary>
    private bool _trailCompleted;
    private float _trailElapsed;
    private int _currentPuzzleId;
    private int _prevPuzzleId;
    /// <summary>
    /// Both ends are 0 when no song has been danced, because _FillAt(-1) would find no piece and
    /// fill the whole path.
    /// </summary>
    private float _startPuzzleProgress;
    private float _targetPuzzleProgress;

    /// <summary>The player has danced a song of the trail since the map was last shown.</summary>
    public static bool HasNewProgress => Store.PreviousSongsPlayedInTrail.Count < Store.SongsPlayedInTrail.Count;

    /// <summary>The action runs at every close by the player, until another takes its place.</summary>
    public void SetupPuzzlePopup(Action? onPrehide) => _onPrehideAction = onPrehide;

    public void ResetTrailTransition() => (_trailProgressTranstion, _playPuzzleUnlockedSFX, _trailElapsed) = (false, false, 0);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        PlaySound(SoundIDEnum.Vibrate);
        After(SetUpDelay, _SetUpTrail);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        // Done only at hiding, since HasNewProgress compares the two lists and _SetUpTrail still
        // has to see the difference.
        if (HasNewProgress)
            Store.PreviousSongsPlayedInTrail = Store.SongsPlayedInTrail;
        ResetTrailTransition();
        base._OnPreHide(contrViewToShow);
    }

    protected override void _Leave()
    {
        _Close();
        _onPrehideAction?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!_trailProgressTranstion)
            return;

        if (_trailElapsed < _trailDuration)
        {
            _WalkOn();
            return;
        }

        mapPathController.AddToProgressBar(_targetPuzzleProgress, 1);
        _ShowExplored();
        _PieceAt(_currentPuzzleId)?.PlayHighlight();
        ResetTrailTransition();
    }

    private void _SetUpTrail()
    {
        _songPlayedInTrail = HasNewProgress ? Store.SongsPlayedInTrail : Store.PreviousSongsPlayedInTrail;
        var explored = _songPlayedInTrail.Count;
        _ShowExplored();
        if (Trail is { } trail)
            _ReportOpened($"{trail.eventName}{Id}_trailExplored_{explored}");

        // With 3 songs and new progress, current is 3 and previous 2: stops 0 and 1 are unlocked,
        // stop 2 is highlighted until the walk unlocks it, and the fill goes from 2 / 9 to 3 / 9.
        // Without new progress both are 3. However many songs are new, only the last step is
        // walked.
        _trailProgressTranstion = _playPuzzleUnlockedSFX = HasNewProgress && !_trailCompleted;
        (_currentPuzzleId, _prevPuzzleId) = (explored, _trailProgressTranstion ? explored - 1 : explored);
        foreach (var piece in _pieces)
        {
            piece.SetState(piece.index < _prevPuzzleId ? PUZZLE_OBJECT_STATE.UNLOCKED
                : piece.index == _prevPuzzleId ? PUZZLE_OBJECT_STATE.HIGHLIGHT
                : PUZZLE_OBJECT_STATE.LOCKED);
        }

        (_startPuzzleProgress, _targetPuzzleProgress) = explored == 0 ? (0, 0) : (_FillAt(explored - 1), _FillAt(explored));
        if (!_trailProgressTranstion)
            mapPathController.AddToProgressBar(_targetPuzzleProgress, 1);
    }

    private void _WalkOn()
    {
        _trailElapsed += Clock.Delta;
        // Worked out before _UnlockEarnedPiece, which resets _trailElapsed to 0 when the trail is
        // complete; the fill below would otherwise fall back to its start.
        var walked = Math.Min(_trailElapsed / _trailDuration, 1);
        if (_trailElapsed > UnlockDelay && _playPuzzleUnlockedSFX)
            _UnlockEarnedPiece();
        mapPathController.AddToProgressBar(float.Lerp(_startPuzzleProgress, _targetPuzzleProgress, walked), 1);
    }

    private void _UnlockEarnedPiece()
    {
        // Cleared at once so that later frames of the walk do not unlock and play the sound again.
        _playPuzzleUnlockedSFX = false;
        PlaySound(SoundIDEnum.Seq_Trail_Unlock);
        _PieceAt(_prevPuzzleId)?.PlayUnlocked();
        _ShowExplored();
        // With all 9 songs there is no next stop to highlight, so the walk ends here and OnFrame
        // does not reach its closing part.
        if (_songPlayedInTrail.Count < TrailLength)
            return;

        _trailCompleted = true;
        ResetTrailTransition();
    }

    private PuzzleObject? _PieceAt(int index) => _pieces.Find(piece => piece.index == index);

    /// <summary>Past the last piece the fill is far more than 1, so that the path is full after the first steps of the walk.</summary>
    private float _FillAt(int index) => _PieceAt(index)?.progress ?? _pieces.Count;

    private void _ShowExplored() => _trailExploredText.Text =
        $"{LocalizationManager.Instance.GetLocalizedString(TextId.TrailExplored)} {_songPlayedInTrail.Count}"
        + (Trail is { } trail ? $"/{trail.songs.Count}" : "");

    private void _OnClose()
    {
        _Leave();
        _ReportButton("PuzzleTrail_CloseButton");
    }

    private void _OnCheckItOut()
    {
        _Leave();
        EventPlaylist.Open(Trail);
        _ReportButton("PuzzleTrail_CheckItOutButton");
    }

    private void _OnInfo()
    {
        _Leave();
        UI.ShowView(ControllerViewID.LiveOpsScreenView);
    }
}
