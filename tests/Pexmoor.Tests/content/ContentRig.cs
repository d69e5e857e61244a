using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pexmoor.Tests;

/// <summary>The app's managers in front of a content server that lives in memory.</summary>
internal sealed class ContentRig : IHttpClient, IDisposable
{
    public const string Host = "http://cdn.test/";

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<string, Pace> _trickled = [];
    private int? _askedBeforeDownloads;

    public ContentRig(string scene = AppHarness.ServicesOnly) =>
        App = new AppHarness(scene, app =>
        {
            app.DeviceSettings.FreeBytes = 8L << 30;
            app.Settings.CdnUrl = Host.TrimEnd('/');
            app.Starting = (_, device) => device.Http = this;
        });

    public AppHarness App { get; }

    public TestStage Stage => App.Stage;

    /// <summary>The paths asked for, in order.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>The answers given, in the order they ended, with when they were asked for and ended on the app's clock.</summary>
    public List<(string Path, DateTimeOffset Asked, DateTimeOffset Ended)> Answered { get; } = [];

    public static byte[] Png(int side = 2) =>
        Images.EncodePng(Images.Draw(side, side, (canvas, _) => canvas.Clear(SKColors.Teal)));

    public static byte[] Zip(params (string Name, byte[] Content)[] entries)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                using var entry = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The zip rewritten as writers of large zips leave it: its end record sends the reader to the record for large zips,
    /// and each entry may give its size once unpacked in an extra field. What those records say can be set.
    /// </summary>
    public static byte[] WithLargeRecords(
        byte[] zip, bool sizesInExtra = false, long? size = null, ulong? count = null, ulong? endRecord = null,
        ulong? directory = null, ushort fieldId = 0x0001)
    {
        var end = zip.Length - 22;
        var (entries, offset) = (BinaryPrimitives.ReadUInt16LittleEndian(zip.AsSpan(end + 10)), (int)BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(end + 16)));
        var written = new MemoryStream();
        written.Write(zip.AsSpan(0, offset));
        for (var (at, entry) = (offset, 0); entry < entries; entry++)
        {
            var header = zip.AsSpan(at, 46).ToArray();
            var (name, extra, comment) = (BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(28)),
                BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(30)), BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(32)));
            var field = new byte[12];
            if (sizesInExtra)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(field, fieldId);
                BinaryPrimitives.WriteUInt16LittleEndian(field.AsSpan(2), 8);
                BinaryPrimitives.WriteInt64LittleEndian(field.AsSpan(4), size ?? BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(24)));
                BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(24), uint.MaxValue);
                BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(30), (ushort)(extra + field.Length));
            }

            written.Write(header);
            written.Write(zip.AsSpan(at + 46, name));
            if (sizesInExtra)
                written.Write(field);
            written.Write(zip.AsSpan(at + 46 + name, extra + comment));
            at += 46 + name + extra + comment;
        }

        var (directoryEnd, large) = (written.Length, new byte[56 + 20 + 22]);
        BinaryPrimitives.WriteUInt32LittleEndian(large, 0x06064b50);
        BinaryPrimitives.WriteUInt64LittleEndian(large.AsSpan(4), 44);
        BinaryPrimitives.WriteUInt16LittleEndian(large.AsSpan(12), 45);
        BinaryPrimitives.WriteUInt16LittleEndian(large.AsSpan(14), 45);
        BinaryPrimitives.WriteUInt64LittleEndian(large.AsSpan(24), count ?? entries);
        BinaryPrimitives.WriteUInt64LittleEndian(large.AsSpan(32), count ?? entries);
        BinaryPrimitives.WriteUInt64LittleEndian(large.AsSpan(40), (ulong)(directoryEnd - offset));
        BinaryPrimitives.WriteUInt64LittleEndian(large.AsSpan(48), directory ?? (ulong)offset);
        BinaryPrimitives.WriteUInt32LittleEndian(large.AsSpan(56), 0x07064b50);
        BinaryPrimitives.WriteUInt64LittleEndian(large.AsSpan(64), endRecord ?? (ulong)directoryEnd);
        BinaryPrimitives.WriteUInt32LittleEndian(large.AsSpan(72), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(large.AsSpan(76), 0x06054b50);
        large.AsSpan(84, 12).Fill(0xFF);
        written.Write(large);
        return written.ToArray();
    }

    public static SongInfo Song(string id, string? name = null, long version = 1) =>
        new() { id = id, name = name ?? id, version = version, @base = $"{Host}songs/{id}" };

    public static SongCategory Playlist(string id, params string[] songs) => new() { id = id, name = id, songs = [.. songs] };

    public void Serve(string path, byte[] content) => _files[path] = content;

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Withdraw(string path) => _files.Remove(path);

    /// <summary>Has the path answered a few bytes at a time, as a slow or a hostile server would, until its body is whole.</summary>
    public void Trickle(string path, int bytes, double seconds) => _trickled[path] = new(bytes, seconds, IsEndless: false);

    /// <summary>Has the path answered with no length and a few bytes at a time, for as long as the client listens.</summary>
    public void TrickleForever(string path, int bytes, double seconds)
    {
        Serve(path, []);
        _trickled[path] = new(bytes, seconds, IsEndless: true);
    }

    public List<PlaylistImages> Picture(string path, string timestamp = "1")
    {
        Serve(path, Png());
        return [new() { publicUrl = Host + path, timestamp = timestamp }];
    }

    /// <summary>Publishes a catalogue, with files for the songs that have none yet, and has the app load it.</summary>
    public Promise Load(SongInfo[] songs, params SongCategory[] playlists)
    {
        foreach (var song in songs)
        {
            _files.TryAdd($"songs/{song.id}/bundle.zip", Zip(("moves/a.json", "[]"u8.ToArray())));
            _files.TryAdd($"songs/{song.id}/assets/app/{song.id.ToLowerInvariant()}_cover.jpg", Png());
        }

        Serve("getCategories", Json.Write(playlists));
        Serve("songs/published", Json.Write(songs));
        var loading = Settled(SongData.Instance.InitSongData(Host));
        _askedBeforeDownloads = Asked.LastIndexOf("songs/published") + 1;
        return loading;
    }

    public Promise Settled(Promise promise)
    {
        Stage.Until(() => !promise.IsPending, seconds: 5);
        return promise;
    }

    /// <summary>Downloads everything, and answers what was asked for meanwhile or since a load just before.</summary>
    public List<string> Drain()
    {
        var before = _askedBeforeDownloads ?? Asked.Count;
        _askedBeforeDownloads = null;
        Stage.Until(() => DownloadManager.Instance.IsIdle);
        return Asked[before..];
    }

    public bool Has(string path) => File.Exists(App.PathOf("DLC/" + path));

    public void Send(HttpRequest request, Action<HttpResponse> onFinished)
    {
        var path = Uri.UnescapeDataString(new Uri(request.Url).AbsolutePath).TrimStart('/');
        Asked.Add(path);
        var asked = Clock.UtcNow;
        void Answer(HttpResponse response)
        {
            Answered.Add((path, asked, Clock.UtcNow));
            onFinished(response);
        }

        var response = _files.TryGetValue(path, out var body) ? new HttpResponse(200, body) : new HttpResponse(404, []);
        if (body is not null && _trickled.TryGetValue(path, out var pace))
            Drip(request, response, pace, Answer);
        else
            Work.Post(() => Answer(response));
    }

    /// <summary>Keeps to the client's contract: it hears of each piece, and gives up when told, past its time or its size.</summary>
    private static void Drip(HttpRequest request, HttpResponse response, Pace pace, Action<HttpResponse> onFinished)
    {
        var started = Clock.Provider.GetUtcNow();
        var (sent, length) = (0L, pace.IsEndless ? long.MaxValue : response.Body.Length);
        ITimer? timer = null;
        timer = Clock.Provider.CreateTimer(_ =>
        {
            var isLate = Clock.Provider.GetUtcNow() - started >= request.Timeout;
            var failure = request.Cancellation.IsCancellationRequested ? new OperationCanceledException()
                : isLate ? new TimeoutException()
                : sent > request.MaxBytes ? new InvalidDataException("The answer is too long.")
                : (Exception?)null;
            if (failure is not null)
            {
                timer?.Dispose();
                Work.Post(() => onFinished(HttpResponse.Failed(failure)));
                return;
            }

            var received = sent = Math.Min(length, sent + pace.Bytes);
            Work.Post(() => request.Progress?.Invoke(received, pace.IsEndless ? null : length));
            if (received == length)
            {
                timer?.Dispose();
                Work.Post(() => onFinished(response));
            }
        }, null, TimeSpan.FromSeconds(pace.Seconds), TimeSpan.FromSeconds(pace.Seconds));
    }

    private sealed record Pace(int Bytes, double Seconds, bool IsEndless);

    public void Dispose() => App.Dispose();
}
