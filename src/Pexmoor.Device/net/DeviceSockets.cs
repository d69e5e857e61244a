namespace Pexmoor.Device;

/// <summary>The machine's own sockets.</summary>
public sealed class DeviceSockets : ISockets
{
    public ITcpClient CreateTcpClient() => new TcpConnection();
}
