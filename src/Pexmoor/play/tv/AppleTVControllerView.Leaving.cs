/*
 * Asks the player before leaving the TV's room, then leaves it. While no song runs, the disconnect
 * button or Escape opens a plain question; during a song the back button opens a countdown whose
 * leave button leads to a second one. Both ways end in _LeaveRoom, which reports the stop, tells
 * the room and lets ResetPlayerLeaveRoom clean up and choose the next screen. All the questions
 * share one MetaPopup, so its content must be set before it is shown.
 */
namespace Pexmoor;

// The ways out of the TV's room.
public sealed partial class AppleTVControllerView
{
    private const float CountdownSeconds = 5;

    private static MetaPopup Popup => UI.View<MetaPopup>();

    private static string QuitRoomTitle => _NamingDevice(TextId.DisconnectFromDevice, TextId.DisconnectFromAppleTv);

    /// <summary>
    /// Cleans up on the phone only and sends the room nothing; _LeaveRoom does that beforehand.
    /// </summary>
    public void ResetPlayerLeaveRoom()
    {
        Log.Info("ResetPlayerLeaveRoom for mobile as controller");
        _StopSong();
        UI.ForgetRoom();
        if (UI.IsFTUESongCompleteDone() || UI.IsTU6Player())
        {
            UI.ShowView(ControllerViewID.PlaylistView);
            return;
        }

        // The first visit ends with the dancer card, which must not cover the question that led here.
        UI.View<EditDancerCardPopupView>().OnPreHideSpecialTask = _FinishFirstVisit;
        // The card is shown from the callback of hiding the popup, and its own closing then runs
        // _FinishFirstVisit.
        UI.HideView(Popup, null, static () => UI.ShowView(ControllerViewID.DancerCardPopup));
    }

    private static void _FinishFirstVisit()
    {
        // Once this is saved, the next leave takes the short way straight to the playlists.
        UI.SaveFTUESongCompleteDone();
        UI.ShowView(ControllerViewID.PlaylistView);
    }

    private static MetaPopup.CoutdownTimer _Countdown() => new(_Text(TextId.ClosingIn), CountdownSeconds);

    private static void _ShowCountdown()
    {
        Popup.CloseTouchedScreen = true;
        UI.ShowView(ControllerViewID.MetaPopup);
    }

    private void _ShowQuitRoomPopup()
    {
        Popup.SetTwoButtonsPopup("", _Stay, _ConfirmLeaving, title: QuitRoomTitle);
        UI.ShowView(ControllerViewID.MetaPopup);
    }

    private void _ShowQuitSongCountdown()
    {
        PlaySound(SoundIDEnum.Snap);
        var leave = UI.CreateTemplateButton(_ShowQuitRoomCountdown, _Text(TextId.LeaveRoom), ButtonPopupType.QuitRoom);
        Popup.SetCountdownPopup(_Text(TextId.WhatToDo), null, leave, _Text(TextId.ClosingIn), _Countdown());
        _ShowCountdown();
    }

    /// <summary>
    /// Reached from a button inside the first countdown: it refills the same popup and starts a new
    /// timer of five seconds.
    /// </summary>
    private void _ShowQuitRoomCountdown()
    {
        PlaySound(SoundIDEnum.Snap);
        Popup.SetCoutdownPopup(QuitRoomTitle, _Stay, _LeaveRoom, _Text(TextId.ClosingIn), _Countdown());
        _ShowCountdown();
    }

    private void _Stay()
    {
        PlaySound(SoundIDEnum.Snap);
        UI.HideView(Popup);
    }

    private void _ConfirmLeaving()
    {
        PlaySound(SoundIDEnum.Snap);
        _LeaveRoom();
        UI.HideView(Popup);
    }

    private void _LeaveRoom()
    {
        PlaySound(SoundIDEnum.SwishSmall);
        KvornManager.Instance.SendLevelStop(null, KvornManager.LevelStopReason.PlayerLeaveRoom);
        ConnectionManager.Instance.SendLeaveRoomObject();
        // Comes last because it stops the song and forgets the room, which both messages above
        // concern.
        ResetPlayerLeaveRoom();
    }
}
