namespace Pexmoor.Device;

/// <summary>A moment of the dance in progress: the song, the coach counted from 0, and the time since the song's start.</summary>
public readonly record struct DanceMoment(string SongId, int Coach, double Ms);

/// <summary>Plays back a motion that is timed from the song's start, and rests between songs.</summary>
public sealed class ScriptedAccelerometer(Func<DanceMoment?> now, Func<DanceMoment, Vector3> motion) : IAccelerometer
{
    public Vector3 Acceleration => now() is { } moment ? motion(moment) : Gravity.AtRest;
}
