/*
 * Turns the motion setting into one IAccelerometer, chosen in the constructor, and connects it to
 * the window's events in ListenTo. Scripted sources ask CurrentMoment for the song, coach and time
 * of the running game, and map that moment to an acceleration from a choreography or a recording.
 * With "auto", each poll of the window hands over a sensor reading.
 */
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>Gives the device the accelerometer that the settings name, and feeds it from the window.</summary>
internal sealed class MotionInput : IDisposable
{
    public const string Auto = "auto";

    private readonly PointerAccelerometer _pointer = new(TimeProvider.System);
    private readonly Lazy<Catalogue> _catalogue = new(() => new Catalogue());
    /// <summary>
    /// A null value records that the catalogue lacks the song, so that it is not searched again at
    /// each reading.
    /// </summary>
    private readonly Dictionary<(string Song, int Coach), Choreography?> _dances = [];
    private MotionSensor? _sensor;

    /// <summary>
    /// Whatever is not one of the three words is taken as a path, so a recording named "coach" has
    /// to be given as "./coach".
    /// </summary>
    public MotionInput(string source) => Accelerometer = source switch
    {
        Auto => new SensorAccelerometer(_pointer, TimeProvider.System),
        "pointer" => _pointer,
        "coach" => new ScriptedAccelerometer(CurrentMoment, DanceLikeTheCoach),
        _ => Replay(source),
    };

    public IAccelerometer Accelerometer { get; }

    public void ListenTo(StageWindow window)
    {
        window.PointerMoved += _pointer.Move;
        window.PointerLeft += _pointer.Lift;
        if (Accelerometer is not SensorAccelerometer accelerometer)
            return;

        // Opened only for "auto", so the other sources never start SDL's sensors.
        var sensor = _sensor = new MotionSensor();
        window.ControllersChanged += sensor.Rescan;
        window.Polled += () =>
        {
            // Without a reading, the accelerometer is detached and not left with the last one.
            if (sensor.Read() is { } reading)
                accelerometer.Report(reading);
            else
                accelerometer.Detach();
        };
    }

    public void Dispose() => _sensor?.Dispose();

    private static DanceMoment? CurrentMoment() => Instances.Find<GameManager>() is { SongTime: { } ms } game
        ? new DanceMoment(game.CurrentSongID, game.coachIndex, ms)
        : null;

    private static ScriptedAccelerometer Replay(string path)
    {
        try
        {
            // Read inside the try, so that a file that cannot be opened ends as a usage error.
            var recording = new MotionRecording(File.ReadLines(path));
            return new ScriptedAccelerometer(CurrentMoment, moment => recording.At(moment.Ms));
        }
        catch (FormatException exception)
        {
            throw StartupException.BadUsage($"{path}: {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw StartupException.BadUsage($"--motion takes auto, pointer, coach or a file that can be read, not '{path}'");
        }
    }

    // The sample world is the same in every local server, so this works with one in another process too.
    private Vector3 DanceLikeTheCoach(DanceMoment moment)
    {
        var key = (moment.SongId, moment.Coach);
        if (!_dances.TryGetValue(key, out var dance))
        {
            var song = _catalogue.Value.FindSong(moment.SongId);
            dance = _dances[key] = song is null ? null : new Choreography(song, moment.Coach);
        }

        return dance?.AccelerationAt(moment.Ms) ?? Gravity.AtRest;
    }
}
