using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>The stand-in big screen: a 16:9 drawing of a room, and its music. One thread at a time may use it.</summary>
public sealed class BigScreen(Catalogue catalogue, ScreenWords? words = null) : IDisposable
{
    public const float AspectRatio = ScreenKit.Width / ScreenKit.Height;

    private readonly ScreenWords _words = words ?? ScreenWords.English;

    private QrCode? _code;
    private DanceScene? _dance;
    private RoomSnapshot? _drawn;

    // What does not move is kept as pixels, so that a frame costs one copy and the dancers.
    private SKImage? _still;
    private object? _stillShows;

    /// <summary>Whether drawing this room now would give another picture than the last drawing did.</summary>
    public bool NeedsDrawing(RoomSnapshot? room) =>
        _still is null || !ReferenceEquals(room, _drawn) || SongDancedIn(room) is not null;

    /// <summary>The song whose <see cref="SongBeat"/> the screen plays, timed from the room's song start.</summary>
    public Song? SongDancedIn(RoomSnapshot? room) =>
        room is { Phase: RoomPhase.Countdown or RoomPhase.Dancing } ? catalogue.FindSong(room.SongId) : null;

    /// <param name="now">On the server's clock.</param>
    public void Draw(SKCanvas canvas, SKRect area, RoomSnapshot? room, DateTimeOffset now)
    {
        _drawn = room;
        var song = SongDancedIn(room);
        if (song != _dance?.Song)
            _dance = song is null ? null : new DanceScene(song with { }, _words);

        var pixels = canvas.TotalMatrix.MapRect(area);
        var size = new SKSizeI(Math.Max((int)MathF.Round(pixels.Width), 1), Math.Max((int)MathF.Round(pixels.Height), 1));
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(Still(size, room), area, SKSamplingOptions.Default, copy);
        if (_dance is null || room is null)
            return;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);
        FitTo(canvas, area);
        _dance.DrawAction(canvas, room, now);
    }

    public byte[] EncodeJpeg(RoomSnapshot? room, DateTimeOffset now, int width = 1280) =>
        Artwork.Jpeg(width, (int)MathF.Round(width / AspectRatio), (canvas, area) => Draw(canvas, area, room, now));

    public void Dispose() => _still?.Dispose();

    private static void FitTo(SKCanvas canvas, SKRect area)
    {
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / ScreenKit.Width, area.Height / ScreenKit.Height);
    }

    private SKImage Still(SKSizeI size, RoomSnapshot? room)
    {
        object shows = _dance is null ? (size, room) : (size, _dance, room?.Number);
        if (_still is not null && shows.Equals(_stillShows))
            return _still;

        _still?.Dispose();
        _stillShows = shows;
        return _still = Artwork.Image(size.Width, size.Height, (canvas, area) =>
        {
            FitTo(canvas, area);
            DrawStill(canvas, room);
        });
    }

    private void DrawStill(SKCanvas canvas, RoomSnapshot? room)
    {
        if (room is null)
        {
            RoomScene.DrawBackground(canvas);
            Lettering.Display.Write(canvas, _words.NoRoom, ScreenKit.Width / 2, 540, ScreenKit.Muted, SKTextAlign.Center);
            return;
        }

        if (_code?.Text != room.JoinCode)
            _code = new QrCode(room.JoinCode);
        if (_dance is not null)
            _dance.DrawStage(canvas, room, _code);
        else
            new RoomScene(canvas, room, _words).Draw(catalogue.FindSong(room.SongId), catalogue.FindPlaylist(room.PlaylistId), _code);
    }
}
