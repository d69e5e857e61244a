/*
 * Parses the arguments once, in the constructor, and answers from that single result: the mode,
 * the help text and the settings. ReadSettings starts from the settings file or the defaults, lays
 * the given options over them, and checks what comes out. A refused value ends in a
 * StartupException for bad usage, so the caller never receives half-applied settings.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Net;
using System.Text.RegularExpressions;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>What the program was asked to do.</summary>
internal enum Mode
{
    App,
    Serve,
    Help,
}

/// <summary>The command line. An option holds over the settings file, which holds over the defaults.</summary>
internal sealed partial class CommandLine
{
    private readonly Option<string> _data = Shared("--data", "DIR", "The data folder. Default: in the user's data directory.");
    private readonly Option<string> _server = AppOnly("--server", "HOST:PORT", "Use this game server and start none.");
    private readonly Option<string> _port = Shared("--port", "N", "The local server's port. Default: 5001, or a free one.");
    private readonly Option<string> _scenario = Shared("--scenario", "NAME", "The local server's starting world; see below.");
    private readonly Option<string> _device = AppOnly("--device", "phone|tablet|pc|chromebook", "What the device says it is.");
    private readonly Option<string> _motion = AppOnly("--motion", "auto|pointer|coach|FILE.csv", "The accelerometer's source.");
    private readonly Option<string> _language = AppOnly("--lang", "CODE", "The device's language. Default: the user's locale.");
    private readonly Option<bool> _log = new("--log") { Description = "Keep the log on, to standard error.", Recursive = true };
    private readonly Option<string> _settings = Shared("--settings", "FILE", "JSON with all other settings.");
    private readonly Command _serve = new("serve", "Run the local server alone, so that several apps can share a room.");
    private readonly ParseResult _parsed;

    public CommandLine(string[] arguments)
    {
        var run = new Command("run", "Opens Pexmoor, with the local server in the same process.")
        {
            _data, _server, _port, _scenario, _device, _motion, _language, _log, _settings, new HelpOption(), _serve,
        };

        // A command with subcommands demands one of them unless it has an action of its own.
        run.SetAction(_ => (int)ExitCode.Success);
        // Without a replacer, an argument that starts with @ stays a plain value and is not
        // expanded from a file of that name.
        _parsed = run.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (_parsed.Errors is [var error, ..])
            throw StartupException.BadUsage($"{error.Message} See ./run --help.");
    }

    /// <summary>
    /// Help is tested first, so that asking for help on serve prints it and starts no server.
    /// </summary>
    public Mode Mode =>
        _parsed.Action is HelpAction ? Mode.Help : _parsed.CommandResult.Command == _serve ? Mode.Serve : Mode.App;

    /// <summary>
    /// Meant for Mode.Help: Invoke runs whichever action the parse chose, and only the help action
    /// writes the usage text.
    /// </summary>
    public void WriteHelp(TextWriter output)
    {
        _parsed.Invoke(new InvocationConfiguration { Output = output });
        output.WriteLine("Scenarios:");
        foreach (var scenario in Scenarios.All)
            output.WriteLine($"  {scenario.Name,-24}{scenario.Description}");
    }

    /// <summary>
    /// The file has to be read first, since each step overwrites its values: port 5002 in the file
    /// and --port 6000 give 6000. The motion source is not checked here; MotionInput refuses a file
    /// that it cannot read.
    /// </summary>
    public ProgramSettings ReadSettings()
    {
        var settings = _parsed.GetValue(_settings) is { } file ? SettingsFile.Read(file) : new ProgramSettings();
        ApplyToApp(settings);
        ApplyToDevice(settings.Device);
        ApplyToServer(settings.Server);
        settings.Window.Motion = _parsed.GetValue(_motion) ?? settings.Window.Motion;
        CheckFileValues(settings);
        return settings;
    }

    /// <summary>
    /// Not recursive, so "serve --lang fr" is a parse error.
    /// </summary>
    private static Option<string> AppOnly(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    /// <summary>
    /// Recursive makes the option valid after a subcommand too, as in "serve --port 6000".
    /// </summary>
    private static Option<string> Shared(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description, Recursive = true };

    private static StartupException Refuse(Option option, string value, string wanted) =>
        StartupException.BadUsage($"{option.Name} takes {wanted}, not '{value}'");

    /// <summary>
    /// The range of ushort does the check: "65535" passes, "65536" and "-1" give null. Zero passes
    /// too, and the callers differ on it: --port accepts it as a free port, --server does not.
    /// </summary>
    private static int? ParsePort(string text) => ushort.TryParse(text, out var port) ? port : null;

    /// <summary>
    /// Takes "fr", "pt-BR" and a Unix locale such as "de_DE.UTF-8", but not "C", which is too
    /// short.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})*(\.[\w-]+)?$")]
    private static partial Regex LanguageCode();

    // The options were checked as they were read; what is left came from the settings file.
    private static void CheckFileValues(ProgramSettings settings)
    {
        var (app, device) = (settings.App, settings.Device);
        if (Uri.CheckHostName(app.GameServerHost) == UriHostNameType.Unknown || app.GameServerPort is < 1 or > IPEndPoint.MaxPort)
            throw StartupException.BadUsage($"app.gameServerHost and app.gameServerPort cannot be {app.GameServerHost}:{app.GameServerPort}");
        if (device.Language is { } code && !LanguageCode().IsMatch(code))
            throw StartupException.BadUsage($"device.language takes a code like fr or pt-BR, not '{code}'");
        // Null means the default folder and has to pass, so "-" stands in for it; an empty or
        // blank name is refused.
        if (string.IsNullOrWhiteSpace(device.DataFolder ?? "-") || string.IsNullOrWhiteSpace(device.CacheFolder ?? "-"))
            throw StartupException.BadUsage("device.dataFolder and device.cacheFolder cannot be empty");
    }

    private void ApplyToApp(ProgramSettings settings)
    {
        // The option can only switch the log on; it leaves a true from the file as it is.
        settings.App.KeepLog |= _parsed.GetValue(_log);
        if (_parsed.GetValue(_server) is not { } server)
            return;

        // The last colon divides host from port: "localhost:5001" gives "localhost" and 5001.
        // Without a colon the index is -1, which Math.Max turns into an empty host, and that is
        // refused below.
        var colon = server.LastIndexOf(':');
        var host = server[..Math.Max(colon, 0)];
        if (Uri.CheckHostName(host) == UriHostNameType.Unknown || ParsePort(server[(colon + 1)..]) is not (> 0 and var port))
            throw Refuse(_server, server, "HOST:PORT");
        // The parser lets --server through when it stands before serve, so the combination has to
        // be caught here.
        if (Mode == Mode.Serve || _parsed.GetValue(_port) is not null || _parsed.GetValue(_scenario) is not null)
            throw StartupException.BadUsage("--server starts no local server: it does not go with serve, --port or --scenario");

        settings.App.GameServerHost = host;
        settings.App.GameServerPort = port;
        settings.Server.Enabled = false;
    }

    private void ApplyToDevice(DeviceSettings device)
    {
        if (_parsed.GetValue(_data) is { } data)
            device.DataFolder = data.Length > 0 ? data : throw Refuse(_data, data, "a folder");

        if (_parsed.GetValue(_language) is { } code)
            device.Language = LanguageCode().IsMatch(code) ? code : throw Refuse(_language, code, "a code like fr or pt-BR");

        if (_parsed.GetValue(_device) is { } name)
        {
            // Enum.TryParse alone would also take numbers and comma-separated lists, such as "1"
            // or "phone,tablet"; the test for letters keeps both out.
            device.Kind = name.All(char.IsLetter) && Enum.TryParse<DeviceKind>(name, ignoreCase: true, out var kind)
                ? kind
                : throw Refuse(_device, name, "phone, tablet, pc or chromebook");
        }
    }

    private void ApplyToServer(ServerSettings server)
    {
        if (_parsed.GetValue(_port) is { } port)
            server.Port = ParsePort(port) ?? throw Refuse(_port, port, $"a number from 0 to {IPEndPoint.MaxPort}");
        // An option is already in range here, so this catches a port from the file. Null fails
        // both comparisons and passes, leaving ServerLauncher to try the usual port and then a
        // free one.
        if (server.Port is < 0 or > IPEndPoint.MaxPort)
            throw StartupException.BadUsage($"the server's port cannot be {server.Port}");

        server.Scenario = _parsed.GetValue(_scenario) ?? server.Scenario;
        // Names must match exactly, case included, and a scenario from the file is checked as
        // well, even when the local server is off.
        if (Scenarios.All.All(scenario => scenario.Name != server.Scenario))
            throw Refuse(_scenario, server.Scenario, "a name that ./run --help lists");
    }
}
