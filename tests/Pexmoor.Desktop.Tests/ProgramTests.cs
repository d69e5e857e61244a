/*
 * Starts the program as a separate process and judges it from outside: by exit code, printed
 * lines, log, window pixels and the files it leaves. Each test makes its own RunningProgram, with
 * no display, with a VirtualDisplay, or with a display and a limit on file size. Real time passes
 * in the other process, so the tests poll with WaitUntil before they assert. HasPicture tells a
 * drawn area from a flat one.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pexmoor.Desktop.Tests;

/// <summary>The real program, started as a person would start it.</summary>
public sealed class ProgramTests
{
    /// <summary>
    /// Exit code 2 stands for arguments the program cannot use, and 1 for a start that fails
    /// although the arguments are good. The arguments are split at each space, so no single
    /// argument of a case can hold one.
    /// </summary>
    [Theory]
    [InlineData("--colour", 2, "--colour")]
    [InlineData("--settings /etc/passwd", 2, "not valid JSON")]
    [InlineData("--motion /etc/passwd", 2, "line 1")]
    [InlineData("--data /etc/passwd/x", 2, "data folder")]
    [InlineData("--port 0", 1, "no display")]
    public void What_keeps_it_from_starting_is_one_line_and_an_exit_code(string arguments, int exitCode, string complaint)
    {
        using var program = new RunningProgram(display: null, arguments.Split(' '));
        Assert.Equal(exitCode, program.WaitForExit());
        // Assert.Single makes a second line on the error stream fail the test too. The complaint
        // goes into the pattern as a regular expression, so special characters in a new case need
        // escaping.
        Assert.Matches($"^pexmoor: .*{complaint}", Assert.Single(program.Errors));
    }

    [Fact]
    public async Task The_server_runs_alone_refuses_a_taken_port_and_stops_on_a_signal()
    {
        // Port 0 lets the system pick a free port, so the real number has to be read from the
        // first line the server prints.
        using var server = new RunningProgram(display: null, "serve", "--port", "0");
        server.WaitUntil(() => server.Output.Count > 0);
        var port = Regex.Match(server.Output.First(), @"127\.0\.0\.1:(\d+)").Groups[1].Value;
        using var http = new HttpClient();
        Assert.Equal("113", await http.GetStringAsync($"http://127.0.0.1:{port}/protocolVersion"));

        // The first server must still be running here, since it is what holds the port.
        using var second = new RunningProgram(display: null, "serve", "--port", port);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("cannot start the local server", Assert.Single(second.Errors));
        Assert.Equal(0, server.Stop());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_or_without_OpenGL_and_with_no_sound_it_boots_and_saves_on_a_signal(bool openGl)
    {
        using var display = new VirtualDisplay(openGl);
        using var program = new RunningProgram(display, "--port", "0", "--log");
        var window = program.WaitForWindow();
        program.WaitUntil(() => program.HasLogged("LocalServer:") && program.HasLogged("hello"));

        var layout = WindowLayout.Of(window.Bounds.Size, Display.PortraitSize, withBigScreen: true);
        program.WaitUntil(() => HasPicture(window, layout.Canvas) && HasPicture(window, layout.BigScreen!.Value));
        window.SavePicture(openGl ? "window" : "window-without-opengl");
        Assert.Equal(!openGl, program.HasLogged("no OpenGL"));
        Assert.True(program.HasLogged("no sound device"));

        // A save file that is gone comes back only through the quit hooks.
        var save = Path.Join(program.DataFolder, "GameDatas", "PlayerInfo.json");
        // The file must have been written once before it is deleted, or a late first save could
        // pass for the one made on quitting.
        program.WaitUntil(() => File.Exists(save));
        File.Delete(save);
        Assert.Equal(0, program.Stop());
        Assert.True(File.Exists(save));
    }

    // The limit on a file's size stops the program in the middle of writing its save at start, at a byte of our choosing.
    [Fact]
    public void A_save_cut_off_by_the_death_of_the_program_leaves_the_record_whole()
    {
        const int Limit = 1 << 20;
        // Each notice is 30 characters, 33 bytes with its quotes and comma, so the list takes
        // about 3.3 million bytes, well past the limit of 1,048,576. Writing it again must
        // therefore hit the limit midway.
        const int Notices = 100_000;
        using var data = new TempFolder();
        var save = Path.Join(data.Path, "GameDatas", "PlayerInfo.json");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        var seen = Enumerable.Range(0, Notices).Select(i => $"notice {i:D6} of the news feed");
        File.WriteAllText(save, JsonSerializer.Serialize(new { playerID = "kept-id", notificationIDSeen = seen }));

        using var display = new VirtualDisplay();
        using var program = new RunningProgram(display, Limit, "--data", data.Path, "--server", "127.0.0.1:9", "--log");

        // A death by signal is reported as 128 plus the signal's number, which tells it from an
        // exit of the program's own.
        Assert.Equal(128 + Posix.FileSizeExceeded, program.WaitForExit());
        Assert.True(program.HasLogged("Loaded player Id"));
        using var record = JsonDocument.Parse(File.ReadAllText(save));
        Assert.Equal("kept-id", record.RootElement.GetProperty("playerID").GetString());
        Assert.Equal(Notices, record.RootElement.GetProperty("notificationIDSeen").GetArrayLength());
    }

    [Theory]
    [InlineData("--server 127.0.0.1:9", 1080 / 2340f)]
    [InlineData("--device pc --port 0", 16 / 9f)]
    public void The_window_has_the_shape_of_what_it_shows(string arguments, float aspect)
    {
        using var display = new VirtualDisplay();
        using var program = new RunningProgram(display, arguments.Split(' '));
        var bounds = program.WaitForWindow().Bounds;
        Assert.Equal(aspect, bounds.Width / (float)bounds.Height, tolerance: 0.01f);
    }

    /// <summary>
    /// Reads one column of pixels down the middle, 10 pixels in from the edges, and asks for more
    /// than 20 different colours, which a plain background does not have.
    /// </summary>
    private static bool HasPicture(DrivenWindow window, SKRect area)
    {
        const int ColoursOfAPicture = 20;
        using var picture = window.Capture();
        var inner = SKRectI.Round(SKRect.Inflate(area, -10, -10));
        var column = Enumerable.Range(inner.Top, inner.Height).Select(y => picture.GetPixel(inner.MidX, y));
        return column.Distinct().Count() > ColoursOfAPicture;
    }
}
