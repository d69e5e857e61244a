namespace Pexmoor;

/// <summary>The device's TCP sockets.</summary>
public interface ISockets
{
    ITcpClient CreateTcpClient();
}

/// <summary>One TCP connection with no-delay on. It is used for one connect only.</summary>
public interface ITcpClient
{
    /// <summary>True from the connect until the connection breaks or is closed; the peer's clean close is no break.</summary>
    bool Connected { get; }

    /// <summary>Looks the host up and connects; the callback gets the error, if any, on another thread.</summary>
    void Connect(string host, int port, Action<Exception?> onCompleted);

    /// <summary>Blocks until bytes arrive and returns their count.</summary>
    /// <exception cref="IOException">The connection broke or was closed.</exception>
    int Read(byte[] buffer);

    /// <summary>Queues the bytes behind those written before, without waiting.</summary>
    void Write(byte[] bytes);

    /// <summary>Sends what is still queued, then closes.</summary>
    void Close();
}
