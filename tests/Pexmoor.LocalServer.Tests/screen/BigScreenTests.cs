/*
 * Draws the big screen straight from room snapshots, with no server running. One test scans the
 * join code out of the finished picture in every phase, and the other checks when a new drawing is
 * called for. The screen remembers what it drew last, so the order of the calls in that second
 * test matters.
 */
using SkiaSharp;
using ZXing;

namespace Pexmoor.LocalServer.Tests;

public sealed class BigScreenTests : IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.UnixEpoch.AddYears(50);

    /// <summary>
    /// The second dancer holds awkward values: a name of 80 symbols that takes 120 UTF-16 units, no
    /// colour, and a coach, avatar and score outside the usual range. Drawing has to cope with them
    /// and still leave the code readable.
    /// </summary>
    private static readonly RoomSnapshot Room = new()
    {
        Number = 48213,
        JoinCode = "http://127.0.0.1/room/48213",
        SongId = "PaperComet",
        SongStart = Start,
        Dancers =
        [
            new() { Name = "Nova", Colour = "blue", IsMaster = true, Score = 9860, Rating = "yeah", RatedAt = Start },
            new() { Name = string.Concat(Enumerable.Repeat("踊😀", 40)), Colour = "", Coach = 99, Avatar = -4, Score = -1 },
        ],
    };

    private readonly BigScreen _screen = new(new Catalogue());

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_rooms_code_can_be_scanned_in_every_phase() => Assert.All(Enum.GetValues<RoomPhase>(), phase =>
    {
        using var picture = SKBitmap.Decode(_screen.EncodeJpeg(Room with { Phase = phase }, Start, width: 1920));
        // The scanner is told four bytes a pixel, blue first. A bitmap decoded into another layout
        // would be misread.
        var pixels = new RGBLuminanceSource(picture.Bytes, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.BGRA32);

        Assert.Equal(Room.JoinCode, new BarcodeReaderGeneric { Options = { TryHarder = true } }.Decode(pixels)?.Text);
    });

    [Fact]
    public void It_needs_drawing_only_after_a_change_and_during_a_song()
    {
        var browsing = _screen.EncodeJpeg(Room, Start);
        // NeedsDrawing compares against the snapshot last encoded, so this has to follow the
        // drawing of the same room.
        Assert.False(_screen.NeedsDrawing(Room));

        var emptied = Room with { Dancers = [] };
        Assert.True(_screen.NeedsDrawing(emptied));
        Assert.NotEqual(browsing, _screen.EncodeJpeg(emptied, Start));

        var dancing = Room with { Phase = RoomPhase.Dancing };
        // The snapshot is the same both times and just the moment differs, by 0.2 seconds. A
        // dancing room therefore changes with time alone and needs drawing even when nothing in it
        // has changed.
        Assert.NotEqual(_screen.EncodeJpeg(dancing, Start.AddSeconds(9)), _screen.EncodeJpeg(dancing, Start.AddSeconds(9.2)));
        Assert.True(_screen.NeedsDrawing(dancing));
    }
}
