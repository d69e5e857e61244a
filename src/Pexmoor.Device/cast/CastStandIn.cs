/*
 * Plays a cast receiver for the app. After a scan has named a listener, choosing the device opens
 * a Session, and Launch follows after a delay, with an outcome taken from the settings; normally
 * it asks the server for a room and reports the number. Answers reach the app only as messages
 * through Send. _session is the single current session, and delayed steps carry their own Session
 * to check against it, since a stop may have come in between.
 */
using System.Globalization;

namespace Pexmoor.Device;

/// <summary>Stands in for the system's casting: a chooser, and one receiver that opens a room of the local server.</summary>
public sealed class CastStandIn(DeviceSettings settings) : ICastBridge
{
    public const string ReceiverId = "receiver-1";

    /// <summary>How long the receiver takes to start the game.</summary>
    private const float LaunchSeconds = 1.5f;

    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Name of the stage object that receives the messages; null before a scan and after a
    /// teardown, and then nothing is delivered.
    /// </summary>
    private string? _listenerName;
    private Session? _session;

    /// <summary>The room that the receiver shows; null while it shows none.</summary>
    public int? RoomNumber => _session?.RoomNumber;

    public double Volume { get; private set; } = 1;

    /// <summary>Whether the app has asked for the system's own cast button, which this device does not draw.</summary>
    public bool IsButtonWanted { get; private set; }

    public void _native_startScan(string castAppId, string objectName)
    {
        // Set before sending, as both the message and the device list depend on it. The message
        // goes out even if there is no receiver, and the count is then 0.
        _listenerName = objectName;
        Send(CastCallback.DevicesUpdated);
    }

    public bool _native_has_foundDevices() => _listenerName is not null && settings.CastReceiver != "";

    public int _native_get_DeviceCount() => _native_has_foundDevices() ? 1 : 0;

    public bool _native_has_IsConnectedToApp() => _session is { IsLaunched: true };

    public string _native_get_SelectedCastDeviceName() => _session?.DeviceName ?? "";

    public void _native_show_ChromecastButton() => IsButtonWanted = true;

    public void _native_hide_ChromecastButton() => IsButtonWanted = false;

    public double _native_getCastVolume() => Volume;

    public void _native_setCastVolume(float volume)
    {
        // Out-of-range values are pulled in, so 1.3 becomes 1. The invariant culture keeps the
        // decimal point: 0.5 is sent as "0.5" even where the user's locale writes a comma.
        Volume = Math.Clamp(volume, 0, 1);
        Send(CastCallback.Volume, Volume.ToString(CultureInfo.InvariantCulture));
    }

    public void _native_show_ChromeCastDialog()
    {
        // Three sheets: a running session offers to stop, a found receiver offers itself, and
        // otherwise the sheet says that there is none.
        var sheet = _session is { } session
            ? new SystemSheet(Icons.Cast, $"Casting to {session.DeviceName}").Choice("Stop casting", _native_stopRemoteSession, true)
            : _native_has_foundDevices()
                ? new SystemSheet(Icons.Cast, "Cast to").Choice(settings.CastReceiver, () => _native_selectCastDevice(ReceiverId), true)
                : new SystemSheet(Icons.Cast, "Cast to", "No devices found.");
        sheet.Choice("Cancel").Show();
    }

    public void _native_selectCastDevice(string deviceId)
    {
        // A second choice while a session exists is ignored, even if that session is still
        // launching.
        if (deviceId != ReceiverId || _session is not null || !_native_has_foundDevices())
            return;

        var session = _session = new Session(settings.CastReceiver);
        Send(CastCallback.SessionStarted);
        Stage.Current.Overlay.After(LaunchSeconds, () => Launch(session));
    }

    /// <summary>Only a running game reports its end: the app answers every such report with another stop.</summary>
    public void _native_stopRemoteSession()
    {
        // A stop during the launch delay ends the session without a message; the pending Launch
        // then finds that it is no longer current.
        if (EndSession() is { IsLaunched: true })
            Send(CastCallback.Disconnected);
    }

