/*
 * Plays one phone on a raw TCP link to the server, where a frame is a four-digit base-36 header
 * followed by zlib-compressed JSON. Sends wait until the server's Link has handled all bytes sent,
 * and reads take whole frames in order. _sent and _read count headers as well as payloads, so that
 * they can be compared with the Link's own totals.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer.Tests;

/// <summary>The least of a phone's room link, with a codec of its own.</summary>
public sealed class RoomClient(GameServer server, string host, int port) : IDisposable
{
    private const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int Strategy = 2 << 17;

    private readonly TcpClient _tcp = new(host, port) { NoDelay = true };
    private long _sent;
    private long _read;

    /// <summary>
    /// Finds the server's end of this connection by its port and keeps it; Last throws if the
    /// server does not list it yet.
    /// </summary>
    public Link Link => field ??= server.Links.Last(link => link.RemotePort == ((IPEndPoint)_tcp.Client.LocalEndPoint!).Port);

    /// <summary>Returns once the server has dealt with the message.</summary>
    public Task SendAsync(object message)
    {
        using var payload = new MemoryStream();
        // Closed before ToArray, as the compressor writes its last bytes only on disposal.
        using (var zlib = new ZLibStream(payload, CompressionLevel.Optimal, leaveOpen: true))
            JsonSerializer.Serialize(zlib, message);
        return SendPayloadAsync(payload.ToArray());
    }

    public async Task SendPayloadAsync(byte[] payload)
    {
        var value = Strategy + payload.Length;
        // For 100 bytes the value is 262144 + 100 = 262244, whose base-36 digits 5, 22, 12 and 20
        // give the header 5MCK. Four digits allow for at most 1417471 bytes of payload.
        byte[] frame = [.. new[] { 36 * 36 * 36, 36 * 36, 36, 1 }.Select(place => (byte)Digits[value / place % 36]), .. payload];
        await _tcp.GetStream().WriteAsync(frame);
        _sent += frame.Length;
        await Soon.Until(() => Link.BytesHandled == _sent);
    }

    /// <summary>Reads on to the next message of that name.</summary>
    public async Task<JsonNode> ExpectAsync(string func)
    {
        while (true)
        {
            // Messages of other names are dropped here, so callers must ask for names in the order
            // they arrive.
            if (await ReadAsync() is var message && (string?)message["func"] == func)
                return message;
        }
    }

    /// <summary>The names of all messages that were sent and not read yet, but for pings.</summary>
    public async Task<List<string>> DrainAsync()
    {
        List<string> names = [];
        // Comparing byte totals ends the loop without waiting for a message that was never sent.
        while (_read < Link.BytesSent)
            names.Add((string)(await ReadAsync())["func"]!);
        return names.FindAll(name => name != "ping");
    }

    /// <summary>Takes the master's way from the song list to the launch.</summary>
    public async Task LaunchAsync(Song song)
    {
        await SendAsync(new { func = "selectSong", song = song.Id });
        await SendAsync(new { func = "virtualPayPerPlayPurchase", trade = song.Id });
        await SendAsync(new { func = "songLaunch", token = (string?)(await ExpectAsync("virtualPayPerPlayPurchase"))["token"] });
    }

    public Task ScoreAsync(int totalScore, int songNr = 1) =>
        SendAsync(new { func = "playerScoredPhone", totalScore, moveNr = 7, rating = "perfect", songNr });

    public void Dispose() => _tcp.Dispose();

    private async Task<JsonNode> ReadAsync()
    {
        var header = Encoding.ASCII.GetString(await ReadAsync(4));
        // The header 5MCK reads back as 262244, less 262144: 100 bytes.
        var payload = await ReadAsync(header.Aggregate(0, (value, digit) => value * 36 + Digits.IndexOf(digit)) - Strategy);
        return JsonNode.Parse(new ZLibStream(new MemoryStream(payload), CompressionMode.Decompress))!;
    }

    private async Task<byte[]> ReadAsync(int count)
    {
        var bytes = new byte[count];
        await _tcp.GetStream().ReadExactlyAsync(bytes).AsTask().WaitAsync(Soon.Patience);
        _read += count;
        return bytes;
    }
}
