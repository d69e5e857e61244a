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
        var server = StartAsync(settings).GetAwaiter().GetResult();
        Console.WriteLine($"Room {server.Room.Number} is open; its big screen is at {server.BaseUrl}screen");
        Console.WriteLine($"Start each player with: ./run --server {new Uri(server.BaseUrl).Authority} --data DIR");
        stop.WaitHandle.WaitOne();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    public static async Task<GameServer> StartAsync(ProgramSettings settings)
    {
        try
        {
            return await GameServer.StartAsync(new ServerOptions
            {
                DataFolder = Path.Join(new DeviceStorage(settings.Device).DataFolder, StateFolder),
                Port = settings.Server.Port ?? ServerSettings.UsualPort,
                FallBackToFreePort = settings.Server.Port is null,
                Scenario = settings.Server.Scenario,
                Log = settings.App.KeepLog ? line => Log.Info($"LocalServer: {line}") : null,
            });
        }
        catch (Exception exception) when (exception is IOException or SocketException or UnauthorizedAccessException)
        {
            throw new StartupException(ExitCode.Failure, $"cannot start the local server: {exception.Message}");
        }
    }
}
