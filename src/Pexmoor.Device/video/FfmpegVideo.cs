/*
 * Each player looks for ffmpeg anew when a playback begins; a failed search reports the advice and
 * gives null.
 */
namespace Pexmoor.Device;

/// <summary>Plays videos with the machine's ffmpeg.</summary>
public sealed class FfmpegVideo(DeviceSettings settings, MissingPrograms missing) : IVideoService
{
    public VideoPlayer CreatePlayer() => new FfmpegPlayer(FindProgram);

    private string? FindProgram() =>
        ExternalProgram.Find(settings.Ffmpeg, "ffmpeg") ?? missing.Report(FfmpegPlayer.NotInstalled);
}
