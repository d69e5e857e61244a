/*
 * Takes a room number, typed or scanned, through one attempt to join. _JoinRoom rejects impossible
 * numbers and hands the others to _Connect, which marks the attempt Pending, starts a timeout and
 * asks for the connection. The outcome comes back through callbacks: failures run through _Fail or
 * straight to _ShowFailure, successes through _RoomJoined and _PlayerJoined. Each final result
 * stays up for ResultSeconds, after which _lastStep either closes the popup or returns to the
 * platform selection. _isJoining, _roomNumber and the two timers are shared by all these steps, so
 * a new attempt must stop the old timers first.
 */
using System.Globalization;
using JoinRoomFail = Pexmoor.KvornManager.JoinRoomFail;

namespace Pexmoor;

// One attempt to join: from a number to its result, and on from there.
public sealed partial class JoinRoomPopupView
{
    private const string RoomMarker = "?r=";
    private const int HighestLeadingDigit = 5;
    private const float ResultSeconds = 1.5f;

    private IsJoining _isJoining;
    private long _roomNumber;
    private Routine? _timeOut;
    private Routine? _lastStep;

    /// <summary>A cast join is announced by the cast UI and by the room; only the first counts.</summary>
    private bool _successAnnounced;

    /// <summary>How far an attempt to join has come.</summary>
    public enum IsJoining
    {
        NONE,
        Pending,
        Success,
        Fail,
    }

    /// <summary>The attempt is still open, and its outcome still matters to the player.</summary>
    private bool IsWaitingForRoom => !Store.IsPaired && _isJoining == IsJoining.Pending && IsShowed;

    /// <summary>An attempt waits for its answer; one left behind by a visit to the popup that ended does not.</summary>
    private bool IsJoinUnderWay => _isJoining == IsJoining.Pending && _timeOut is { IsRunning: true };

    /// <summary>Joins the room that a scanned text names after "?r=".</summary>
    public void CallbackTryingJoinRoom(string url)
    {
        // The camera goes on seeing the code while its attempt is under way, and while the result shows.
        if (_result.Active || IsJoinUnderWay)
            return;

        // Splitting into at most two parts makes a text ending in "?r=1234" yield "1234"; without
        // the marker there is one part and the pattern fails. A second marker would stay in the
        // rest and fail the number test below.
        if (url.Split(RoomMarker, 2) is not [_, var rest])
        {
            _QRCodeReset(JoinRoomFail.QRCodeBad);
        }
        else if (!int.TryParse(rest, CultureInfo.InvariantCulture, out _))
        {
            _QRCodeReset(JoinRoomFail.QRCodeNotNbr);
        }
        else
        {
            PlaySound(SoundIDEnum.Vibrate);
            _roomNumberText.Text = rest;
            _JoinRoom();
        }
    }

    /// <summary>Shows how a join through a cast receiver has ended.</summary>
    public void PairedFromChromecast(bool joined)
    {
        if (!joined)
        {
            _RoomWrong(true);
            return;
        }

        Telemetry.chromecastAlreadyConnected = true;
        ShowTriedNumber($"{Store.roomNumber}");
        _PlayerJoined();
    }

    /// <summary>
    /// Cuts the number down to its first digit: 5123 becomes 512, 51, then 5 and passes, while 6123
    /// ends at 6 and is refused. Zero is refused as well.
    /// </summary>
    private static bool _CanBeRoomNumber(long number)
    {
        var leading = number;
        while (leading >= 10)
            leading /= 10;
        return number != 0 && leading <= HighestLeadingDigit;
    }

    private void _JoinTypedRoom()
    {
        Telemetry.roomIDEntry = KvornManager.RoomIDEntry.Manual;
        _JoinRoom();
    }

    private void _JoinRoom()
    {
        // Empty or unreadable text changes nothing, not even an attempt that is already running.
        if (!long.TryParse(_roomNumberText.Text, CultureInfo.InvariantCulture, out var number))
            return;

        // A timer left from the previous attempt could otherwise report a timeout, or leave for
        // the platform selection, in the middle of this one.
        _StopTimedSteps();
        _successAnnounced = false;
        ShowTriedNumber(_roomNumberText.Text.Trim());
        if (_CanBeRoomNumber(number))
        {
            _Connect(number);
            return;
        }

        // No connection was tried, so this goes around _Fail: the saved last room, the failure
        // count and the typed text stay as they are.
        _joinFeedbackText.SetLocId(TextId.WrongRoom);
        Telemetry.SendGameRoomJoined(false, JoinRoomFail.InputWrongRoomNbr, number);
        _ShowFailure();
    }

    private void _Connect(long number)
    {
        PlaySound(SoundIDEnum.Snap);
        ChromecastLauncher.GetInstance()?.hideChromecastButton();
        var isTv = _currentSelectedDeviceType is DeviceType.AppleTV or DeviceType.LGTV;
        // A code of 0 counts as no code and is stored as an empty text. For devices other than the
        // two TVs the stored code is left alone.
        if (isTv)
            Store.MasterCode = _appleTVMasterCode == 0 ? "" : _appleTVMasterCode.ToString(CultureInfo.InvariantCulture);

        (_isJoining, _roomNumber) = (IsJoining.Pending, number);
        _joinFeedbackText.SetLocId(TextId.JoiningRoom);
        _masterFeedbackText.SetLocId(LocalizedText.NoId);
        _masterFeedbackText.SetText("");
        ShowResult(IsJoining.Pending);
        // The Pending state and this timer are in place before the request goes out, because
        // _OnNoRoomHost ignores an answer unless the attempt is Pending, and stops this timer when
        // it accepts one.
        _timeOut = After(MasterNetManager.JoinTimeout, _LoadingJoinRoom);

        ConnectionManager.Instance.AutoPairing = false;
        MasterNetManager.Instance.MakeConnectionAndJoinRoom(number, _OnNoRoomHost);
        Store.PlatformJoinedFrom = _currentSelectedDeviceType;
        Telemetry.SendRoomJoinButtonClicked(number, _appleTVMasterCode, isTv);
    }

