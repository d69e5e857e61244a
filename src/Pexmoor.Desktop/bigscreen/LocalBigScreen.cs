using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>The local server's big screen with its music. It is dark until the server has started.</summary>
internal sealed class LocalBigScreen(Mixer mixer) : ISideScreen, IDisposable
{
    private readonly SongMusic _music = new(TimeProvider.System);
    private GameServer? _server;
    private BigScreen? _screen;
    private RoomSnapshot? _room;

    /// <param name="texts">The phone's text table, whose language the screen then speaks.</param>
    public void SwitchOn(GameServer server, LocalizationManager? texts)
    {
        var words = texts is null ? ScreenWords.English : PhoneWords.Of(texts);
        (_server, _screen) = (server, new BigScreen(server.Catalogue, words));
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
