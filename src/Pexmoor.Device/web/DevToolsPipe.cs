using System.Buffers;
using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Text.Json;
using System.Threading.Channels;

namespace Pexmoor.Device;

/// <summary>A command that Chromium refused, or could not answer because it is gone.</summary>
internal sealed class DevToolsException(string message) : Exception(message);

/// <summary>Chromium's DevTools protocol over a pair of pipes: JSON messages, each ended by a zero byte.</summary>
internal sealed class DevToolsPipe(Stream fromBrowser, Stream toBrowser)
{
    private const byte EndOfMessage = 0;
    private const string Gone = "the browser has ended";

    private readonly ConcurrentDictionary<int, TaskCompletionSource<JsonElement>> _asked = new();
    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>();
    private int _lastId;

    /// <summary>Carries messages both ways, handing each event's name and parameters on, until the browser ends.</summary>
    public async Task RunAsync(Action<string, JsonElement> onEvent)
    {
        _ = WriteAsync();
        try
        {
            await ReadAsync(onEvent).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A broken pipe is one more way for the browser to end.
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Sends a command, to the browser or to the page of a session. Commands leave in the order of the calls.</summary>
    public Task<JsonElement> SendAsync(string method, object? parameters = null, string? sessionId = null)
    {
        var id = Interlocked.Increment(ref _lastId);
        var answer = _asked[id] = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
        var message = new Dictionary<string, object> { ["id"] = id, ["method"] = method, ["params"] = parameters ?? new { } };
        if (sessionId is not null)
            message["sessionId"] = sessionId;

        // Many commands are sent and forgotten; their failure when the browser goes is no news to anyone.
        answer.Task.ContinueWith(
            static asked => _ = asked.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        if (!_outgoing.Writer.TryWrite([.. JsonSerializer.SerializeToUtf8Bytes(message), EndOfMessage]))
            Fail(id, Gone);
        return answer.Task;
    }

    /// <summary>Closes the pipe, which tells the browser to exit, and fails every command still open.</summary>
    public void Close()
    {
        _outgoing.Writer.TryComplete();
        foreach (var id in _asked.Keys)
            Fail(id, Gone);
    }

    private async Task WriteAsync()
    {
        try
        {
            await using (toBrowser.ConfigureAwait(false))
            {
                await foreach (var message in _outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
                    await toBrowser.WriteAsync(message).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            Close();
        }
    }

    private async Task ReadAsync(Action<string, JsonElement> onEvent)
    {
        var reader = PipeReader.Create(fromBrowser, new StreamPipeReaderOptions(bufferSize: 64 << 10));
        ReadResult read;
        do
        {
            read = await reader.ReadAsync().ConfigureAwait(false);
            var rest = read.Buffer;
            while (rest.PositionOf(EndOfMessage) is { } end)
            {
                using var message = JsonDocument.Parse(rest.Slice(0, end));
                Deliver(message.RootElement, onEvent);
                rest = rest.Slice(rest.GetPosition(1, end));
            }

            reader.AdvanceTo(rest.Start, rest.End);
        }
        while (!read.IsCompleted);
        await reader.CompleteAsync().ConfigureAwait(false);
    }

    private void Deliver(JsonElement message, Action<string, JsonElement> onEvent)
    {
        if (!message.TryGetProperty("id", out var id))
            onEvent(message.Text("method"), message.Child("params"));
        else if (message.TryGetProperty("error", out var error))
            Fail(id.GetInt32(), error.Text("message"));
        else if (_asked.TryRemove(id.GetInt32(), out var answer))
            answer.SetResult(message.GetProperty("result").Clone());
    }

    private void Fail(int id, string reason)
    {
        if (_asked.TryRemove(id, out var answer))
            answer.SetException(new DevToolsException(reason));
    }
}

/// <summary>Reads the optional members of protocol messages.</summary>
internal static class DevToolsJson
{
    public static JsonElement Child(this JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var child) ? child : default;

    public static string Text(this JsonElement parent, string name) =>
        parent.Child(name) is { ValueKind: JsonValueKind.String } text ? text.ToString() : "";
}
