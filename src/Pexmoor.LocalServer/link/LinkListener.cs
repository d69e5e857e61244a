/*
 * Keeps the list of phone connections, from accepting a socket to waiting for its link to end.
 * Start opens the port and runs the accept loop in the background; Admit greets each phone, starts
 * its link and stores the two together. The list is touched only under the context's gate.
 * StopAsync ends the loop first and the links after it.
 */
using System.Net;
using System.Net.Sockets;

namespace Pexmoor.LocalServer;

/// <summary>Accepts the phones' TCP connections on a free loopback port and hands their messages to the rooms.</summary>
internal sealed class LinkListener(ServerContext context, RoomList rooms)
{
    private const int ClosedLinksKept = 32;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// In order of admission. The task is kept so that StopAsync can wait for the link to finish.
    /// </summary>
    private readonly List<(Link Link, Task Running)> _links = [];
    private Task _accepting = Task.CompletedTask;

    public int Port { get; private set; }

    public IReadOnlyList<Link> Links
    {
        get
        {
            lock (context.Gate)
                return [.. _links.Select(entry => entry.Link)];
        }
    }

    public void Start()
    {
        _listener.Start();
        // The listener asks for port 0, so the real number exists only after it has started.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAsync);
    }

    public async Task StopAsync()
    {
        _listener.Stop();
        // Stopping the listener makes the pending accept throw, which ends the loop. Waiting for
        // that ensures no link is added after the copy below.
        await _accepting.ConfigureAwait(false);

        (Link Link, Task Running)[] open;
        // Copied because the lock cannot be held across the await.
        lock (context.Gate)
            open = [.. _links];
        foreach (var (link, _) in open)
            link.Reset();
        await Task.WhenAll(open.Select(entry => entry.Running)).ConfigureAwait(false);
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            try
            {
                Admit(await _listener.AcceptSocketAsync());
            }
            catch (SocketException error)
                when (error.SocketErrorCode is SocketError.ConnectionReset or SocketError.ConnectionAborted)
            {
                // That phone gave up before it was let in.
            }
            catch (Exception error) when (error is SocketException or InvalidOperationException)
            {
                // A stopped listener ends up here; ObjectDisposedException is an
                // InvalidOperationException.
                return;
            }
        }
    }

    private void Admit(Socket socket)
    {
        socket.NoDelay = true;
        var link = new Link(context, socket);
        lock (context.Gate)
        {
            // Greeting before the link runs puts "sync" in the queue ahead of any reply, and sets
            // the ping timer before RunAsync can dispose it.
            link.Greet();
            _links.Add((link, Task.Run(() => link.RunAsync(rooms.Handle))));
            // With a 33rd closed link the earliest admitted closed one goes, so recent ones can
            // still be inspected. Open links are not removed.
            if (_links.Count(old => old.Link.IsClosed) > ClosedLinksKept)
                _links.RemoveAt(_links.FindIndex(old => old.Link.IsClosed));
        }
    }
}
