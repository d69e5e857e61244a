/*
 * Checks how CommandLine turns arguments and a JSON settings file into settings, and how it
 * refuses bad ones. Good input is read once and compared value by value; bad input goes through
 * AssertRefused, which expects a StartupException that names the fault. Files are written by Write
 * into a temporary folder, and xUnit makes a new instance of the class for each case, so no case
 * sees another's file.
 */
using Pexmoor.Device;

namespace Pexmoor.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each value shows which layer won: "pc" and port 7000 come from the options over "tablet" and
    /// 1, "de" and the screen from the file, and Sound, which neither mentions, from the defaults.
    /// The file's screen stays although the option changes the device kind.
    /// </summary>
    [Fact]
    public void Options_hold_over_the_settings_file_which_holds_over_the_defaults()
    {
        var file = Write("""
            {
              // Comments and a trailing comma are fine.
              "app": { "appVersion": "1.2.3", "gameServerPort": 1 },
              "device": { "kind": "tablet", "language": "de", "screen": { "width": 10, "height": 20, "dpi": 30 } },
              "window": { "openGl": false },
            }
            """);
        var settings = new CommandLine(["--settings", file, "--device", "pc", "--server", "games.example:7000"]).ReadSettings();

        Assert.Equal(("1.2.3", "http://games.example:7000/"), (settings.App.AppVersion, settings.App.OnGameServer()));
        Assert.Equal((DeviceKind.Pc, "de"), (settings.Device.Kind, settings.Device.Language));
        Assert.Equal(new ScreenProfile(10, 20, 30), settings.Device.Screen);
        Assert.Equal((false, false, true), (settings.Server.Enabled, settings.Window.OpenGl, settings.Window.Sound));
    }

    /// <summary>
    /// Arguments are split at single spaces, so no value here can contain one. The second string is
    /// only a fragment that the message must hold.
    /// </summary>
    [Theory]
    [InlineData("--colour", "'--colour'")]
    [InlineData("--data", "'--data'")]
    [InlineData("--port 70000", "--port takes a number")]
    [InlineData("--server nowhere", "--server takes HOST:PORT")]
    [InlineData("--server a/b:1", "--server takes HOST:PORT")]
    [InlineData("--server host:1 --port 2", "does not go with")]
    [InlineData("--device 2", "--device takes phone")]
    [InlineData("--lang ../x", "--lang takes a code")]
    [InlineData("serve --scenario nothing", "--scenario takes a name")]
    [InlineData("--settings /nowhere.json", "cannot read the settings file")]
    public void A_bad_option_is_named(string arguments, string complaint) => AssertRefused(arguments.Split(' '), complaint);

    [Theory]
    [InlineData("{\n \"app\": {", "line 2: this is not valid JSON")]
    [InlineData("[]", "must be one JSON object")]
    [InlineData("null", "must be one JSON object")]
    [InlineData("""{ "app": { "appVerson": "1" } }""", "'app.appVerson' is not a setting")]
    [InlineData("""{ "app": { "appVersion": null } }""", "'app.appVersion'")]
    [InlineData("""{ "device": { "kind": "fridge" } }""", "'device.kind'")]
    [InlineData("""{ "device": null }""", "a section cannot be null")]
    [InlineData("""{ "server": { "port": -1 } }""", "port cannot be -1")]
    [InlineData("""{ "app": { "gameServerPort": 70000 } }""", "cannot be 127.0.0.1:70000")]
    [InlineData("""{ "app": { "gameServerHost": "a/b" } }""", "cannot be a/b:5001")]
    [InlineData("""{ "device": { "language": "../x" } }""", "device.language takes a code")]
    [InlineData("""{ "device": { "dataFolder": " " } }""", "cannot be empty")]
    public void A_fault_in_the_settings_file_is_named(string json, string complaint) =>
        AssertRefused(["--settings", Write(json)], complaint);

    private static void AssertRefused(string[] arguments, string complaint)
    {
        // The constructor runs inside the lambda too, so a refusal may come from there or from
        // ReadSettings.
        var refusal = Assert.Throws<StartupException>(() => new CommandLine(arguments).ReadSettings());
        Assert.Equal(ExitCode.BadUsage, refusal.Code);
        Assert.Contains(complaint, refusal.Message);
    }

    private string Write(string json)
    {
        var file = Path.Join(_folder.Path, "settings.json");
        File.WriteAllText(file, json);
        return file;
    }
}
