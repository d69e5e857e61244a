/*
 * Decides on each show whether the tutorial runs or the owed popups are offered. Requests wait as
 * bits in _playlistSongsStates, set from outside before the show and cleared as they are used.
 * _CheckTutorial must run before _HandleDisplayStateUI, which reads the IsOneFTUEActivated that it
 * sets.
 */
namespace Pexmoor;

// The screen's tutorial, and the popups that it owes the player after a song.
public sealed partial class PlaylistSongsScreenView
{
    private PlaylistSongsState _playlistSongsStates;

    [Flags]
    public enum PlaylistSongsState
    {
        NoFTUEThisTime = 1,
        PlaylistSongsLimitedState = 2,
        RateUsPP = 8,
        ZuvconnectPromoPopup = 16,
    }

    public bool IsOneFTUEActivated { get; private set; }

    public void SetRateUsState() => _AddPlaylistSongsState(PlaylistSongsState.RateUsPP);

    public void SetZuvconnectPromoState() => _AddPlaylistSongsState(PlaylistSongsState.ZuvconnectPromoPopup);

    public void _AddPlaylistSongsState(PlaylistSongsState bits) => _playlistSongsStates |= bits;

    public void _RemovePlaylistSongsState(PlaylistSongsState bits) => _playlistSongsStates &= ~bits;

    /// <summary>
    /// True when at least one of the bits is set, not necessarily all of them.
    /// </summary>
    public bool _IsPlaylistSongsState(PlaylistSongsState bits) => (_playlistSongsStates & bits) != 0;

    /// <summary>Sets or clears the bits, and answers whether that changed anything.</summary>
    public bool _SwapPlaylistSongsState(PlaylistSongsState bits, bool on)
    {
        // With bits 2 and 8 set, clearing 8 leaves 2 and answers true; clearing 8 again answers
        // false. A caller can thus test and use up a request in one step.
        var before = _playlistSongsStates;
        _playlistSongsStates = on ? before | bits : before & ~bits;
        return _playlistSongsStates != before;
    }

    private void _CheckTutorial()
    {
        _RemovePlaylistSongsState(PlaylistSongsState.PlaylistSongsLimitedState);
        IsOneFTUEActivated = _ManageCheckAllFTUE();
    }

    private bool _ManageCheckAllFTUE()
    {
        // The swap stands first so that it always runs: it uses up the request to skip the
        // tutorial even when another condition would skip it anyway.
        if (_SwapPlaylistSongsState(PlaylistSongsState.NoFTUEThisTime, false)
            || !Store.PlayerIsMaster
            || UI.IsFTUEPlaylistSongsLimitedDone())
        {
            return false;
        }

        UI.ManageLockFTUEScreen(FTUEID.PlaylistSongsLimited, true);
        _AddPlaylistSongsState(PlaylistSongsState.PlaylistSongsLimitedState);
        _instructions.HandToMask(this);
        UI.FtuePlaylistSongsLimitedStarted = true;
        return true;
    }

    private void _HandleDisplayStateUI()
    {
        if (IsOneFTUEActivated)
        {
            // The tutorial drops the rating request for good, whereas the promo bit stays set for
            // a later show.
            _RemovePlaylistSongsState(PlaylistSongsState.RateUsPP);
            return;
        }

        // Each callback clears its own bit and answers whether that popup was owed.
        _OfferOwedPopups(
            () => _SwapPlaylistSongsState(PlaylistSongsState.ZuvconnectPromoPopup, false),
            () => _SwapPlaylistSongsState(PlaylistSongsState.RateUsPP, false));
    }
}