    public void _native_teardownRemoteSession()
    {
        // Ends without telling the app. Messages still waiting are dropped too, because the
        // listener's name is read only when they run.
        EndSession();
        _listenerName = null;
    }

    /// <summary>Gives the app a message between two frames, as the system does.</summary>
    public void Send(string method, string text = "") => Work.Post(() =>
    {
        // A listener that has left the stage, or has no ICastListener, is passed over silently.
        if (_listenerName is { } name)
            Stage.Current.Root.Find(name)?.Get<ICastListener>()?.OnCastMessage(method, text);
    });

    private static void AskServer(string path, Action<HttpResponse> onAnswer) =>
        App.Platform.Http.Send(new HttpRequest(HttpMethod.Post, App.Settings.OnGameServer(path)) { Timeout = s_timeout }, onAnswer);

    /// <summary>
    /// A session without a room needs no request. The answer is ignored, since nothing waits for
    /// it.
    /// </summary>
    private static void CloseRoom(int? roomNumber)
    {
        if (roomNumber is not null)
            AskServer($"cast/stop?roomNo={roomNumber}", static _ => { });
    }

    private void Launch(Session session)
    {
        // Compares by reference, so a session stopped and replaced within the delay is not
        // mistaken for the new one.
        if (session != _session)
            return;

        switch (settings.CastOutcome)
        {
            case CastOutcome.LaunchFails:
                Fail(CastCallback.LaunchFailed, "The receiver could not start the game.");
                break;
            case CastOutcome.ConnectionError:
                Fail(CastCallback.ConnectionError, "The receiver cannot be reached.");
                break;
            case CastOutcome.Silence:
                // The app hears that the game was launched but gets no room number, and RoomNumber
                // stays null.
                ReportLaunch(session, null);
                break;
            case CastOutcome.BadJson:
                ReportLaunch(session, """{"roomNo":""");
                break;
            default:
                AskServer("cast/launch", response => OnRoomOpened(session, response));
                break;
        }
    }

    private void OnRoomOpened(Session session, HttpResponse response)
    {
        // Stored before the check below: if the session ended while the server was answering,
        // EndSession had no number to close, so the late room is closed here. A failed response
        // gives null, which for a current session counts as a failed launch.
        session.RoomNumber = response.IsSuccess ? Json.ReadStrict<OpenedRoom>(response.Text)?.roomNo : null;
        if (session != _session)
            CloseRoom(session.RoomNumber);
        else if (session.RoomNumber is { } number)
            ReportLaunch(session, $$"""{"roomNo":{{number}}}""");
        else
            Fail(CastCallback.LaunchFailed, "The server opened no room.");
    }

    private void ReportLaunch(Session session, string? roomMessage)
    {
        // Set before the messages go out, so that an app asking _native_has_IsConnectedToApp in
        // reply gets true. For room 42 the second message is {"roomNo":42}.
        session.IsLaunched = true;
        Send(CastCallback.Launched);
        if (roomMessage is not null)
            Send(CastCallback.RoomNumber, roomMessage);
    }

    private void Fail(string method, string reason)
    {
        // The session is gone before the app hears of the failure, so it can choose the receiver
        // again at once.
        EndSession();
        Send(method, reason);
    }

    private Session? EndSession()
    {
        // Clears the field first and then closes the room, if there is one. Returns the ended
        // session, or null if none was open, so that the caller can tell whether the game was
        // running.
        var ended = _session;
        _session = null;
        CloseRoom(ended?.RoomNumber);
        return ended;
    }

    private sealed class Session(string deviceName)
    {
        public string DeviceName => deviceName;

        public bool IsLaunched { get; set; }

        public int? RoomNumber { get; set; }
    }

    private sealed class OpenedRoom
    {
        public int roomNo = 0;
    }
}
