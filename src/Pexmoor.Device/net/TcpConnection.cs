using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Pexmoor.Device;

/// <summary>A TCP connection whose writes go out in order from one queue.</summary>
public sealed class TcpConnection : ITcpClient
{
    private static readonly TimeSpan s_flushLimit = TimeSpan.FromSeconds(2);

    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource _abort = new();
    private readonly TaskCompletionSource _ended = new();
    private readonly TaskCompletionSource _readerGone = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Socket? _socket;
    private volatile bool _connected;

    public bool Connected => _connected;

    /// <summary>The port at this end, once connected.</summary>
    public int LocalPort { get; private set; }

    public void Connect(string host, int port, Action<Exception?> onCompleted) =>
        Task.Run(() => RunAsync(host, port, onCompleted));

    public int Read(byte[] buffer)
    {
        try
        {
            var count = _socket?.Receive(buffer) ?? throw new IOException("Not connected.");
            if (count > 0)
                return count;

            // The peer has closed its side. That is only a silence until a write fails or this end closes too.
            _readerGone.TrySetResult();
            _ended.Task.Wait();
            throw new IOException("The connection has ended.");
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            _connected = false;
            _readerGone.TrySetResult();
            throw new IOException(exception.Message, exception);
        }
    }

    public void Write(byte[] bytes) => _outbox.Writer.TryWrite(bytes);

    public void Close()
    {
        _abort.CancelAfter(_connected ? s_flushLimit : TimeSpan.Zero);
        _connected = false;
        _outbox.Writer.TryComplete();
    }

    /// <summary>IPv6 whenever the machine supports it and the host has such an address, wherever it stands in the list.</summary>
    public static IPAddress ChooseAddress(IReadOnlyList<IPAddress> addresses, bool supportsIPv6) =>
        addresses.FirstOrDefault(address => supportsIPv6 && address.AddressFamily == AddressFamily.InterNetworkV6)
        ?? addresses.FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork)
        ?? throw new SocketException((int)SocketError.HostNotFound);

    private async Task RunAsync(string host, int port, Action<Exception?> onCompleted)
    {
        try
        {
            var error = await OpenAsync(host, port);
            onCompleted(error);
            if (error is null && _socket is { } socket)
                await WriteAllAsync(socket);
        }
        finally
        {
            _connected = false;
            _socket?.Dispose();
            _ended.SetResult();
        }
    }

    private async Task<Exception?> OpenAsync(string host, int port)
    {
        try
        {
            var address = IPAddress.TryParse(host, out var literal)
                ? literal
                : ChooseAddress(await Dns.GetHostAddressesAsync(host, _abort.Token), Socket.OSSupportsIPv6);
            _socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await _socket.ConnectAsync(address, port, _abort.Token);
            LocalPort = (_socket.LocalEndPoint as IPEndPoint)?.Port ?? 0;
            _connected = true;
            return null;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException or OperationCanceledException)
        {
            return exception;
        }
    }

    private async Task WriteAllAsync(Socket socket)
    {
        try
        {
            await foreach (var bytes in _outbox.Reader.ReadAllAsync(_abort.Token))
            {
                for (var sent = 0; sent < bytes.Length;)
                    sent += await socket.SendAsync(bytes.AsMemory(sent), _abort.Token);
            }

            // Disposing under a blocked read resets the connection, and the peer could lose the last message.
            socket.Shutdown(SocketShutdown.Both);
            await _readerGone.Task.WaitAsync(_abort.Token);
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            // The reader notices the broken connection and reports it.
        }
    }
}
