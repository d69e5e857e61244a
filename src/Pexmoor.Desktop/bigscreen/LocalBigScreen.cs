using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>The local server's big screen with its music. It is dark until the server has started.</summary>
internal sealed class LocalBigScreen(Mixer mixer) : ISideScreen, IDisposable
{
    private readonly SongMusic _music = new(TimeProvider.System);
    private GameServer? _server;
    private BigScreen? _screen;
    private RoomSnapshot? _room;

    public void SwitchOn(GameServer server)
    {
        (_server, _screen) = (server, new BigScreen(server.Catalogue));
        mixer.Play(_music);
    }

    public bool Update()
    {
        if (_server is null || _screen is null)
            return false;

        _room = _server.Screen;
        _music.Follow(_screen.SongDancedIn(_room), _room.SongStart);
        return _screen.NeedsDrawing(_room);
    }

    public void Draw(SKCanvas canvas, SKRect area) => _screen?.Draw(canvas, area, _room, TimeProvider.System.GetUtcNow());

    public void Dispose() => _screen?.Dispose();
}
