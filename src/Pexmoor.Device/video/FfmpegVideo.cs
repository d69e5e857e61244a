namespace Pexmoor.Device;

public sealed partial class DeviceSettings
{
    /// <summary>The ffmpeg program that decodes videos. Default: "ffmpeg" on PATH.</summary>
    public string? Ffmpeg { get; set; }
}

/// <summary>Plays videos with the machine's ffmpeg.</summary>
public sealed class FfmpegVideo(DeviceSettings settings, MissingPrograms missing) : IVideoService
{
    public VideoPlayer CreatePlayer() => new FfmpegPlayer(FindProgram);

    private string? FindProgram() =>
        ExternalProgram.Find(settings.Ffmpeg, "ffmpeg") ?? missing.Report(FfmpegPlayer.NotInstalled);
}
