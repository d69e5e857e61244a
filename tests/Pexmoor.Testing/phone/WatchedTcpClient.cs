using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Testing;

/// <summary>
/// A real connection to the local server that knows when both ends have dealt with all that the other has sent.
/// </summary>
internal sealed class WatchedTcpClient(GameServer server, int? forcedPort) : ITcpClient
{
    private readonly TcpConnection _tcp = new();
    private readonly IReadOnlyList<Link> _olderLinks = server.Links;
    private volatile Phase _phase;
    private volatile Thread? _reader;
    private Link? _link;
    private bool _closed;
    private bool _closedByServer;
    private long _written;
    private long _read;
    private long _handled;

    private enum Phase
    {
        Unused,
        Connecting,
        Failed,
        Open,
    }

    public bool Connected => _tcp.Connected;

    public bool HasEnded => _phase == Phase.Failed || (_reader is { IsAlive: false } && Link is { IsClosed: true });

    public bool IsSettled
    {
        get
        {
            if (_phase == Phase.Unused || HasEnded)
                return true;
            if (_phase == Phase.Connecting || _closed || Link is not { } link)
                return false;

            // After the server's clean close the phone hears nothing more, not even a reset.
            _closedByServer |= link is { IsClosed: true, WasReset: false };
            var serverIsDone = _closedByServer || (!link.WasReset && link.BytesHandled == _written);
            return serverIsDone && Interlocked.Read(ref _handled) == link.BytesSent;
        }
    }

    private Link? Link => _link ??= server.Links.Except(_olderLinks).FirstOrDefault(link => link.RemotePort == _tcp.LocalPort);

    public void Connect(string host, int port, Action<Exception?> onCompleted)
    {
        _phase = Phase.Connecting;
        _tcp.Connect(host, forcedPort ?? port, error =>
        {
            onCompleted(error);
            _phase = error is null ? Phase.Open : Phase.Failed;
        });
    }

    public int Read(byte[] buffer)
    {
        // The reader comes back for more only when it has queued the messages in what it got before.
        _reader = Thread.CurrentThread;
        Interlocked.Exchange(ref _handled, _read);
        var count = _tcp.Read(buffer);
        _read += count;
        return count;
    }

    public void Write(byte[] bytes)
    {
        _written += bytes.Length;
        _tcp.Write(bytes);
    }

    public void Close()
    {
        _closed = true;
        _tcp.Close();
    }
}