    private void _QRCodeReset(JoinRoomFail kind)
    {
        ConnectionManager.Instance.Disconnect();
        _qrCodeStep.StopQR();
        _SetJoinFeedbackText();
        // Null hides the number box, since the code gave no usable number to show.
        ShowTriedNumber(null);
        _Fail(kind);
    }

    private void _OnNoRoomHost()
    {
        // An answer is dropped once the device is paired, the attempt has ended or the popup is no
        // longer showing.
        if (!IsWaitingForRoom)
            return;

        _StopTimedSteps();
        UI.HideView(ControllerViewID.CastConnectingPopup);
        ConnectionManager.Instance.Disconnect();
        _SetJoinFeedbackText();
        _Fail(JoinRoomFail.InputWrongRoomNbr);
    }

    private void _LoadingJoinRoom()
    {
        if (!IsWaitingForRoom)
            return;

        ConnectionManager.Instance.Disconnect();
        _joinFeedbackText.SetLocId(TextId.WrongRoom);
        _Fail(JoinRoomFail.Timeout);
    }

    /// <param name="payload">True when it was a cast pairing that failed.</param>
    private void _RoomWrong(object? payload)
    {
        _SetJoinFeedbackText();
        // Only a payload of true means casting; null or anything else is blamed on the way the
        // number was entered, by hand or by code.
        _Fail(payload is true ? JoinRoomFail.ChromecastConnectionError
            : Telemetry.roomIDEntry == KvornManager.RoomIDEntry.Manual ? JoinRoomFail.InputWrongRoomNbr
            : JoinRoomFail.QRCodeWrongRoomNbr);
    }

    private void _SetJoinFeedbackText()
    {
        var codeRefused = _currentSelectedDeviceType == DeviceType.AppleTV && Store.IsMasterCodeAuthFailed;
        _joinFeedbackText.SetLocId(codeRefused ? TextId.WrongMasterCode : TextId.WrongRoom);
        // Cleared after it is read, so one refused master code does not colour the message of the
        // next failure.
        Store.IsMasterCodeAuthFailed = false;
    }

    private void _Fail(JoinRoomFail kind)
    {
        ChromecastLauncher.GetInstance()?.showChromecastButton();
        DatasManager.Instance.playerSaveJson.lastRoomNumber = 0;
        DatasManager.Instance.SavePlayerInfo();
        Telemetry.JoinRoomFailPerSession++;
        // Must come before the reset below, or the report would carry room 0.
        Telemetry.SendGameRoomJoined(false, kind, _roomNumber);
        _roomNumber = 0;
        _roomNumberText.Text = "";
        _ShowFailure();
    }

    private void _ShowFailure()
    {
        (_isJoining, _successAnnounced) = (IsJoining.Fail, false);
        ShowResult(IsJoining.Fail);
        _HandleLastStep(joinSuccess: false);
        PlaySound(SoundIDEnum.CrowdsOoh);
    }

    /// <summary>
    /// Plans no last step, so the result stays up until _PlayerJoined runs. The timeout is not
    /// stopped here; when it fires, _LoadingJoinRoom finds the attempt no longer Pending and
    /// returns.
    /// </summary>
    private void _RoomJoined()
    {
        (_isJoining, _roomNumber) = (IsJoining.Success, 0);
        ShowResult(IsJoining.Success);
        Telemetry.JoinRoomSuccessPerSession++;
        Telemetry.SendGameRoomJoined(true, JoinRoomFail.NONE);
    }

    /// <summary>Follows <see cref="_RoomJoined"/> at once, or when the big screen's advert or tutorial is over.</summary>
    private void _PlayerJoined()
    {
        if (_successAnnounced)
            return;

        _successAnnounced = true;
        _joinFeedbackText.SetLocId(_currentSelectedDeviceType == DeviceType.AppleTV ? TextId.JoinedTv : TextId.JoinedRoom);
        ShowResult(IsJoining.Success);
        _HandleLastStep(joinSuccess: true);
        PlaySound(SoundIDEnum.EnterRoom);
    }

    private void _HandleLastStep(bool joinSuccess) => _AfterResult(joinSuccess ? _MoveOn : _GoToPlaformSelection);

    /// <summary>
    /// Only one step is ever waiting: a newer result replaces the older one's step and starts the
    /// delay again.
    /// </summary>
    private void _AfterResult(Action step)
    {
        _lastStep?.Stop();
        _lastStep = After(ResultSeconds, step);
    }

    private void _MoveOn()
    {
        // Taken and cleared before the call, so it runs once and a callback set during the call is
        // not wiped out.
        var onBoarded = CallbackOnBoarded;
        CallbackOnBoarded = null;
        onBoarded?.Invoke();
        Telemetry.SendPopupAction(_id, KvornManager.PopupActionType.Yes);
        UI.SaveFTUEPairingDone();
        UI.HideView(this);

        // Controller mode is tested first, so it wins even for a player who is not the master. A
        // master without it gets no further view from here.
        if (Store.IsDeviceAsController)
            UI.ShowView(ControllerViewID.AppleTVControllerView);
        else if (!Store.PlayerIsMaster)
            UI.ShowView(ControllerViewID.SlaveView);
    }

    private void _StopTimedSteps()
    {
        _timeOut?.Stop();
        _lastStep?.Stop();
    }
}
