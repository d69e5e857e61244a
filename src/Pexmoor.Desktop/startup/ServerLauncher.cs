using System.Net.Sockets;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>Starts the local server as the settings say.</summary>
internal static class ServerLauncher
{
    private const string StateFolder = "LocalServer";

    /// <summary>Runs the server alone until it is told to stop.</summary>
    public static void Serve(ProgramSettings settings, CancellationToken stop)
    {
        var server = StartAsync(settings, cannotSave: error =>
            Program.Tell($"the local server cannot save: {error.Message}; it goes on serving from memory"))
            .GetAwaiter().GetResult();
        Console.WriteLine($"Room {server.Room.Number} is open; its big screen is at {server.BaseUrl}screen");
        Console.WriteLine($"Start each player with: ./run --server {new Uri(server.BaseUrl).Authority} --data DIR");
        stop.WaitHandle.WaitOne();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <param name="cannotSave">Hears, on any thread, of the server's first failed write to the data folder, and of
    /// the first again after a write that worked.</param>
    /// <param name="saved">Hears, on any thread, of each write to the data folder that worked.</param>
    public static async Task<GameServer> StartAsync(
        ProgramSettings settings, Action<Exception> cannotSave, Action? saved = null)
    {
        try
        {
            return await GameServer.StartAsync(new ServerOptions
            {
                // The server makes the folders itself, and goes on without them when the disk has no room for them.
                DataFolder = Path.Join(Path.GetFullPath(settings.Device.DataFolder ?? DeviceStorage.DefaultDataFolder), StateFolder),
                Port = settings.Server.Port ?? ServerSettings.UsualPort,
                FallBackToFreePort = settings.Server.Port is null,
                Scenario = settings.Server.Scenario,
                Log = settings.App.KeepLog ? line => Log.Info($"LocalServer: {line}") : null,
                CannotSave = cannotSave,
                Saved = saved,
            });
        }
        catch (Exception exception) when (exception is IOException or SocketException or UnauthorizedAccessException)
        {
            throw new StartupException(ExitCode.Failure, $"cannot start the local server: {exception.Message}");
        }
    }
}
