using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Pexmoor.LocalServer;

/// <summary>The server's end of one phone's TCP connection.</summary>
public sealed class Link
{
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(10);

    private readonly ServerContext _context;
    private readonly Socket _socket;
    private readonly NetworkStream _stream;
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private ITimer? _pings;
    private long _bytesHandled;
    private long _bytesSent;
    private volatile bool _isClosed;
    private volatile bool _wasReset;

    internal Link(ServerContext context, Socket socket)
    {
        _context = context;
        _socket = socket;
        _stream = new NetworkStream(socket, ownsSocket: true);
        RemotePort = socket.RemoteEndPoint is IPEndPoint remote ? remote.Port : 0;
    }

    /// <summary>The phone's own port, by which it can find its link.</summary>
    public int RemotePort { get; }

    /// <summary>The bytes of the frames that were read and dealt with; their answers are counted as sent by then.</summary>
    public long BytesHandled => Interlocked.Read(ref _bytesHandled);

    /// <summary>The bytes that were sent or are on their way.</summary>
    public long BytesSent => Interlocked.Read(ref _bytesSent);

    /// <summary>The connection has ended, and its room has dealt with that.</summary>
    public bool IsClosed => _isClosed;

    public bool WasReset => _wasReset;

    /// <summary>How far the phone's clock is ahead of the server's, in milliseconds.</summary>
    internal long ClockOffset { get; set; }

    internal Room? Room { get; set; }

    /// <summary>Sends any text as a room message, whatever the hooks say.</summary>
    public void Send(string json)
    {
        lock (_context.Gate)
        {
            SendRaw(FrameCodec.Encode(json));
            _context.Traffic.Record(new Frame(FromPhone: false, JsonText.TryParse(json).Text("func") ?? "", json, _context.Now));
        }
    }

    /// <summary>Writes bytes to the socket as they are.</summary>
    public void SendRaw(byte[] bytes)
    {
        if (_outbox.Writer.TryWrite(bytes))
            Interlocked.Add(ref _bytesSent, bytes.Length);
    }

    /// <summary>Tears the connection down so that the phone's next read fails, as when the network breaks.</summary>
    public void Reset()
    {
        _wasReset = true;
        _socket.Close(timeout: 0);
    }

    /// <summary>Ends the connection cleanly, once what is queued has been written.</summary>
    public void Close() => _outbox.Writer.TryComplete();

    /// <summary>Sends a message of the server's own, unless a hook takes it.</summary>
    internal void Tell(string func, object? members = null)
    {
        if (_context.Hooks.Take(func) is { } hook)
        {
            if (hook.Instead is not null)
                Send(hook.Instead);
            return;
        }

        var rest = members is null ? "}" : "," + JsonText.Write(members)[1..];
        Send($"{{\"func\":\"{func}\"{rest}");
    }

    internal void Greet()
    {
        Tell("sync", new { sync = new { o = _context.Now.ToUnixTimeMilliseconds() } });
        _pings = _context.Every(PingInterval, () => Tell("ping"));
    }

    /// <summary>Serves the connection until either side ends it.</summary>
    internal async Task RunAsync(Action<Link, string, JsonNode> handle)
    {
        var writing = UntilClosed(WriteAsync());
        await UntilClosed(ReadAsync(handle));
        _pings?.Dispose();
        Close();
        await writing;
        await _stream.DisposeAsync();
        _context.Run(() => Room?.Drop(this));
        _isClosed = true;
    }

    private static async Task UntilClosed(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
        {
            // The usual end of a link.
        }
    }

    private async Task WriteAsync()
    {
        await foreach (var bytes in _outbox.Reader.ReadAllAsync())
            await _stream.WriteAsync(bytes);
        _socket.Shutdown(SocketShutdown.Both);
    }

    private async Task ReadAsync(Action<Link, string, JsonNode> handle)
    {
        var header = new byte[FrameCodec.HeaderSize];
        while (true)
        {
            await _stream.ReadExactlyAsync(header);

            // After a bad header there is no telling where the next frame starts.
            if (FrameCodec.PayloadLength(header) is not { } length)
                return;
            var payload = new byte[length];
            await _stream.ReadExactlyAsync(payload);

            if (FrameCodec.Decode(payload) is { } text && JsonText.TryParse(text) is { } json && json.Text("func") is { } func)
            {
                _context.Traffic.Record(new Frame(FromPhone: true, func, text, _context.Now));
                _context.Run(() => handle(this, func, json));
            }
            Interlocked.Add(ref _bytesHandled, header.Length + length);
        }
    }
}
