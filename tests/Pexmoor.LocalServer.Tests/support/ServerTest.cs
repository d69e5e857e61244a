using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Pexmoor.LocalServer.Tests;

/// <summary>A quiet server on a virtual clock, which must end the test without a fault.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly List<IDisposable> _clients = [];
    private readonly ConcurrentQueue<string> _logged = [];
    private readonly ConcurrentQueue<Exception> _cannotSave = [];
    private GameServer? _server;
    private int _writes;

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    protected string Folder { get; } = Directory.CreateTempSubdirectory("pexmoor-server-").FullName;

    protected GameServer Server => _server ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>What the servers of the test have logged, the requests and faults among it.</summary>
    protected IReadOnlyCollection<string> Logged => _logged;

    /// <summary>The failed writes that the servers of the test told of.</summary>
    protected IReadOnlyCollection<Exception> CannotSave => _cannotSave;

    /// <summary>How many writes of the servers of the test went through.</summary>
    protected int Writes => Volatile.Read(ref _writes);

    public Task InitializeAsync() => RestartAsync();

    public async Task DisposeAsync()
    {
        _clients.ForEach(client => client.Dispose());
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Server.Traffic.Faults);
    }

    /// <param name="folder">Where the state is kept; by default <see cref="Folder"/>.</param>
    protected async Task RestartAsync(string scenario = "quiet", string? folder = null)
    {
        if (_server is not null)
            await _server.DisposeAsync();
        _server = await GameServer.StartAsync(Options(scenario, folder));
    }

    protected ServerOptions Options(string scenario = "quiet", string? folder = null) => new()
    {
        DataFolder = folder ?? Folder,
        Time = Time,
        Scenario = scenario,
        Log = _logged.Enqueue,
        CannotSave = _cannotSave.Enqueue,
        Saved = () => Interlocked.Increment(ref _writes),
    };

    protected RestClient NewClient() => Keep(new RestClient(Server.BaseUrl));

    protected async Task<RestClient> HelloAsync(string id = "Token", string account = "")
    {
        var client = NewClient();
        await client.HelloAsync(id, account);
        return client;
    }

    /// <summary>Opens a link, synchronises it and asks to join; the answer is left to be read.</summary>
    protected async Task<RoomClient> KnockAsync(
        RestClient player, Room? room = null, string? masterCode = null, long clockAheadMs = 0)
    {
        room ??= Server.Room;
        var endPoint = await player.GetAsync($"checkRoomController?roomID={room.Number}");
        var phone = Keep(new RoomClient(Server, (string)endPoint["drs"]!, (int)endPoint["port"]!));
        var asked = (long)(await phone.ExpectAsync("sync"))["sync"]!["o"]!;
        await phone.SendAsync(new { func = "sync", t = asked + clockAheadMs, o = asked });
        await phone.ExpectAsync("clientSyncCompleted");
        await phone.SendAsync(new { func = "joinRoom", roomID = room.Number, dancercardID = player.PublicId, masterCode });
        return phone;
    }

    private T Keep<T>(T client) where T : IDisposable
    {
        _clients.Add(client);
        return client;
    }
}

/// <summary>Waits for something that another thread is about to do.</summary>
public static class Soon
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static async Task Until(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
        {
            patience.Token.ThrowIfCancellationRequested();
            await Task.Yield();
        }
    }
}
