/*
 * Takes a player out of a song or a room, with each question asked in the one shared MetaPopup. In
 * a song, _OnBack opens a choice, the chosen button replaces it with a confirmation from
 * _HandleRoomQuitPopup, and a yes runs _EndSong and then _AdFinished. Outside a song,
 * _UnboardButtonClick asks once and _CallbackQuit acts. Both paths leave the room through
 * _LeaveRoom.
 */
namespace Pexmoor;

// The ways out of a song and out of the room.
public sealed partial class HeaderFooterTabView
{
    private const float CountdownSeconds = 5;

    private static MetaPopup Popup => UI.View<MetaPopup>();

    /// <summary>Asks whether to leave the room, outside a song.</summary>
    public void _UnboardButtonClick()
    {
        // Unlike the dialogs in a song, this one has no countdown and does not set
        // CloseTouchedScreen.
        Popup.SetTwoButtonsPopup("", _CallbackCancel, _CallbackQuit, title: _WithRoomNumber(TextId.QuitRoomQuestion));
        UI.ShowView(ControllerViewID.MetaPopup);
    }

    // Only the header's button counts: a dancer's grip presses the Back key too easily.
    protected override bool _OnBack(bool fromKey)
    {
        // False tells the caller that nothing was handled here; true is returned only once the
        // dialog is up.
        if (fromKey || UI.CurrentPage != ControllerViewID.DanceView)
            return false;

        _DisplaypopupQuitRoomLeaveSong(
            quitSong: () => _HandleRoomQuitPopup(() => _EndSong(leaveRoom: false), TextId.EndSongQuestion),
            quitRoom: () => _HandleRoomQuitPopup(() => _EndSong(leaveRoom: true), TextId.QuitRoomQuestion));
        return true;
    }

    private static string _Text(int id) => LocalizationManager.Instance.GetLocalizedString(id);

    private static string _WithRoomNumber(int id) => LocalizationManager.Instance.GetLocalizedString(id, AppCoreDatas.Instance.roomNumber);

    private static MetaPopup.CoutdownTimer _Countdown() => new(_Text(TextId.ClosingIn), CountdownSeconds);

    private static void _ShowDismissablePopup()
    {
        // Set before the popup is shown, and after the caller has filled it, because the popup is
        // one shared view.
        Popup.CloseTouchedScreen = true;
        UI.ShowView(ControllerViewID.MetaPopup);
    }

    private static void _LeaveRoom()
    {
        // Tells the room first, then resets the local player state.
        ConnectionManager.Instance.SendLeaveRoomObject();
        UI.ResetPlayerLeaveRoom();
    }

    private void _DisplaypopupQuitRoomLeaveSong(Action quitSong, Action quitRoom)
    {
        PlaySound(SoundIDEnum.Snap);
        // Only the master can end the song for the room; for others the button is null and leaving
        // is the one choice offered.
        var endSong = IsMaster ? UI.CreateTemplateButton(quitSong, _Text(TextId.EndSong), ButtonPopupType.EndSong) : null;
        var leaveRoom = UI.CreateTemplateButton(quitRoom, _Text(TextId.LeaveRoom), ButtonPopupType.QuitRoom);
        Popup.SetCountdownPopup(_Text(TextId.WhatToDo), endSong, leaveRoom, _Text(TextId.ClosingIn), _Countdown());
        _ShowDismissablePopup();
    }

    private void _HandleRoomQuitPopup(Action callbackYes, int locIDText)
    {
        PlaySound(SoundIDEnum.Snap);
        Popup.SetCoutdownPopup(_WithRoomNumber(locIDText), _CallbackCancel, callbackYes, _Text(TextId.ClosingIn), _Countdown());
        _ShowDismissablePopup();
    }

    private void _CallbackCancel()
    {
        PlaySound(SoundIDEnum.SnapBack);
        UI.HideView(ControllerViewID.MetaPopup);
    }

    private void _CallbackQuit()
    {
        PlaySound(SoundIDEnum.Snap);
        _LeaveRoom();
        // Runs after the room is left, so that the buttons are worked out from the new state.
        ManageButtonsDisplay();
        EventManager.Instance.SendEvent(EventSignal.DisconnectChromecast);
        UI.HideView(ControllerViewID.MetaPopup);
    }

    private void _EndSong(bool leaveRoom)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        _AdFinished(leaveRoom);
    }

    private void _AdFinished(bool leaveRoom)
    {
        PlaySound(SoundIDEnum.Snap);
        if (leaveRoom)
        {
            // Leaving reports the level stop before the room is left, with its own reason. Ending
            // the song keeps the player in the room: it sends the stop to the room, asks the game
            // to end, and reports last.
            KvornManager.Instance.SendLevelStop(null, KvornManager.LevelStopReason.PlayerLeaveRoom);
            _LeaveRoom();
        }
        else
        {
            ConnectionManager.Instance.SendSongStop();
            GameManager.Instance.AskToEndSong();
            KvornManager.Instance.SendLevelStop(null, KvornManager.LevelStopReason.PlayerQuitSong);
        }
    }
}
