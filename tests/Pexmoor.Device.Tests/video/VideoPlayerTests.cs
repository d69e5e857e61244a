/*
 * Plays short clips, made on the spot with ffmpeg and served by a local TestSite, and checks
 * picture, sound and events against the stage's clock. Clip builds and publishes a video, Play
 * starts it, and the stage is then stepped while TopLeft and IsSounding sample what the player
 * puts out. The player's events land in _notices in the order they come, so a comparison with the
 * whole list also catches repeated or unexpected ones.
 */
using System.Diagnostics;

namespace Pexmoor.Device.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly TestSite _site = new();
    private readonly TestStage _stage = new();
    private readonly DeviceSettings _settings = new();
    private readonly Picture _screen = new();
    private readonly List<string> _notices = [];
    private readonly VideoPlayer _player;

    public VideoPlayerTests()
    {
        // The player sits on the same node it draws to, so making _screen inactive also reaches
        // the player. It is given _settings here, yet a test changes Ffmpeg later, so that setting
        // has to be read when playing starts.
        _player = _stage.Add(_screen).Attach(new FfmpegVideo(_settings, new MissingPrograms()).CreatePlayer());
        _player.Targets.Add(_screen);
        _player.Prepared += () => _notices.Add("prepared");
        _player.Started += () => _notices.Add("started");
        _player.Ended += () => _notices.Add("ended");
        _player.ErrorReceived += reason => _notices.Add($"error {reason}");
    }

    public void Dispose()
    {
        // The stage goes first, so the player is shut down while its server still runs; the site
        // is disposed even if that throws.
        using (_site)
            _stage.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_keeps_time_with_the_clock_through_a_pause_and_ends(bool withSound)
    {
        Play(Clip(withSound));
        _stage.Until(() => _player.IsPlaying, seconds: 1);
        // At about 0.7 s the clip is in its red second. The pause below lasts longer than the
        // whole clip, so red afterwards proves that the position stood still.
        _stage.Wait(0.7);
        Assert.True(TopLeft() is { Red: > 200, Blue: < 50 });
        Assert.Equal(withSound, IsSounding());

        _player.Pause();
        _stage.Wait(3);
        Assert.True(TopLeft() is { Red: > 200, Blue: < 50 });
        Assert.False(IsSounding() || _player.IsPlaying);

        _player.Play();
        // 0.7 s and 1 s make 1.7 s, inside the blue second. That leaves about 0.3 s, so the end
        // must come within the 0.7 s allowed below.
        _stage.Wait(1);
        Assert.True(TopLeft() is { Red: < 50, Blue: > 200 });
        Assert.Equal(["prepared", "started"], _notices);

        _stage.Until(() => _notices.Contains("ended"), seconds: 0.7);
        Assert.Null(_screen.Image);
        Assert.False(_player.IsPrepared);
    }

    [Fact]
    public void A_player_whose_node_goes_inactive_stops_silently_and_leaves_no_process()
    {
        Play(Clip(withSound: true));
        _stage.Until(() => _player.IsPlaying);
        var processes = ChildProcesses.All();
        Assert.NotEmpty(processes);

        // The wait outlasts the two second clip, so an "ended" raised late would show up in
        // _notices.
        _screen.Active = false;
        _stage.Wait(3);
        Assert.Equal(["prepared", "started"], _notices);
        Assert.False(_screen.Image is not null || IsSounding());
        Assert.True(ChildProcesses.End(processes));
    }

    /// <summary>
    /// A failed download and a file that is no video give the same reason, while a missing program
    /// has its own. An address with a colon is used whole; the others are names on the test site.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hostname", null, "only http and https videos are played")]
    [InlineData("missing.mp4", null, "the video could not be fetched or decoded")]
    [InlineData("text.mp4", null, "the video could not be fetched or decoded")]
    [InlineData("text.mp4", "/nowhere/ffmpeg", "videos need ffmpeg: please install it")]
    public void What_cannot_be_played_is_one_error(string address, string? program, string reason)
    {
        _settings.Ffmpeg = program;
        _site.Page("text.mp4", "Not a video");
        Play(address.Contains(':') ? address : _site.UrlOf(address));
        _stage.Wait(1);
        Assert.Equal([$"error {reason}"], _notices);
    }

    /// <summary>A second of red and a second of blue, above a white lower half that would show a picture upside down.</summary>
    private string Clip(bool withSound)
    {
        const string Pictures = "color=red:160x90:d=1[a];color=blue:160x90:d=1[b];[a][b]concat,drawbox=y=45:c=white:t=fill";
        using var folder = new TempFolder();
        var file = Path.Join(folder.Path, "clip.mp4");
        string[] sound = withSound ? ["-f", "lavfi", "-i", "sine=440:d=2"] : [];
        // The faststart flag puts the index at the front of the file, so that a reader can begin
        // before it has the end.
        using var ffmpeg = Process.Start(
            "ffmpeg", ["-v", "error", "-nostdin", "-f", "lavfi", "-i", Pictures, .. sound, "-movflags", "faststart", file]);
        ffmpeg.WaitForExit();
        // The bytes are read here because the temporary folder is gone once the method returns.
        return _site.File("clip.mp4", File.ReadAllBytes(file), "video/mp4");
    }

    private void Play(string url)
    {
        _player.Url = url;
        _player.Play();
    }

    /// <summary>
    /// Needs an image on the screen. The pixel at (8, 8) is in the coloured half; upside down it
    /// would be white, with red and blue both high, which fails the red and the blue check alike.
    /// </summary>
    private SKColor TopLeft()
    {
        using var pixels = _screen.Image!.PeekPixels();
        return pixels.GetPixelColor(8, 8);
    }

    /// <summary>
    /// Takes the peak of 1024 mixed samples; anything above 0.01 counts as sound, and silence stays
    /// at zero.
    /// </summary>
    private bool IsSounding()
    {
        var samples = new float[1024];
        _stage.Stage.Mixer.Read(samples);
        return samples.Max() > 0.01f;
    }
}
