using System.Net;
using System.Net.Sockets;

namespace Pexmoor;

/// <summary>Facts about the device's place in the network.</summary>
public static class NetworkUtils
{
    /// <summary>The first IPv4 address of the device's own host name; empty when it has none.</summary>
    public static string GetLocalIPAddress() =>
        Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).FirstOrDefault()?.ToString() ?? "";
}
