/*
 * Stands in for the device's sockets and accelerometer so that a test can play a song and read
 * what the app sends to the room. Install writes the song's files, Start begins it, and stepping
 * Stage moves it on while Motion supplies the sensor readings. Messages written to the connection
 * are unpacked into Sent, from which Scores and Totals are worked out anew at each read.
 */
using System.Text.Json.Nodes;

namespace Pexmoor.Tests;

/// <summary>The app's managers on a room link that only listens, with a song's files on the device.</summary>
internal sealed class DanceRig : ISockets, ITcpClient, IAccelerometer, IDisposable
{
    private const string SongId = "Song";
    private const int FrameHeaderBytes = 4;

    private readonly ManualResetEventSlim _closed = new();
    private long _songStart;

    public DanceRig()
    {
        App = new AppHarness(AppHarness.ServicesOnly);
        App.Device.Sockets = this;
        App.Device.Accelerometer = this;
        // Nothing is ever received on this link, so a check on ping times could not be met.
        ConnectionManager.Instance.DisablePingTimeCheck = true;
        ConnectionManager.Instance.Connect();
    }

    public AppHarness App { get; }

    public TestStage Stage => App.Stage;

    /// <summary>The sensor's reading at a time of the song.</summary>
    public Func<long, Vector3> Motion { get; set; } = _ => Vector3.Zero;

    public List<JsonNode> Sent { get; } = [];

    public List<JsonNode> Scores => Sent.FindAll(message => (string?)message["func"] == "playerScoredPhone");

    public List<int> Totals => Scores.ConvertAll(message => (int)message["totalScore"]!);

    public long SongTime => BasicFunc.getCurrentTime() - _songStart;

    Vector3 IAccelerometer.Acceleration => Motion(SongTime);

    bool ITcpClient.Connected => !_closed.IsSet;

    public void Install(string moves, IEnumerable<(string Name, byte[] File)> classifiers)
    {
        App.WriteFile($"DLC/{BasicFunc.getSongMoveSource(SongId, 0)}", moves);
        foreach (var (name, file) in classifiers)
            AtomicFile.WriteAllBytes(App.PathOf($"DLC/{BasicFunc.getSongClassfierSource(SongId, name)}"), file);
        // Tests install the same song again with other moves, so what the manager holds under that
        // name has to go.
        DownloadContentManager.Instance.Forget($"SongData/{SongId}");
    }

    public void Start(int lateMs = 0, int earlierScore = 0)
    {
        // Scores and Totals thus cover the latest start alone.
        Sent.Clear();
        // A lateness puts the start in the past: with 2075, SongTime begins at 2075 ms.
        _songStart = BasicFunc.getCurrentTime() - lateMs;
        GameManager.Instance.GameStart(
            new SongStart { songName = SongId, songNr = 7, songStart = _songStart, scoreWhenLeftRoom = earlierScore });
    }

    public void Dispose() => App.Dispose();

    ITcpClient ISockets.CreateTcpClient() => this;

    void ITcpClient.Connect(string host, int port, Action<Exception?> onCompleted) => onCompleted(null);

    int ITcpClient.Read(byte[] buffer)
    {
        // Blocks the reader until Close, then ends it with an exception, as a dropped connection
        // would.
        _closed.Wait();
        throw new IOException("Closed.");
    }

    /// <summary>
    /// Takes each write as one whole frame: four header bytes, then compressed JSON. A frame split
    /// over two writes would fail to parse.
    /// </summary>
    void ITcpClient.Write(byte[] bytes) =>
        Sent.Add(JsonNode.Parse(VZCZlibWrapper.Instance.DoDeCompress(bytes[FrameHeaderBytes..])!)!);

    void ITcpClient.Close() => _closed.Set();
}
